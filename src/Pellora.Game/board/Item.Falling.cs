/*
 * Moves a dot between cells in two halves: CheckNeedToFall rewires the cell links at once, and the
 * FallingCor routine then glides the dot's object to the new cell. StartFalling glides towards
 * whatever cell is already linked, so the relinking has to come first. GetNearEmptySquares does
 * both halves itself for a diagonal slide.
 */
using System.Collections;
using System.Numerics;
using Pellora.Engine.Routines;
using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>A dot on its way down: relinked to its new cell at once, moved there over the next fixed steps.</summary>
public sealed partial class Item
{
    /// <summary>Relinks this dot to the target cell; the motion follows separately.</summary>
    public void CheckNeedToFall(Square target)
    {
        target.item = this;
        // The old cell is emptied only while it still points at this dot, so a dot already linked
        // into it keeps its place.
        if (square.item == this)
        {
            square.item = null;
        }

        square = target;
    }

    public void StartFalling()
    {
        if (!falling)
        {
            StartCoroutine(FallingCor(square, true));
        }
    }

    public IEnumerator FallingCor(Square target, bool animate)
    {
        falling = true;
        var startTime = Time.time;
        var start = gameObject.Position;
        var speed = 10f;
        var goal = target.gameObject.Position;
        var distance = Vector3.Distance(start, goal);
        // A gap of 0.5 or less skips the glide and the landing sound; the routine then only clears
        // its flags, without a single yield.
        if (distance > 0.5f)
        {
            float progress;
            do
            {
                speed += 0.2f;
                // Progress is the share of the starting distance covered: 0.1 s into a drop of 2
                // units, at speed 11, it is 0.1 × 11 / 2 = 0.55.
                progress = (float)(Time.time - startTime) * speed / distance;
                // The target's position is read afresh each step, and the clamp keeps a late step
                // from overshooting it.
                gameObject.Position = start + (target.gameObject.Position + new Vector3(0f, 0f, -0.2f) - start) * Math.Clamp(progress, 0f, 1f);
                yield return Wait.FixedStep;
                // The flag drops before the glide ends, so StartFalling can begin the next fall
                // without waiting for the landing.
                if (progress > 0.3f)
                {
                    falling = false;
                }
            }
            while (progress < 1f);

            if (animate)
            {
                if (!AccessOptions.Reduced(World))
                {
                    anim?.SetTrigger("stop");
                }

                SoundBase.Instance?.PlayRandom(SoundBase.Instance.drop);
            }
        }

        falling = false;
        justCreatedItem = false;
    }

    /// <summary>Lets the dot slide diagonally down past an obstacle; true when it moved.</summary>
    public bool GetNearEmptySquares()
    {
        if (!square.CanGoOut())
        {
            return false;
        }

        var level = Level;
        var moved = false;
        if (square.row < level.maxRows - 1)
        {
            var downRight = level.GetSquare(square.col + 1, square.row + 1, true)!;
            if (downRight.CanFallInto() && downRight.item is null)
            {
                CheckNeedToFall(downRight);
                StartCoroutine(FallingCor(downRight, true));
                moved = true;
            }
        }

        if (square.row < level.maxRows - 1 && square.col - 1 >= 0)
        {
            var downLeft = level.GetSquare(square.col - 1, square.row + 1)!;
            if (downLeft.CanFallInto() && downLeft.item is null)
            {
                CheckNeedToFall(downLeft);
                StartCoroutine(FallingCor(downLeft, true));
                moved = true;
            }
        }

        return moved;
    }
}
