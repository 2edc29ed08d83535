/*
 * Holds one cell's level data apart from its live Square; LevelManager.levelSquaresFile stores
 * these row by row, at row * maxCols + col.
 */
namespace Pellora.Game.board;

/// <summary>One cell record of a level file.</summary>
public sealed class SquareBlocks
{
    public SquareTypes block = SquareTypes.EMPTY;

    public SquareTypes obstacle = SquareTypes.NONE;

    public ColorTypes colorType = ColorTypes.NONE;

    public tutorialHighlet tutorial = tutorialHighlet.None;

    public tutorialStripes tutorialStrip = tutorialStripes.connect;
}
