/*
 * Colours run from 1 to 6, between NONE and Ingredient.
 */
namespace Pellora.Game.board;

public enum ColorTypes
{
    NONE = 0,
    VOILET = 1,
    PINK = 2,
    GREEN = 3,
    RED = 4,
    YELLOW = 5,
    BLUE = 6,
    Ingredient = 7,
}
