/*
 * Lists the kinds of level goal; LevelManager.target holds one at a time.
 */
namespace Pellora.Game.board;

public enum Target
{
    SCORE = 0,
    COLLECT = 1,
    ITEMS = 2,
    BLOCKS = 3,
    CAGES = 4,
    BOMBS = 5,
}
