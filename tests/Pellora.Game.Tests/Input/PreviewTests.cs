/*
 * Checks the preview that lights the rows and columns a held chain would sweep, and that it goes
 * out again. The tests paint one colour so that any neighbours can be chained, turn some dots into
 * striped ones, and hold a chain with a Finger. They then read the cells' highlight flags and
 * colours, the level's gatheredTypes, and the lists in HighlightManager. Those lists are static,
 * so they outlive a single game and the last test checks that a new game empties them.
 */
using Pellora.Engine.Rendering;
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Input;

public class PreviewTests
{
    private static readonly string[] OneColour = ["11111", "11111", "11111", "11111", "11111"];

    // The chain is always (0,0) → (1,1) → (2,2); striped dots are "col,row,H|V", lit lines "R<row>" or "C<col>".
    [Theory]
    [InlineData("0,0,H", "R2")]
    [InlineData("1,1,V", "C2")]
    [InlineData("0,0,H 1,1,V", "R2 C2")]
    [InlineData("0,0,V 1,1,V", "R2 C2")]
    [InlineData("0,0,H 4,2,V", "R2 C4")]
    [InlineData("0,0,H 4,2,V 4,4,H", "R2 C4 R4")]
    [InlineData("0,0,H 4,2,V 4,0,H", "R2 C4 R0")]
    [InlineData("3,3,H", "")]
    public void The_lines_the_chain_would_sweep_are_lit_through_its_last_dot(string striped, string lit)
    {
        var game = new TestGame(Levels.Plain(5, 5));
        var finger = new Finger(game);
        finger.Paint(OneColour);
        foreach (var placement in striped.Split(' '))
        {
            var parts = placement.Split(',');
            var dot = finger.DotAt(int.Parse(parts[0]), int.Parse(parts[1]));
            dot.CurrentType = dot.debugType = parts[2] == "H" ? ItemsTypes.HORIZONTAL_STRIPPED : ItemsTypes.VERTICAL_STRIPPED;
        }

        // The sweep runs through the last dot, (2,2), whatever cell the striped dot is in: "0,0,H"
        // lights row 2 and not row 0. A striped dot lying on a lit line adds its own line, so
        // "4,2,V" is met by row 2 and lights column 4, which in turn reaches "4,4,H" and lights
        // row 4. The dot at (3,3) is neither chained nor on a lit line, so it lights nothing.
        finger.Hold((0, 0), (1, 1), (2, 2));

        var lines = lit.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        bool Expected(Square cell) => lines.Contains("R" + cell.row) || lines.Contains("C" + cell.col);
        Assert.All(game.Level.GetSquares(), cell => Assert.Equal(Expected(cell), cell.hightlighted));
        Assert.All(game.Level.GetSquares(), cell => Assert.Equal(Expected(cell) ? Rgba.White : Rgba.Clear, cell.highlight!.color));
        // Only chained dots are gathered, in chain order. The striped dots met through a lit line,
        // such as (4,2), are absent here.
        Assert.Equal(game.Level.destroyAnyway.Where(d => d.CurrentType != ItemsTypes.NONE).Select(d => d.CurrentType), game.Level.gatheredTypes);
    }

    [Fact]
    public void Backing_up_moves_the_preview_and_the_release_clears_it()
    {
        var game = new TestGame(Levels.Plain(5, 5));
        var finger = new Finger(game);
        finger.Paint(OneColour);
        var striped = finger.DotAt(2, 2);
        striped.CurrentType = striped.debugType = ItemsTypes.HORIZONTAL_STRIPPED;
        finger.Hold((0, 0), (1, 1), (2, 2), (3, 3));
        // The striped dot sits at (2,2), but the chain now ends at (3,3), so row 3 is lit.
        Assert.True(game.Cell(0, 3).hightlighted);

        finger.MoveTo(2, 2);
        Assert.True(game.Cell(0, 2).hightlighted);
        Assert.False(game.Cell(0, 3).hightlighted);

        finger.MoveTo(1, 1);
        // Backing up to (1,1) drops the striped dot itself from the chain, so its type and its
        // lines must both go.
        Assert.Empty(game.Level.gatheredTypes);
        Assert.Empty(HighlightManager.extraItems);
        Assert.DoesNotContain(game.Level.GetSquares(), cell => cell.hightlighted);

        finger.MoveTo(2, 2);
        finger.Release();
        Assert.Empty(HighlightManager.extraItems);
        Assert.DoesNotContain(game.Level.GetSquares(), cell => cell.hightlighted);
    }

    [Fact]
    public void A_lit_cell_blinks_and_a_cleared_one_stays_clear_even_mid_blink()
    {
        var game = new TestGame(Levels.Plain(5, 5));
        var cell = game.Cell(1, 1);

        cell.HighLight(true, 0.8f);
        // With a peak of 0.8 the cell reads 0.7 after 0.7 s and is back at 0.8 after 1 s. The next
        // 0.3 s brings it into another blink, where the highlight is switched off.
        game.Host.RunFor(0.7);
        var dimmed = cell.highlight!.color;
        game.Host.RunFor(0.3);
        var bright = cell.highlight.color;
        game.Host.RunFor(0.3);
        cell.HighLight(false, 1f);
        // A blink still running would have changed the colour again within this second.
        game.Host.RunFor(1);

        Assert.Equal(0.7f, dimmed.r, 3);
        Assert.Equal(0.8f, bright.r, 3);
        Assert.Equal(Rgba.Clear, cell.highlight.color);
    }

    [Fact]
    public void A_new_game_starts_without_the_last_one_s_preview()
    {
        var first = new TestGame(Levels.Plain(5, 5));
        var dot = first.Cell(0, 0).item!;
        dot.CurrentType = dot.debugType = ItemsTypes.VERTICAL_STRIPPED;
        // The finger is left down, so the first game never clears its own preview.
        new Finger(first).Press(0, 0);
        Assert.NotEmpty(HighlightManager.extraItems);

        _ = new TestGame(Levels.Plain(5, 5));

        Assert.Empty(HighlightManager.extraItems);
        Assert.Empty(HighlightManager.crossedExtraItems);
    }
}
