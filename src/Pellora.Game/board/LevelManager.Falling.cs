/*
 * Resolves the dots queued in destroyAnyway until the board is at rest. FallingDown is the
 * coroutine that drives it: each round clears the queue's dots, moves the others down, has
 * GenerateNewItems fill the gaps, and repeats while dots are queued or GetNearEmptySquares returns
 * true for some dot. IsAllDestoyFinished and IsAllItemsFallDown are polled to hold the coroutine
 * back while dots still animate or fall. The queue must be filled before the start, and
 * DragBlocked, set when a chain is released, is lifted only after the end-of-move checks.
 */
using System.Collections;
using Pellora.Engine.Routines;

namespace Pellora.Game.board;

public sealed partial class LevelManager
{
    /// <summary>Queue length at the start of the last clearing pass; the praise word reads it.</summary>
    public int combo;

    /// <summary>
    /// Carries one round's result into the next: true starts another round, which then skips the
    /// extra wait after its falling passes.
    /// </summary>
    private bool nearEmptySquareDetected;

    /// <summary>One move's resolution: clear, fall, refill, slide, repeat until settled, then close the move.</summary>
    public IEnumerator FallingDown()
    {
        extraCageAddItem = 0;
        nearEmptySquareDetected = false;
        combo = 0;
        var it = GetItems();
        foreach (var dot in it)
        {
            dot.anim?.StopPlayback();
        }

        yield return Wait.Seconds(0.1);
        while (true)
        {
            combinedItems.Clear();
            combo = destroyAnyway.Count;
            ClearingPass();
            while (!IsAllDestoyFinished())
            {
                yield return Wait.Seconds(0.1);
            }

            for (var pass = 0; pass < 20; pass++)
            {
                for (var col = 0; col < maxCols; col++)
                {
                    // Row 0 is the top, so each pass treats a lower cell before the one above it.
                    for (var row = maxRows - 1; row >= 0; row--)
                    {
                        GetSquare(col, row)?.FallOut();
                    }
                }
            }

            if (!nearEmptySquareDetected)
            {
                yield return Wait.Seconds(0.2);
            }

            CheckIngredient();
            ForEachDotBottomUp(dot => dot.StartFalling());
            yield return Wait.Seconds(0.2);
            GenerateNewItems(true);
            yield return Wait.Seconds(0.1);
            while (!IsAllItemsFallDown())
            {
                yield return Wait.Seconds(0.1);
            }

            nearEmptySquareDetected = false;
            // The non-short-circuiting |= makes the call run for every dot, even once the flag is
            // true; || would skip the remaining dots.
            ForEachDotBottomUp(dot => nearEmptySquareDetected |= dot.GetNearEmptySquares());
            if (destroyAnyway.Count > 0)
            {
                nearEmptySquareDetected = true;
            }

            if (!nearEmptySquareDetected)
            {
                break;
            }

            yield return Wait.Seconds(0.1);
        }

        RemoveStrayItems(it.Count);
        if (!thrivingBlockDestroyed)
        {
            SpreadThriving();
        }

        thrivingBlockDestroyed = false;
        // EndOfMove picks the praise word from combo, so the reset must come after it: a combo of
        // 10 gives word 1, a combo of 0 gives none.
        EndOfMove();
        combo = 0;
        gatheredTypes.Clear();
        startPosFlowers.Clear();
        DragBlocked = false;
        yield return Wait.EndOfFrame;
        BombTick();
        // EndOfMove may already have ended the level, so hints are looked for only if play goes
        // on.
        if (gameStatus == GameState.Playing)
        {
            TipsManager.THIS?.CheckPossibleCombines();
        }
    }

    /// <summary>Restarts the clearing routine, for anything that queued dots outside a move.</summary>
    public void FindMatches() => StartCoroutine(FallingDown());

    /// <summary>
    /// Fills empty cells that can hold a dot. With falling true, cells that have a solid above are
    /// passed over; with false they are filled too.
    /// </summary>
    public void GenerateNewItems(bool falling = true)
    {
        for (var col = 0; col < maxCols; col++)
        {
            for (var row = maxRows - 1; row >= 0; row--)
            {
                var cell = GetSquare(col, row);
                if (cell is not null && !cell.IsNone() && cell.CanGoInto() && cell.item is null
                    && (!falling || !cell.IsHaveSolidAbove()))
                {
                    cell.GenItem(falling);
                }
            }
        }
    }

    /// <summary>
    /// Reports true at once during the pre-win animations, so the wait in FallingDown cannot hold
    /// them up. Otherwise a dot object without its component counts as still falling.
    /// </summary>
    public bool IsAllItemsFallDown()
    {
        if (gameStatus == GameState.PreWinAnimations)
        {
            return true;
        }

        foreach (var dot in AllDotObjects())
        {
            if (dot is null || dot.falling)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// A dot whose destroy animation has finished no longer holds up the wait, even if its object
    /// still exists.
    /// </summary>
    public bool IsAllDestoyFinished()
    {
        foreach (var dot in AllDotObjects())
        {
            if (dot is null || (dot.destroying && !dot.animationFinished))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The dot component of every dot object under the board, null for an object that lost it.</summary>
    private IEnumerable<Item?> AllDotObjects()
    {
        foreach (var child in GameField.Children)
        {
            if (child.Name == ItemObjectName && !child.IsDestroyed)
            {
                yield return child.GetComponent<Item>();
            }
        }
    }

    private void ForEachDotBottomUp(Action<Item> visit)
    {
        for (var col = 0; col < maxCols; col++)
        {
            for (var row = maxRows - 1; row >= 0; row--)
            {
                var cell = GetSquare(col, row);
                if (cell is not null && !cell.IsNone() && cell.item is not null)
                {
                    visit(cell.item);
                }
            }
        }
    }

    /// <summary>
    /// Destroys dots that their own square no longer refers to. Both bounds matter: the list may
    /// now be shorter than before the move, and entries past the old count are left alone.
    /// </summary>
    private void RemoveStrayItems(int before)
    {
        var now = GetItems();
        for (var i = 0; i < before && i < now.Count; i++)
        {
            var dot = now[i];
            if (dot.square.item != dot)
            {
                World.Destroy(dot.gameObject);
            }
        }
    }
}
