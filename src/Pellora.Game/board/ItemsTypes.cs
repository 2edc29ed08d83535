/*
 * Kinds of an item; GetRandomItems picks only items whose current and next kind are NONE.
 */
namespace Pellora.Game.board;

public enum ItemsTypes
{
    NONE = 0,
    VERTICAL_STRIPPED = 1,
    HORIZONTAL_STRIPPED = 2,
    PACKAGE = 3,
    CHOCOBOMB = 4,
    INGREDIENT = 5,
    BOMB = 6,
}
