using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;

namespace Pellora.Game.board;

/// <summary>Clearing the queued dots of a move, the sweeps a chain gathered, colour bombs, and collecting ingredients.</summary>
public sealed partial class LevelManager
{
    /// <summary>The flash drawn across a swept row or column.</summary>
    public Template? stripesEffect;

    /// <summary>The burst a cleared dot leaves, one per colour.</summary>
    public Template?[] itemsEffects = [];

    /// <summary>Fires the chain's gathered sweeps from its last dot.</summary>
    public void DestroyGatheredExtraItems(Item item)
    {
        if (gatheredTypes.Count >= 2)
        {
            item.DestroyHorizontal(false);
            item.DestroyVertical(false);
        }

        foreach (var kind in gatheredTypes.ToArray())
        {
            if (kind == ItemsTypes.HORIZONTAL_STRIPPED)
            {
                item.DestroyHorizontal(false);
            }
            else
            {
                item.DestroyVertical(false);
            }
        }
    }

    /// <summary>Every dot with a special kind, for the specials fired before a win.</summary>
    public List<Item> GetAllExtraItems() => GetItems().FindAll(dot => dot.CurrentType != ItemsTypes.NONE);

    /// <summary>The dots of the 3 × 3 block around a cell; at the board's edge a dot may be listed twice.</summary>
    public List<Item> GetItemsAround(Square square)
    {
        var dots = new List<Item>(9);
        foreach (var cell in GetSquaresAround(square))
        {
            if (cell.item is not null)
            {
                dots.Add(cell.item);
            }
        }

        return dots;
    }

    /// <summary>Gives every dot of colour p the kind nextType; with none, queues them to be cleared.</summary>
    public void SetTypeByColor(int p, ItemsTypes nextType)
    {
        foreach (var dot in GetItems())
        {
            if (dot.COLOR != p)
            {
                continue;
            }

            if (nextType == ItemsTypes.NONE)
            {
                destroyAnyway.Add(dot);
                continue;
            }

            dot.NextType = nextType is ItemsTypes.HORIZONTAL_STRIPPED or ItemsTypes.VERTICAL_STRIPPED
                ? (World.Random.Range(0, 2) == 0 ? ItemsTypes.VERTICAL_STRIPPED : ItemsTypes.HORIZONTAL_STRIPPED)
                : nextType;
            dot.ChangeType();
        }
    }

    /// <summary>Two colour bombs together: waves clear the board column by column from the bombs' column outwards.</summary>
    public void DestroyDoubleBomb(int col)
    {
        var rightIsLonger = maxCols - 1 - col >= col;
        StartCoroutine(DoubleBombWave(col, 1, rightIsLonger));
        StartCoroutine(DoubleBombWave(col - 1, -1, !rightIsLonger));
    }

    /// <summary>Flashes a sweep across the row or column of a dot.</summary>
    public void StrippedShow(SceneObject obj, bool horrizontal)
    {
        if (stripesEffect is null)
        {
            return;
        }

        // Stretched over the whole line of the board rather than centred on the dot, so it never overhangs the edge.
        var from = GetSquare(0, 0, true)!.gameObject.Position;
        var to = GetSquare(maxCols - 1, maxRows - 1, true)!.gameObject.Position;
        var flash = stripesEffect(World);
        var at = obj.Position;
        flash.Position = horrizontal ? at with { X = (from.X + to.X) / 2f } : at with { Y = (from.Y + to.Y) / 2f };
        var span = horrizontal ? Math.Abs(to.X - from.X) + squareWidth : Math.Abs(to.Y - from.Y) + squareHeight;
        flash.LocalScale = flash.LocalScale with { X = flash.LocalScale.X * span };
        if (!horrizontal)
        {
            flash.LocalRotation = 90f;
        }

        World.Destroy(flash, 1);
    }

    /// <summary>Takes the dots off the board for a regeneration; ingredients, bombs and striped dots stay.</summary>
    public void DestroyItems(bool withoutEffects = false)
    {
        foreach (var dot in GetItems())
        {
            if (dot.CurrentType is ItemsTypes.INGREDIENT or ItemsTypes.BOMB || dot.IsExtraItem())
            {
                continue;
            }

            if (withoutEffects)
            {
                dot.SmoothDestroy();
            }
            else
            {
                dot.DestroyItem(false, "", false, false);
            }
        }
    }

    /// <summary>Queues the ingredients that reached the lowest cell of their column.</summary>
    private void CheckIngredient()
    {
        foreach (var cell in GetBottomRow())
        {
            if (cell.item is { CurrentType: ItemsTypes.INGREDIENT } ingredient && !destroyAnyway.Contains(ingredient))
            {
                destroyAnyway.Add(ingredient);
            }
        }
    }

    /// <summary>Destroys or spares each queued dot, starts at most one flower, and empties the queue.</summary>
    private void ClearingPass()
    {
        var queue = destroyAnyway.ToArray();
        var flowerStarted = false;
        for (var i = 1; i <= queue.Length; i++)
        {
            var dot = queue[i - 1];
            if (dot is null || dot.gameObject.IsDestroyed || dot.NextType != ItemsTypes.NONE)
            {
                continue;
            }

            var breaks = dot.square.IsCageGoingToBroke(0);
            if (i == queue.Length)
            {
                DestroyGatheredExtraItems(dot);
            }

            if (!breaks)
            {
                dot.SleepItem();
                continue;
            }

            if (!flowerStarted && i % extraItemEvery == 0f && GetFlowerFromPool() is { } bonus)
            {
                DragBlocked = true;
                bonus.StartFly(dot.gameObject.Position, false);
                flowerStarted = true;
            }

            dot.DestroyItem(true, "", true, false);
        }

        destroyAnyway.Clear();
    }

    private IEnumerator DoubleBombWave(int from, int step, bool restartsClearing)
    {
        for (var col = from; col >= 0 && col < maxCols; col += step)
        {
            foreach (var dot in GetColumn(col))
            {
                dot?.DestroyItem(true, "", true, false);
            }

            yield return Wait.Seconds(0.3);
        }

        if (restartsClearing)
        {
            FindMatches();
        }
    }
}
