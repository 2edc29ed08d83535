using Pellora.Game.play;

namespace Pellora.Game.board;

/// <summary>What the chain asks of the tutorials.</summary>
public sealed partial class LevelManager
{
    /// <summary>
    /// Applies one guided step's board map: which cells are lit, which make the chain, where the
    /// step's flower lands, which dots turn striped as the step starts, and the hand's path.
    /// The map has been checked against this board when the lesson started.
    /// </summary>
    public void GetTutorialData(string l_tutText)
    {
        if (Help.instance is not { } help)
        {
            return;
        }

        totalHelpChain = 0;
        help.itemObj.Clear();
        var rows = Help.Rows(l_tutText);
        for (var row = 0; row < rows.Length; row++)
        {
            for (var col = 0; col < rows[row].Length; col++)
            {
                var token = rows[row][col];
                var cell = GetSquare(col, row, true);
                var record = levelSquaresFile[row * maxCols + col];
                var lit = token[0] != '0';
                var role = token.Length > 1 ? token[1] : ' ';
                var marking = role switch
                {
                    '1' => tutorialStripes.StripPos,
                    '2' => tutorialStripes.StripPower,
                    _ => tutorialStripes.None,
                };
                record.tutorial = lit ? tutorialHighlet.Highlet : tutorialHighlet.None;
                record.tutorialStrip = marking;
                if (cell is null)
                {
                    continue;
                }

                cell.tutorialStripes = marking;
                if (lit)
                {
                    cell.tutorialType = tutorialHighlet.Highlet;
                    help.extraObj.Add(cell);
                }

                if (role == '1')
                {
                    help.stripObj = cell;
                }

                if (role is '0' or '2' || (role == '1' && lit))
                {
                    help.itemObj.Add(cell);
                    totalHelpChain++;
                }

                if (role == '2' && cell.item is { } dot && GetFlowerFromPool() is { } flower)
                {
                    flower.StartFlyTutorial(dot, dot.gameObject.Position, true);
                }

                if (role is '0' or '1' or '2' && token.Length > 2)
                {
                    help.handPattern.Add(token[2] - '0');
                }
            }
        }
    }

    /// <summary>A tutorial step is on screen: only its marked cells take the finger, and only its chain length is a move.</summary>
    private static bool IsTutorialStepShowing() => Help.instance is { help: true };

    /// <summary>A chain the tutorial step asked for was played: a short one moves the tutorial on, a long one only lifts its backdrop.</summary>
    private static void AdvanceTutorialAfterMove(int chainLength)
    {
        if (Help.instance is not { } help)
        {
            return;
        }

        if (chainLength < 6)
        {
            help.Show(0f);
        }
        else
        {
            help.blackBackground?.SetActive(false);
        }
    }
}
