using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.play;

/// <summary>
/// What the step raises above its dark backdrops: the lit cells with their layers and dots, and
/// the booster button of a booster step. Everything raised keeps its order relative to the rest,
/// lifted by <see cref="itemSortOrder"/>, so a cage still covers its dot and a dot its cell.
/// </summary>
public sealed partial class Help
{
    /// <summary>How far a booster button is lifted on the level canvas, above its backdrop.</summary>
    public const int BoosterLift = 100;

    private readonly List<Drawable> raisedCells = [];
    private readonly List<Drawable> raisedBooster = [];

    /// <summary>Where the hand goes: each chain cell's position at its place in the path, shifted so the fingertip is on the dot.</summary>
    public Vector3[] GetItemsPositions()
    {
        if (handPattern.Count != itemObj.Count)
        {
            return [];
        }

        var path = new Vector3[itemObj.Count];
        for (var i = 0; i < itemObj.Count; i++)
        {
            path[handPattern[i]] = itemObj[i].gameObject.Position + new Vector3(1f, -1f, 0f);
        }

        return path;
    }

    /// <summary>
    /// Dots fall into lit cells, turn striped or light up while the step shows, and each of those
    /// sets its own draw order: anything under a lit cell that has slipped below the backdrop goes
    /// back above it.
    /// </summary>
    protected override void LateUpdate()
    {
        if (help && extraObj.Count > 0)
        {
            RaiseLit();
        }
    }

    private void RaiseLit()
    {
        foreach (var cell in extraObj)
        {
            if (cell.gameObject.IsDestroyed)
            {
                continue;
            }

            Lift(cell.gameObject, itemSortOrder, itemSortOrder, raisedCells);
            if (cell.item is { } dot && !dot.gameObject.IsDestroyed)
            {
                Lift(dot.gameObject, itemSortOrder, itemSortOrder, raisedCells);
            }
        }
    }

    private void RaiseBooster(SceneObject? button)
    {
        if (button is not null)
        {
            Lift(button, BoosterLift, BoosterLift, raisedBooster);
        }
    }

    /// <summary>Puts everything raised back where it was.</summary>
    private void LowerLit()
    {
        Lower(raisedCells, itemSortOrder);
        Lower(raisedBooster, BoosterLift);
    }

    private static void Lift(SceneObject node, int below, int by, List<Drawable> into)
    {
        if (node.GetComponent<Drawable>() is { } drawable && drawable.sortingOrder < below)
        {
            drawable.sortingOrder += by;
            if (!into.Contains(drawable))
            {
                into.Add(drawable);
            }
        }

        foreach (var child in node.Children)
        {
            Lift(child, below, by, into);
        }
    }

    private static void Lower(List<Drawable> raised, int by)
    {
        foreach (var drawable in raised)
        {
            if (drawable.sortingOrder >= by)
            {
                drawable.sortingOrder -= by;
            }
        }

        raised.Clear();
    }
}
