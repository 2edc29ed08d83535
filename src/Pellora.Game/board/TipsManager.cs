using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;

using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>
/// The hint manager: keeps looking for a move while the level is played, makes the three dots of
/// one pulse when the player idles, and hands a board without any move to the level controller.
/// </summary>
public sealed partial class TipsManager : Component
{
    /// <summary>The hint's pulse while motion is reduced: slower and smaller.</summary>
    public const string CalmTip = "tipCalm";

    public static TipsManager? THIS;

    /// <summary>The triple under test, and after a successful search the hint's dots.</summary>
    public List<Item> nextMoveItems = [];

    public bool gotTip;

    /// <summary>Hint displays in progress; only one at a time gets to pulse its dots.</summary>
    public int corCount;

    private static LevelManager? Level => LevelManager.Instance;

    /// <summary>Starts a search for a possible move; a dead board is regenerated.</summary>
    public void CheckPossibleCombines() => StartCoroutine(SearchCor());

    /// <summary>The cell at (col, row), none off the board.</summary>
    public Square? GetSquare(int row, int col) => Level?.GetSquare(col, row);

    public void CheckSquare(Square? square, int COLOR, bool moveThis)
    {
        if (square?.item is { } dot && dot.COLOR == COLOR && !(moveThis && square.type == SquareTypes.WIREBLOCK))
        {
            nextMoveItems.Add(dot);
        }
    }

    /// <summary>countColors plus the uncaged dots of that colour in the 3 × 3 block around (col, row).</summary>
    public int GetColors(int COLOR, int col, int row, int countColors)
    {
        for (var r = row - 1; r <= row + 1; r++)
        {
            for (var c = col - 1; c <= col + 1; c++)
            {
                var cell = GetSquare(r, c);
                if (cell?.item is { } dot && dot.COLOR == COLOR && cell.type != SquareTypes.WIREBLOCK)
                {
                    countColors++;
                }
            }
        }

        return countColors;
    }

    public void showTip(List<Item> items) => StartCoroutine(ShowTipCor(items));

    public List<Item> GetCombine() => nextMoveItems;

    /// <summary>
    /// Scans the board as the search does, leaving a found triple in <see cref="nextMoveItems"/>.
    /// False when no chain of three can be drawn.
    /// </summary>
    public bool BoardHasMove()
    {
        var level = Level;
        if (level is null)
        {
            return true;
        }

        nextMoveItems = [];
        return Scan(level, level.maxRows, level.maxCols);
    }

    protected override void Start() => THIS = this;

    private IEnumerator SearchCor()
    {
        yield return Wait.Seconds(1);
        var level = Level;
        if (level is null)
        {
            yield break;
        }

        var maxRow = level.maxRows;
        var maxCol = level.maxCols;
        while (true)
        {
            if (level.gameStatus != GameState.Playing)
            {
                yield break;
            }

            if (!level.dragBlocked)
            {
                break;
            }

            yield return Wait.EndOfFrame;
        }

        nextMoveItems = [];
        gotTip = false;
        if (Scan(level, maxRow, maxCol))
        {
            showTip(nextMoveItems);
            yield break;
        }

        if (!level.dragBlocked && level.gameStatus == GameState.Playing && !gotTip)
        {
            level.NoMatches();
        }

        yield return Wait.EndOfFrame;
        if (!level.dragBlocked)
        {
            CheckPossibleCombines();
        }
    }

    /// <summary>
    /// True when the player can draw a chain of three, leaving its dots in <see cref="nextMoveItems"/>.
    /// The shapes pick which dots to point at, in their order; they do not decide whether a move
    /// exists: a chain may start on a caged dot, and a dot beside a hole or a block can still link
    /// two others, which no shape sees.
    /// </summary>
    private bool Scan(LevelManager level, int maxRow, int maxCol)
    {
        var items = level.GetItems();
        var cols = level.maxCols;
        var rows = level.maxRows;
        Snapshot(level, cols, rows);
        if (!FindChain(out var first, out var middle, out var last))
        {
            return false;
        }

        var colours = items[0].Style.Item_sprites.Length;
        for (var k = 0; k < colours; k++)
        {
            // Every shape is three dots each touching the next: a colour with no two touching dots makes none.
            if (!HasTouchingPair(k))
            {
                continue;
            }

            RowsOf(k);

            for (var c = 0; c < cols; c++)
            {
                for (var r = 0; r < rows; r++)
                {
                    var s = GetSquare(r, c);
                    if (s is null || s.type == SquareTypes.WIREBLOCK || s.item is null)
                    {
                        continue;
                    }

                    if (TryShapes(s, k, c, r, maxRow, maxCol))
                    {
                        return true;
                    }
                }
            }
        }

        nextMoveItems.Add(dotAt[first]!);
        nextMoveItems.Add(dotAt[middle]!);
        nextMoveItems.Add(dotAt[last]!);
        return true;
    }

    private bool TryShapes(Square s, int k, int c, int r, int maxRow, int maxCol)
    {
        var window = Window(c, r);
        foreach (var shape in HintShapes.All)
        {
            // The window holds only cells on the board, so a shape reaching off it never matches.
            if ((window & shape.Mask) != shape.Mask || !shape.Guard(c, r, maxCol, maxRow))
            {
                continue;
            }

            var (firstCol, firstRow) = (c + shape.Cells[0].dc, r + shape.Cells[0].dr);
            if (cageAt[firstRow * snapshotCols + firstCol] || !s.CanGoInto())
            {
                continue;
            }

            foreach (var (dc, dr) in shape.Cells)
            {
                nextMoveItems.Add(dotAt[(r + dr) * snapshotCols + c + dc]!);
            }

            return true;
        }

        return false;
    }

    private IEnumerator ShowTipCor(List<Item> items)
    {
        yield return Wait.Seconds(1);
        gotTip = true;
        corCount++;
        if (corCount >= 2)
        {
            corCount--;
            yield break;
        }

        yield return Wait.Seconds(1);
        if (items.Exists(Gone))
        {
            corCount--;
            yield break;
        }

        foreach (var dot in items)
        {
            dot.anim?.SetTrigger(AccessOptions.Reduced(World) ? CalmTip : "tip");
        }

        if (items.Count > 0)
        {
            Level?.Trace("hint");
        }

        yield return Wait.EndOfFrame;
        CheckPossibleCombines();
        corCount--;
    }

    // A dot that has left its cell is on its way out (cleared, or fading in a regeneration) and
    // no longer part of any move, so pointing at it would show a move that is not there.
    private static bool Gone(Item dot) => dot.gameObject.IsDestroyed || dot.square.item != dot;
}
