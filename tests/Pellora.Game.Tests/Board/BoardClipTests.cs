using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Board;

public class BoardClipTests
{
    // Half the cell step, and where the edge line ends outside it.
    private const float Half = 0.8f;
    private const float Line = 0.84f;

    [Theory]
    [InlineData("10 10 10|10 10 10|10 10 10")]
    [InlineData("00 10 10 00|10 10 10 10|10 10 10 10|00 10 10 00")]
    [InlineData("00 00 00|10 10 10|10 00 10|10 10 10")]
    public void The_board_is_clipped_to_its_cells_and_edge_and_a_new_dot_starts_outside_it(string rows)
    {
        var game = new TestGame(Levels.Text("0", 25, 4, rows.Split('|')));
        var field = game.Level.GameField;
        var (min, max) = field.GetComponent<ClipRect>()!.Bounds();
        var cells = game.Level.squaresArray.Where(cell => cell is not null && !cell.IsNone()).Select(cell => cell!.gameObject.Position).ToList();

        // The edge line is whole, and the clip is no larger than the board with its edge.
        Assert.Equal(cells.Min(p => p.X) - Line, min.X, 0.02f);
        Assert.Equal(cells.Max(p => p.X) + Line, max.X, 0.02f);
        Assert.Equal(cells.Min(p => p.Y) - Line, min.Y, 0.02f);
        Assert.Equal(cells.Max(p => p.Y) + Line, max.Y, 0.02f);

        var tops = game.Level.squaresArray.Where(cell => cell is not null && !cell.IsNone()).GroupBy(cell => cell!.col).Select(column => column.MinBy(cell => cell!.row));
        foreach (var cell in tops)
        {
            var dot = cell!.GenItem(falling: true)!.gameObject;
            var radius = dot.LossyScale.Y / 2f;
            Assert.True(dot.Position.Y - radius >= max.Y, $"a new dot over column {cell.col} starts at {dot.Position.Y}, inside the board that ends at {max.Y}");
            Assert.True(cell.gameObject.Position.Y + Half <= max.Y);
        }
    }

    [Fact]
    public void The_edge_line_is_drawn_over_the_dots()
    {
        var game = new TestGame(Levels.Plain(3, 3));
        var line = game.Cell(0, 0).gameObject.Find("outline")!.GetComponent<SpriteRenderer>()!;
        var dot = game.Dot(0, 0).sprRenderer;

        Assert.True(SortingLayers.IndexOf(line.sortingLayerName) > SortingLayers.IndexOf(dot.sortingLayerName));
    }
}
