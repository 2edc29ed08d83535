using Pellora.Game.board;

namespace Pellora.Tools.Bot;

/// <summary>
/// Plays as a casual person does: the eye starts where the last chain ended and looks at the
/// nearest few dots only, draws three to five of a colour, prefers what the goal asks for when it
/// sees it, and now and then just takes the first chain it finds. A sixth dot is drawn only when
/// the chain is right under the eye, around the dot it looks at first.
/// </summary>
public sealed class CasualStrategy(Random random) : IBotStrategy
{
    public const int MinLength = 3;

    public const int MaxLength = 5;

    /// <summary>The longest chain ever drawn: only from the nearest dots.</summary>
    public const int LongestNear = 6;

    /// <summary>Starting dots close enough to the eye for a six-dot chain.</summary>
    public const int NearLooks = 2;

    /// <summary>Starting dots the eye looks at before it settles on a move.</summary>
    public const int LooksPerMove = 10;

    /// <summary>Chance that a move is whatever chain came first rather than the best one seen.</summary>
    public const double MistakeChance = 0.15;

    private const int UnitWorth = 10;

    private readonly BotBoard board = new();
    private readonly int[] path = new int[LongestNear];
    private readonly int[] best = new int[LongestNear];
    private readonly List<int> starts = [];
    private double[] keys = [];
    private bool[] used = [];
    private int bestLength;
    private int bestValue;
    private int last = -1;

    public List<(int Col, int Row)>? Pick(LevelManager level)
    {
        board.Read(level);
        var cells = board.Cols * board.Rows;
        if (used.Length != cells)
        {
            used = new bool[cells];
            last = -1;
        }

        var careless = random.NextDouble() < MistakeChance;
        bestLength = 0;
        bestValue = int.MinValue;
        var looked = 0;
        foreach (var start in Starts(cells))
        {
            Walk(start, 0, careless, looked++ < NearLooks ? LongestNear : MaxLength);
            if (careless && bestLength > 0)
            {
                break;
            }
        }

        if (bestLength == 0)
        {
            return null;
        }

        last = best[bestLength - 1];
        var chain = new List<(int Col, int Row)>(bestLength);
        for (var i = 0; i < bestLength; i++)
        {
            chain.Add((best[i] % board.Cols, best[i] / board.Cols));
        }

        return chain;
    }

    /// <summary>The nearest dots to the last move first, a few random ones after them, and the rest only when those hold no chain.</summary>
    private IEnumerable<int> Starts(int cells)
    {
        starts.Clear();
        for (var i = 0; i < cells; i++)
        {
            if (board.Colour[i] != BotBoard.Unchainable)
            {
                starts.Add(i);
            }
        }

        var centre = last >= 0 ? last : random.Next(cells);
        var (cc, cr) = (centre % board.Cols, centre / board.Cols);
        if (keys.Length < starts.Count)
        {
            keys = new double[cells];
        }

        // Nearer rings first; the random part only shuffles the dots within a ring.
        for (var k = 0; k < starts.Count; k++)
        {
            var i = starts[k];
            keys[k] = Math.Max(Math.Abs(i % board.Cols - cc), Math.Abs(i / board.Cols - cr)) + random.NextDouble();
        }

        var order = starts.ToArray();
        Array.Sort(keys, order, 0, order.Length);
        for (var k = 0; k < order.Length; k++)
        {
            if (k >= LooksPerMove && bestLength > 0)
            {
                yield break;
            }

            yield return order[k];
        }
    }

    private void Walk(int cell, int depth, bool careless, int longest)
    {
        path[depth] = cell;
        used[cell] = true;
        var length = depth + 1;
        if (length >= MinLength)
        {
            Consider(length);
        }

        if (length < longest && !(careless && bestLength > 0))
        {
            var (col, row) = (cell % board.Cols, cell / board.Cols);
            var colour = board.Colour[cell];
            for (var dr = -1; dr <= 1; dr++)
            {
                for (var dc = -1; dc <= 1; dc++)
                {
                    var (c, r) = (col + dc, row + dr);
                    if (c < 0 || r < 0 || c >= board.Cols || r >= board.Rows)
                    {
                        continue;
                    }

                    var next = r * board.Cols + c;
                    if (!used[next] && board.Colour[next] == colour)
                    {
                        Walk(next, length, careless, longest);
                    }
                }
            }
        }

        used[cell] = false;
    }

    private void Consider(int length)
    {
        var value = board.Progress(path.AsSpan(0, length)) * UnitWorth + length;
        if (value > bestValue)
        {
            bestValue = value;
            bestLength = length;
            Array.Copy(path, best, length);
        }
    }
}
