using System.Globalization;
using Pellora.Game.board;

namespace Pellora.Game.play;

/// <summary>The step resources: read, split into steps, and checked against the level before any step shows.</summary>
public sealed partial class Help
{
    public const string ResourceFolder = "Tutorials/";

    /// <summary>The step's text term: the resource's name and the guided step's number from 1 ("tutTextShovel.2").</summary>
    public static string Term(TutorialLevel lesson, int guidedStep) => lesson.Resource + "." + (guidedStep + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Splits a resource into its steps: pieces between commas, empty ones dropped.</summary>
    public static string[] SplitSteps(string text) =>
        text.Split(',').Where(piece => piece.Trim('\n', '\r', ' ').Length > 0).ToArray();

    /// <summary>A step's rows from the top, each its tokens from the left.</summary>
    public static string[][] Rows(string step) =>
        step.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Trim().Length > 0)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();

    /// <summary>
    /// What keeps the level's steps from being played as they are written, or null when they can be.
    /// Each step must fit the board, hold only tokens of one to three digits, light only cells that
    /// exist, give the hand a place for every chain cell or none at all, and, when it asks for a
    /// chain of three or more, have that chain fixed to one colour by the level file: a step whose
    /// chain is not on the board would leave the player with nothing to draw.
    /// </summary>
    public static string? Problem(string[] steps, TutorialLevel lesson, LevelManager level)
    {
        if (steps.Length != lesson.GuidedSteps)
        {
            return $"it has {steps.Length} step(s), the level's lesson takes {lesson.GuidedSteps}";
        }

        for (var s = 0; s < steps.Length; s++)
        {
            if (StepProblem(steps[s], lesson, level) is { } problem)
            {
                return $"step {s + 1}: {problem}";
            }
        }

        return null;
    }

    private static string? StepProblem(string step, TutorialLevel lesson, LevelManager level)
    {
        var rows = Rows(step);
        if (rows.Length > level.maxRows)
        {
            return $"its map has {rows.Length} rows, the board {level.maxRows}";
        }

        var chain = new List<int>();
        var hand = new List<int>();
        for (var row = 0; row < rows.Length; row++)
        {
            if (rows[row].Length > level.maxCols)
            {
                return $"row {row + 1} has {rows[row].Length} cells, the board {level.maxCols}";
            }

            for (var col = 0; col < rows[row].Length; col++)
            {
                var token = rows[row][col];
                if (token.Length > 3 || !token.All(char.IsAsciiDigit))
                {
                    return $"the cell {col},{row} is \"{Engine.Logging.Printable.Of(token)}\", not one to three digits";
                }

                var index = row * level.maxCols + col;
                var lit = token[0] != '0';
                var role = token.Length > 1 ? token[1] : ' ';
                var inChain = role is '0' or '2' || (role == '1' && lit);
                if ((lit || inChain) && level.levelSquaresFile[index].block == SquareTypes.NONE)
                {
                    return $"the cell {col},{row} is lit but the board has no cell there";
                }

                if (inChain)
                {
                    chain.Add(index);
                }

                if (role is '0' or '1' or '2' && token.Length > 2)
                {
                    hand.Add(token[2] - '0');
                }
            }
        }

        if (hand.Count > 0 && (hand.Count != chain.Count || hand.Distinct().Count() != hand.Count || hand.Any(place => place >= hand.Count)))
        {
            return $"the hand's places {string.Join(" ", hand)} do not number the {chain.Count} chain cell(s) from 0";
        }

        if (!lesson.IsBooster && chain.Count >= 3)
        {
            var colours = chain.Select(index => level.levelSquaresFile[index].colorType).Distinct().ToList();
            if (colours.Count != 1 || colours[0] == ColorTypes.NONE)
            {
                return "its chain is not fixed to one colour by the level file";
            }
        }

        return null;
    }

    /// <summary>The resource the lesson names, as read at start.</summary>
    public string? Resource(TutorialLevel lesson) => lesson.Resource switch
    {
        nameof(tutTextConnect3) => tutTextConnect3,
        nameof(tutText6toPower) => tutText6toPower,
        nameof(tutText2PowerwithItems) => tutText2PowerwithItems,
        nameof(tutTextItems) => tutTextItems,
        nameof(tutTextShovel) => tutTextShovel,
        nameof(tutTextSolidBlocks) => tutTextSolidBlocks,
        nameof(tutTextbombPower) => tutTextbombPower,
        nameof(tutTextCollect) => tutTextCollect,
        nameof(tutTextEnergy) => tutTextEnergy,
        nameof(tutTextBlocks) => tutTextBlocks,
        nameof(tutTextCage) => tutTextCage,
        nameof(tutTextVirus) => tutTextVirus,
        _ => tutTextBombs,
    };

    private void LoadResources()
    {
        string? Load(string name) => World.Resources.LoadText(ResourceFolder + name);
        tutTextConnect3 = Load(nameof(tutTextConnect3));
        tutText6toPower = Load(nameof(tutText6toPower));
        tutText2PowerwithItems = Load(nameof(tutText2PowerwithItems));
        tutTextItems = Load(nameof(tutTextItems));
        tutTextShovel = Load(nameof(tutTextShovel));
        tutTextSolidBlocks = Load(nameof(tutTextSolidBlocks));
        tutTextbombPower = Load(nameof(tutTextbombPower));
        tutTextCollect = Load(nameof(tutTextCollect));
        tutTextEnergy = Load(nameof(tutTextEnergy));
        tutTextBlocks = Load(nameof(tutTextBlocks));
        tutTextCage = Load(nameof(tutTextCage));
        tutTextVirus = Load(nameof(tutTextVirus));
        tutTextBombs = Load(nameof(tutTextBombs));
        tutorialInfo = TutorialLevel.All
            .Select(lesson => new TutorialInfo { info = Enumerable.Range(0, lesson.GuidedSteps).Select(k => Term(lesson, k)).ToArray() })
            .ToList();
    }
}
