/*
 * Classifies cells and their layers, which decides how dots move and blocks break.
 */
namespace Pellora.Game.board;

public enum SquareTypes
{
    NONE = 0,
    EMPTY = 1,
    BLOCK = 2,
    WIREBLOCK = 3,
    SOLIDBLOCK = 4,
    DOUBLESOLIDBLOCK = 5,
    DOUBLEBLOCK = 6,
    UNDESTROYABLE = 7,
    THRIVING = 8,
}
