using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>What clears do to a cell's obstacle layers: cage hits, broken blocks, thrown-off layers.</summary>
public sealed partial class Square
{
    /// <summary>Cage damage from a cleared chain: as strong as the clearing queue is long.</summary>
    public bool IsCageGoingToBroke(int extraDamage) => TakeCageDamage(Level.destroyAnyway.Count + extraDamage);

    /// <summary>Cage damage from a sweep or a booster; true when there is no cage or it broke.</summary>
    public bool CheckDamage(int damage) => TakeCageDamage(damage);

    public bool IsHaveDestroybleObstacle() => type is SquareTypes.SOLIDBLOCK or SquareTypes.THRIVING;

    public void BurstIceParticles()
    {
        var level = Level;
        level.PopupScore(level.scoreForItem, gameObject.Position, 0);
        if (block.Count > 0 && !AccessOptions.Reduced(World))
        {
            World.Tweens.Shake(block[^1], 0.3f, 0.2f);
        }

        ShowEffect(iceEffect, 1);
        if (SoundBase.Instance is { } sounds)
        {
            sounds.PlayOneShot(sounds.iceCrack);
        }
    }

    /// <summary>Breaks the top layer of this cell, and one layer of each solid or thriving block beside it.</summary>
    public void DestroyBlock()
    {
        var kind = type;
        if (kind == SquareTypes.UNDESTROYABLE)
        {
            return;
        }

        // A breaking solid or thriving block does not pass the blow on, or one clear would crumble a whole wall.
        if (!IsHaveDestroybleObstacle())
        {
            foreach (var neighbour in GetAllNeghbors())
            {
                if (neighbour.IsHaveDestroybleObstacle())
                {
                    neighbour.DestroyBlock();
                }
            }
        }

        if (block.Count == 0 || !ScoreLayer(kind))
        {
            return;
        }

        var top = block[^1];
        if (kind != SquareTypes.BLOCK && SoundBase.Instance is { } sounds)
        {
            sounds.PlayOneShot(sounds.block_destroy);
        }

        if (kind == SquareTypes.THRIVING)
        {
            top.SetActive(false);
            ShowEffect(burstEffect, 1);
        }
        else if (kind != SquareTypes.BLOCK)
        {
            ThrowOff(top);
        }

        World.Destroy(top, 1.5);
        block.RemoveAt(block.Count - 1);
        type = block.Count > 0 ? block[^1].GetComponent<Square>()?.type ?? SquareTypes.EMPTY : SquareTypes.EMPTY;
    }

    /// <summary>Scores the top layer and counts it toward the goal; false when it does not break yet.</summary>
    private bool ScoreLayer(SquareTypes kind)
    {
        var level = Level;
        var at = gameObject.Position;
        switch (kind)
        {
            case SquareTypes.BLOCK:
                level.CheckCollectedTarget(block[^1]);
                level.PopupScore(level.scoreForBlock, at, 0);
                level.TargetBlocks--;
                block[^1].SetActive(false);
                return true;
            case SquareTypes.WIREBLOCK when cageHP > 0:
                return false;
            case SquareTypes.WIREBLOCK:
                level.TargetCages--;
                level.PopupScore(level.scoreForWireBlock, at, 0);
                return true;
            case SquareTypes.SOLIDBLOCK:
                level.PopupScore(level.scoreForSolidBlock, at, 0);
                return true;
            case SquareTypes.THRIVING:
                level.PopupScore(level.scoreForThrivingBlock, at, 0);
                level.thrivingBlockDestroyed = true;
                return true;
            default:
                return false;
        }
    }

    private bool TakeCageDamage(int damage)
    {
        if (type != SquareTypes.WIREBLOCK || cageHP < 0)
        {
            return true;
        }

        OldcageHP = cageHP;
        var broke = cageHP - damage <= 0;
        BurstIceParticles();
        cageHP = Math.Max(0, OldcageHP - damage);
        return broke;
    }

    private void ThrowOff(SceneObject layer)
    {
        var random = World.Random;
        Vector2 inCircle;
        do
        {
            inCircle = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
        }
        while (inCircle.LengthSquared() > 1f);

        var a = random.Range(30, 200);
        var b = random.Range(100, 150);
        if (layer.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.sortingOrder = 4;
        }

        layer.AddComponent(new ThrownLayer { push = new Vector2(inCircle.X * a, b) });
    }

    private void ShowEffect(Template? effect, double seconds)
    {
        if (effect is null)
        {
            return;
        }

        var shown = effect(World);
        shown.Position = gameObject.Position;
        World.Destroy(shown, seconds);
    }
}
