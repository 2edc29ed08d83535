using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.ui;

namespace Pellora.Game.play;

/// <summary>
/// A placed booster's effect on its cell. Its animation calls <see cref="ShowEffect"/> at the
/// burst and <see cref="OnFinished"/> at its end, where the booster does its work; the board
/// stays locked from the placement until the clearing that follows has settled.
/// </summary>
public sealed class BoostAnimation : Component
{
    /// <summary>The target cell.</summary>
    public Square square = null!;

    /// <summary>The ring that swells where the booster went off.</summary>
    public Template? appearingEffect;

    /// <summary>The burst at the effect, tinted like the dot under it.</summary>
    public Template? fireworkEffect;

    /// <summary>Creation numbers of the dots a bomb has hit, so a dot the clamped block lists twice is hit once.</summary>
    public List<int> tempitem = [];

    public void ShowEffect()
    {
        if (fireworkEffect is null)
        {
            return;
        }

        var burst = fireworkEffect(World);
        burst.Position = gameObject.Position;
        var colours = LevelManager.Instance?.scoresColors ?? [];
        if (square.item is { } dot && dot.COLOR >= 0 && dot.COLOR < colours.Length && burst.GetComponent<ParticleBurst>() is { } particles)
        {
            particles.tint = colours[dot.COLOR];
        }

        World.Destroy(burst, 1);
    }

    public void OnFinished()
    {
        var level = LevelManager.Instance!;
        if (appearingEffect is not null)
        {
            var ring = appearingEffect(World);
            ring.Position = gameObject.Position;
            World.Destroy(ring, 1.3);
        }

        // A level that ended while the effect played has taken its board away: nothing is left to hit.
        var boost = square.gameObject.IsDestroyed ? BoostType.None : level.waitingBoost?.type ?? BoostType.None;
        switch (boost)
        {
            case BoostType.Energy:
                Energy(level);
                break;
            case BoostType.Shovel:
                Shovel();
                break;
            case BoostType.Bomb:
                Bomb(level);
                break;
        }

        level.waitingBoost = null;
        if (boost != BoostType.None)
        {
            level.StartCoroutine(level.FindMatchesAfter(0.2));
            HighlightManager.ClearHighlight(true);
        }

        var sounds = SoundBase.Instance;
        sounds?.PlayOneShot(gameObject.Name.Contains("shovel", StringComparison.Ordinal) ? sounds.shovel : sounds.explosion);
        World.Destroy(gameObject);
    }

    /// <summary>
    /// Sweeps the cell's row and column from its dot. A cell without one lends the sweeps a
    /// hidden stand-in, which then goes quietly: it was never a dot, so it scores nothing and
    /// counts toward no goal, and the cell's block breaks as a cleared dot would break it.
    /// </summary>
    private void Energy(LevelManager level)
    {
        var dot = square.item;
        var standIn = dot is null ? square.GenItem(false) : null;
        var from = dot ?? standIn;
        if (from is null)
        {
            return;
        }

        from.DestroyVertical(true);
        from.DestroyHorizontal(true);
        if (standIn is not null)
        {
            square.item = null;
            World.Destroy(standIn.gameObject);
            square.DestroyBlock();
        }
        else if (square.CheckDamage(5))
        {
            dot!.DestroyItem(false, "", false, true);
        }
    }

    private void Shovel()
    {
        if (square.CheckDamage(5) && square.item is { } dot)
        {
            dot.DestroyItem(false, "", false, true);
        }

        if (square.IsHaveDestroybleObstacle())
        {
            square.DestroyBlock();
        }
    }

    /// <summary>The 3 × 3 block around the cell; at the board's edge the clamped lookups repeat cells, which are hit once.</summary>
    private void Bomb(LevelManager level)
    {
        var blocksHit = new HashSet<Square>();
        foreach (var cell in level.GetSquaresAround(square))
        {
            if (cell.item is { } dot && !tempitem.Contains(dot.itemIndex))
            {
                tempitem.Add(dot.itemIndex);
                if (dot.CurrentType is not (ItemsTypes.CHOCOBOMB or ItemsTypes.INGREDIENT) && cell.CheckDamage(5))
                {
                    if (dot.IsExtraItem())
                    {
                        dot.DestroyItem(false, "", false, true);
                    }
                    else
                    {
                        dot.DestroyItem(true, "destroy_package", false, false);
                    }
                }
            }

            if (cell.IsHaveDestroybleObstacle() && blocksHit.Add(cell))
            {
                cell.DestroyBlock();
            }
        }
    }
}
