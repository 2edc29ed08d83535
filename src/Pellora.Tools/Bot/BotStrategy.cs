using Pellora.Game.board;

namespace Pellora.Tools.Bot;

/// <summary>
/// Picks the bot's next chain: a depth-first walk over same-coloured neighbours from every dot
/// finds the chains a finger could draw, and the one worth most to the level's goal wins; its
/// length comes second, with a bonus from six dots on for the flower such a chain sends out.
/// Equal chains are drawn by lot, so runs with different seeds play apart.
/// </summary>
public sealed class BotStrategy(Random random) : IBotStrategy
{
    public const int MinLength = 3;

    public const int MaxLength = 12;

    /// <summary>Steps of the walk from one starting dot: enough for the long chains, and a move stays well under a millisecond.</summary>
    public const int StepsPerStart = 400;

    /// <summary>A unit of goal progress outweighs any difference in length.</summary>
    private const int UnitWorth = 10;

    private const int FlowerLength = 6;

    private const int FlowerWorth = UnitWorth;

    private readonly BotBoard board = new();
    private readonly int[] path = new int[MaxLength];
    private readonly int[] best = new int[MaxLength];
    private bool[] used = [];
    private int bestLength;
    private int bestValue;
    private int ties;
    private int steps;

    public List<(int Col, int Row)>? Pick(LevelManager level)
    {
        board.Read(level);
        var cells = board.Cols * board.Rows;
        if (used.Length != cells)
        {
            used = new bool[cells];
        }

        bestLength = 0;
        bestValue = int.MinValue;
        ties = 0;
        for (var start = 0; start < cells; start++)
        {
            if (board.Colour[start] == BotBoard.Unchainable)
            {
                continue;
            }

            steps = StepsPerStart;
            Walk(start, 0);
        }

        if (bestLength == 0)
        {
            return null;
        }

        var chain = new List<(int Col, int Row)>(bestLength);
        for (var i = 0; i < bestLength; i++)
        {
            chain.Add((best[i] % board.Cols, best[i] / board.Cols));
        }

        return chain;
    }

    private void Walk(int cell, int depth)
    {
        path[depth] = cell;
        used[cell] = true;
        var length = depth + 1;
        steps--;
        if (length >= MinLength)
        {
            Consider(length);
        }

        if (length < MaxLength)
        {
            var (col, row) = (cell % board.Cols, cell / board.Cols);
            var colour = board.Colour[cell];
            for (var dr = -1; dr <= 1 && steps > 0; dr++)
            {
                for (var dc = -1; dc <= 1 && steps > 0; dc++)
                {
                    var (c, r) = (col + dc, row + dr);
                    if (c < 0 || r < 0 || c >= board.Cols || r >= board.Rows)
                    {
                        continue;
                    }

                    var next = r * board.Cols + c;
                    if (!used[next] && board.Colour[next] == colour)
                    {
                        Walk(next, length);
                    }
                }
            }
        }

        used[cell] = false;
    }

    private void Consider(int length)
    {
        var value = board.Progress(path.AsSpan(0, length)) * UnitWorth + length + (length >= FlowerLength ? FlowerWorth : 0);
        if (value < bestValue)
        {
            return;
        }

        if (value > bestValue)
        {
            bestValue = value;
            ties = 0;
        }

        // Reservoir draw: each of the equal best chains ends up chosen with the same chance.
        ties++;
        if (ties == 1 || random.Next(ties) == 0)
        {
            bestLength = length;
            Array.Copy(path, best, length);
        }
    }
}
