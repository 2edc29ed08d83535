/*
 * The first number of a level's LIMIT line is cast to this.
 */
namespace Pellora.Game.board;

public enum LIMIT
{
    MOVES = 0,
    TIME = 1,
}
