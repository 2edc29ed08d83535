/*
 * Checks how the playfield is masked: a level is built, the strips of its ClipRect are read and
 * measured against the positions of the cells. The first test covers the top and bottom ends, the
 * sides, the start of new dots and the gap-free rule that no two strips overlap; the second
 * compares the sorting layers of the edge line and the dots. Both need the ClipRect to sit on the
 * GameField object.
 */
using Pellora.Engine.Rendering;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Board;

public class BoardClipTests
{
    // Half the cell step, and where the edge line ends outside it.
    private const float Half = 0.8f;
    private const float Line = 0.84f;

    /// <summary>
    /// A strip runs across a hole between its end cells: in the third layout column 1 has cells in
    /// rows 1 and 3 but none in row 2, and still gets one strip. Row 0 is empty there, so the
    /// strips begin at row 1.
    /// </summary>
    [Theory]
    [InlineData("10 10 10|10 10 10|10 10 10")]
    [InlineData("00 10 10 00|10 10 10 10|10 10 10 10|00 10 10 00")]
    [InlineData("00 00 00|10 10 10|10 00 10|10 10 10")]
    public void Each_column_is_masked_from_its_top_cell_to_its_bottom_one_and_a_new_dot_starts_outside_it(string rows)
    {
        var game = new TestGame(Levels.Text("0", 25, 4, rows.Split('|')));
        var clip = game.Level.GameField.GetComponent<ClipRect>()!;
        var strips = Enumerable.Range(0, clip.rects.Count).Select(clip.Bounds).ToList();
        var columns = game.Level.squaresArray.Where(cell => cell is not null && !cell.IsNone()).GroupBy(cell => cell!.col).OrderBy(column => column.Key).ToList();
        Assert.Equal(columns.Count, strips.Count);

        for (var c = 0; c < columns.Count; c++)
        {
            // Strip c is matched with the c-th column from the left, so the mask has to list its
            // strips in ascending column order.
            var (min, max) = strips[c];
            var cells = columns[c].Select(cell => cell!.gameObject.Position).ToList();
            Assert.Equal(cells.Max(p => p.Y) + Line, max.Y, 0.02f);
            Assert.Equal(cells.Min(p => p.Y) - Line, min.Y, 0.02f);
            Assert.True(min.X <= cells[0].X - Half + 0.001f && max.X >= cells[0].X + Half - 0.001f, $"column {columns[c].Key} is cut at its sides");

            // Rows count downwards while Y grows upwards, so the lowest row number is the top
            // cell, where a new dot is made.
            var top = columns[c].MinBy(cell => cell!.row)!;
            var dot = top.GenItem(falling: true)!.gameObject;
            Assert.True(dot.Position.Y - (dot.LossyScale.Y / 2f) >= max.Y, $"a new dot over column {top.col} starts at {dot.Position.Y}, inside the mask that ends at {max.Y}");
        }

        // Drawn once in each strip, what lay in two would show twice over.
        for (var a = 0; a < strips.Count; a++)
        {
            for (var b = a + 1; b < strips.Count; b++)
            {
                Assert.True(strips[a].Max.X <= strips[b].Min.X + 0.001f || strips[b].Max.X <= strips[a].Min.X + 0.001f, $"strips {a} and {b} overlap");
            }
        }
    }

    [Fact]
    public void The_edge_line_is_drawn_whole_over_the_dots()
    {
        var game = new TestGame(Levels.Plain(3, 3));
        var line = game.Cell(0, 0).gameObject.Find("outline")!.GetComponent<SpriteRenderer>()!;
        var dot = game.Dot(0, 0).sprRenderer;

        Assert.True(SortingLayers.IndexOf(line.sortingLayerName) > SortingLayers.IndexOf(dot.sortingLayerName));
        Assert.Equal(line.sortingLayerName, game.Level.GameField.GetComponent<ClipRect>()!.spares);
    }
}
