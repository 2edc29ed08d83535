/*
 * Checks the line drawn through the queued dots by reading the segments of the level's line once a
 * frame has redrawn them. The first test builds its chain with a Finger. The other two set
 * DragBlocked and fill destroyAnyway themselves, then step a single frame. In a queue of ordinary
 * dots, segment k runs from dot k-1 to dot k, so the tests compare positions by that index.
 */
using Pellora.Engine.Rendering;
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.scene;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Input;

public class LineTests
{
    [Fact]
    public void Each_segment_joins_two_chained_dots_in_the_colour_of_the_style()
    {
        var game = new TestGame(Levels.Plain(5, 3));
        // The style number stored here must match the index taken from DotStyles.Build() below, or
        // the palettes would differ. Painting with digit 2 then selects entry 2 of that palette.
        game.Store.SetInt("GameSpots", 2);
        var finger = new Finger(game);
        finger.Paint("22222", "22222", "22222");
        var line = game.Level.line!;

        // The line is redrawn before the finger is read, so it shows each change a frame later.
        finger.Hold((0, 0), (1, 1), (2, 1));
        game.Host.Step();

        var palette = DotStyles.Build()[2].item_Colors;
        Assert.Equal(3, line.lines.Count(segment => segment.enabled));
        for (var k = 1; k < 3; k++)
        {
            var segment = line.lines[k];
            Assert.Equal([game.Level.destroyAnyway[k - 1].gameObject.Position, game.Level.destroyAnyway[k].gameObject.Position], segment.positions);
            Assert.Equal(palette[2], segment.startColor);
            Assert.Equal(0.22f, segment.width);
        }

        finger.MoveTo(1, 1);
        game.Host.Step();
        // Moving back onto (1,1) takes (2,1) off the chain, so one segment fewer is enabled.
        Assert.Equal(2, line.lines.Count(segment => segment.enabled));

        finger.Release();
        game.Host.Step();
        Assert.DoesNotContain(line.lines, segment => segment.enabled);
    }

    [Fact]
    public void A_queue_that_grows_by_many_dots_at_once_is_drawn_colour_bombs_included()
    {
        var game = new TestGame(Levels.Plain(7, 9));
        var queue = game.Level.GetItems();
        queue[3].COLOR = 555;
        game.Level.DragBlocked = true;
        game.Level.destroyAnyway.AddRange(queue);

        game.Host.Step();

        var line = game.Level.line!;
        Assert.Equal(queue.Count, line.lines.Count(segment => segment.enabled));
        // The dot at index 3 was given COLOR 555, and the segment ending at it is white instead of
        // a palette colour.
        Assert.Equal(Rgba.White, line.lines[3].startColor);
        Assert.Equal(queue[^1].gameObject.Position, line.lines[^1].positions[1]);
    }

    [Fact]
    public void An_ingredient_in_the_queue_is_not_drawn()
    {
        var game = new TestGame(Levels.Plain(5, 3));
        var queue = game.Level.GetItems().Take(5).ToList();
        queue[2].CurrentType = ItemsTypes.INGREDIENT;
        game.Level.DragBlocked = true;
        game.Level.destroyAnyway.AddRange(queue);

        game.Host.Step();

        var line = game.Level.line!;
        Assert.Equal(3, line.lines.Count(segment => segment.enabled));
        // Segment 2 would have ended at the ingredient. It bridges the gap instead, from queue[1]
        // straight to queue[3].
        Assert.Equal([queue[1].gameObject.Position, queue[3].gameObject.Position], line.lines[2].positions);
    }
}
