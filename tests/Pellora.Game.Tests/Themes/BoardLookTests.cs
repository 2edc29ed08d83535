/*
 * Checks how the board is painted from two stored settings, GameTheme for colours and GameSpots
 * for dot pictures. The game tests write the setting into a memory store before building a
 * TestGame on it, because the scene is built inside that constructor, then compare sprite
 * renderers with ThemePalette or with sprite names. One test needs no game and compares the
 * palette's own colours.
 */
using Pellora.Engine.Rendering;
using Pellora.Engine.Storage;
using Pellora.Game.board;
using Pellora.Game.scene;
using Pellora.Game.Tests.Clearing;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Themes;

/// <summary>The board in the chosen theme and dot style: cell tints, the outline's colour, and the style's pictures for every kind of dot.</summary>
public sealed class BoardLookTests
{
    // A hole in the middle, so the outline has inner corners as well as the border.
    private static readonly string[] WithHole = ["0 1 2 3", "1 x x 4", "2 3 4 5", "3 4 5 0"];

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(14)]
    public void The_cells_and_outline_take_the_stored_themes_board_colours(int stored)
    {
        var store = new MemorySettingsStore();
        store.SetInt("GameTheme", stored);
        var game = new TestGame(Layout.Text(WithHole), store: store);
        // Stored theme numbers start at 1, so 14 reads entry 13.
        var theme = ThemePalette.All[stored - 1];

        var cells = game.Level.squaresArray.OfType<Square>().Where(s => s.type != SquareTypes.NONE).ToList();
        // The layout has 4 by 4 cells and two holes, which leaves 14.
        Assert.Equal(14, cells.Count);
        foreach (var cell in cells)
        {
            var picture = cell.gameObject.GetComponent<SpriteRenderer>()!;
            // The sprite tells which checkerboard tint a cell must have: squareSprite1 goes with
            // CellAlt, any other with Cell.
            Assert.Equal(picture.sprite == game.Level.squareSprite1 ? theme.CellAlt : theme.Cell, picture.color);
        }

        // Proves the alternate tint was really exercised by the loop above.
        Assert.Contains(cells, c => c.gameObject.GetComponent<SpriteRenderer>()!.sprite == game.Level.squareSprite1);
        var outline = game.Level.squaresArray.OfType<Square>().SelectMany(s => s.gameObject.Children).Where(c => c.Name == "outline").ToList();
        Assert.Contains(outline, piece => piece.GetComponent<SpriteRenderer>()!.sprite == game.Level.outline3);
        Assert.All(outline, piece => Assert.Equal(theme.Edge, piece.GetComponent<SpriteRenderer>()!.color));
    }

    [Fact]
    public void The_board_keeps_each_themes_cells_apart_and_its_two_tints_close()
    {
        foreach (var theme in ThemePalette.All)
        {
            Assert.NotEqual(theme.Cell, theme.CellAlt);
            // The difference is signed, so Cell must also be the lighter of the two.
            Assert.True(Grey(theme.Cell) - Grey(theme.CellAlt) is > 0.02f and < 0.3f, $"{theme.Name}: the checkerboard's tints are not two close tints");
        }
    }

    [Theory]
    [InlineData(0, "Blaze")]
    [InlineData(4, "Serene")]
    [InlineData(5, "Natural")]
    public void Dots_bombs_and_gift_boxes_are_drawn_in_the_chosen_style(int style, string name)
    {
        var store = new MemorySettingsStore();
        // Dot styles are stored from 0, unlike themes: 0 is Blaze and 4 is Serene.
        store.SetInt("GameSpots", style);
        var game = new TestGame(Layout.Text(["0 1 2 3", "1 2 3 4", "2 3 4 5", "3 4 5 0"]), store: store);
        // The last part of the sprite name is the dot's colour: the layout has 2 at column 1, row
        // 1, and 4 at column 2, row 2.
        Assert.Equal($"dot/{name}/2", game.Dot(1, 1).sprRenderer.sprite);

        var dot = game.Dot(1, 1);
        dot.appeared = false;
        dot.NextType = ItemsTypes.PACKAGE;
        dot.ChangeType();
        // The new type may arrive some frames after ChangeType, so the picture is read only once
        // CurrentType has changed.
        Assert.True(game.Host.RunUntil(() => dot.CurrentType == ItemsTypes.PACKAGE, 1));
        Assert.Equal($"package/{name}/2", dot.sprRenderer.sprite);

        var bomb = game.Dot(2, 2);
        bomb.appeared = false;
        bomb.NextType = ItemsTypes.BOMB;
        bomb.ChangeType();
        Assert.True(game.Host.RunUntil(() => bomb.CurrentType == ItemsTypes.BOMB, 1));
        Assert.Equal($"dotBomb/{name}/4", bomb.sprRenderer.sprite);
    }

    /// <summary>
    /// Weighted brightness, giving 1 for white when channels run from 0 to 1.
    /// </summary>
    private static float Grey(Rgba c) => (0.299f * c.r) + (0.587f * c.g) + (0.114f * c.b);
}
