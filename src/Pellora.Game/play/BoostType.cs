/*
 * Booster names key the stored counts; their numbers index arrays sized by None.
 */
namespace Pellora.Game.play;

public enum BoostType
{
    ExtraMoves = 0,
    Stripes = 1,
    ExtraTime = 2,
    Bomb = 3,
    Colorful_bomb = 4,
    Shovel = 5,
    Energy = 6,
    None = 7,
}
