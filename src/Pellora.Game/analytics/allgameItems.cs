/*
 * Item identifiers whose zero value is ExtraMoves, so an unset field means that, not None.
 */
namespace Pellora.Game.analytics;

/// <summary>Items named in analytics events.</summary>
public enum allgameItems
{
    ExtraMoves = 0,
    Stripes = 1,
    ExtraTime = 2,
    Bomb = 3,
    Colorful_bomb = 4,
    Shovel = 5,
    Energy = 6,
    spin_tokens = 7,
    life = 8,
    lifetimer = 9,
    None = 10,
}
