using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.ui;

/// <summary>
/// Tints the board in the stored theme each time a level's board is laid out: the checkerboard's
/// two kinds of cell and the line around the board's shape. The cell and line pictures are drawn
/// white, so the tint is the colour the player sees.
/// </summary>
public sealed class BoardTheme : Component
{
    /// <summary>By theme value: the plain cells, the checkerboard's other cells, and the board's outline.</summary>
    public Rgba[] cellColors = [];
    public Rgba[] cellColors1 = [];
    public Rgba[] edgeColors = [];

    /// <summary>The name the board gives each cell's piece of outline.</summary>
    private const string OutlineName = "outline";

    /// <summary>Paints the current board in the stored theme; a stored number the game does not know leaves the board as drawn.</summary>
    public void Apply()
    {
        var level = LevelManager.Instance;
        var theme = World.Store.GetInt("GameTheme") - 1;
        if (level?.GameField is null || theme < 0 || theme >= Math.Min(cellColors.Length, Math.Min(cellColors1.Length, edgeColors.Length)))
        {
            return;
        }

        foreach (var square in level.squaresArray)
        {
            if (square?.gameObject.GetComponent<SpriteRenderer>() is not { } cell)
            {
                continue;
            }

            cell.color = cell.sprite == level.squareSprite1 ? cellColors1[theme] : cellColors[theme];
            foreach (var piece in square.gameObject.Children.Where(child => child.Name == OutlineName))
            {
                if (piece.GetComponent<SpriteRenderer>() is { } line)
                {
                    line.color = edgeColors[theme];
                }
            }
        }
    }

    protected override void OnEnable() => LevelManager.OnLevelLoaded += Apply;

    protected override void OnDisable() => LevelManager.OnLevelLoaded -= Apply;
}
