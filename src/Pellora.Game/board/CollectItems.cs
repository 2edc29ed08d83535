/*
 * Numbers six items from 1, so an unset field reads None.
 */
namespace Pellora.Game.board;

public enum CollectItems
{
    None = 0,
    Item1 = 1,
    Item2 = 2,
    Item3 = 3,
    Item4 = 4,
    Item5 = 5,
    Item6 = 6,
}
