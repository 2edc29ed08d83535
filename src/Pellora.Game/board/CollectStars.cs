/*
 * Star ratings numbered from 1, so a default zero matches no member.
 */
namespace Pellora.Game.board;

public enum CollectStars
{
    STAR_1 = 1,
    STARS_2 = 2,
    STARS_3 = 3,
}
