/*
 * Checks how the map moves under the finger, the wheel and its own glide, and how sections are
 * made and dropped on the way. The tests start a MapGame, in most cases with 100 levels won so
 * that there is map on both sides of the camera, and drive it frame by frame. They read the camera
 * position, the live sections and the remaining inertion. A finger moving down the screen takes
 * the camera up the map.
 */
using System.Numerics;

namespace Pellora.Game.Tests.Map;

public class MapScrollTests
{
    private static readonly Vector2 Middle = new(540f, 960f);

    [Fact]
    public void Scrolling_up_the_map_makes_sections_ahead_and_drops_those_left_behind()
    {
        var game = new MapGame();
        Assert.Equal([0], game.Sections);

        var seen = new HashSet<int>();
        for (var i = 0; i < 12; i++)
        {
            // Each pass pulls the map down by 20 times 60, or 1200 pixels, and twelve passes are
            // enough to leave section 0 behind.
            game.Drag(new Vector2(540f, 300f), new Vector2(0f, 60f), 20);
            seen.UnionWith(game.Sections);
            var orders = game.Sections.ToArray();
            Assert.InRange(orders.Length, 1, 3);
            // The live sections must form an unbroken run in ascending order, such as 2, 3, 4.
            Assert.Equal(Enumerable.Range(orders[0], orders.Length), orders);
        }

        Assert.DoesNotContain(0, game.Sections);
        Assert.True(seen.Count >= 6, "sections were made as the camera climbed");
        // A dropped section must also leave the scene, so the objects under content match the
        // list.
        Assert.Equal(game.Sections.Count(), game.Map.content!.Children.Count);
    }

    [Fact]
    public void Dragging_past_the_bottom_of_the_first_section_stops_it_at_the_screen_bottom()
    {
        var game = new MapGame();
        // Moves up first, by 600 pixels, so that the section's bottom edge is well below the
        // screen before it is pulled back.
        game.Drag(new Vector2(540f, 200f), new Vector2(0f, 40f), 15);
        Assert.True(game.FirstSectionBottom > game.ScreenHeight + 100f);

        // At 1600 pixels this drag is far longer than the way back, so the limit has to stop it,
        // and no glide may remain afterwards.
        game.Drag(new Vector2(540f, 1700f), new Vector2(0f, -80f), 20);

        Assert.Equal(game.ScreenHeight, game.FirstSectionBottom, 2);
        Assert.Equal(Vector2.Zero, game.Map.inertion);
    }

    [Theory]
    [InlineData(12f)]
    [InlineData(30f)]
    [InlineData(60f)]
    public void A_fling_glides_to_a_stop_within_a_tenth_of_its_speed_in_seconds(float speed)
    {
        var game = new MapGame(won: Enumerable.Range(1, 100));
        game.Drag(Middle, new Vector2(0f, -speed), 4);
        var start = game.World.Time.unscaledTime;
        var from = game.Camera.Position.Y;

        Assert.True(game.Host.RunUntil(() => game.Map.inertion == Vector2.Zero, 30));

        // At 12 pixels a frame the glide may last 1.2 s, at 60 it may last 6 s, with one frame of
        // 1/60 s allowed on top.
        Assert.True(game.World.Time.unscaledTime - start <= speed / 10f + 1f / 60f);
        Assert.True(game.Camera.Position.Y < from - 1f, "the glide carried the map down after the finger");
    }

    [Fact]
    public void The_wheel_scrolls_up_the_map_and_the_relocate_button_brings_it_back()
    {
        var game = new MapGame(won: Enumerable.Range(1, 100));
        var home = game.Camera.Position.Y;

        for (var i = 0; i < 30; i++)
        {
            game.World.Input.Scroll(1f);
            game.Host.Step();
        }

        Assert.True(game.Camera.Position.Y > home + 13f);
        // The relocate button shows only once the camera has left its starting place, and hides
        // again after the return.
        Assert.True(game.Map.mapRelcate!.ActiveSelf);

        game.Map.mapRelcate.GetComponent<ui.UiButton>()!.Click();
        game.Host.Step();

        Assert.Equal(home, game.Camera.Position.Y, 3);
        Assert.False(game.Map.mapRelcate.ActiveSelf);
    }

    [Fact]
    public void Dragging_to_and_fro_allocates_nothing_per_frame()
    {
        var game = new MapGame(won: Enumerable.Range(1, 100));
        game.World.Input.Press(Middle);
        game.Host.Step();
        // An unmeasured run first, so that work done only on the first frames is not counted.
        Sway(game, 60);

        // The runtime may still be finishing its own warm-up in the first windows (methods moving to
        // optimised code allocate a little on the calling thread); an allocation per frame shows in every window.
        var least = long.MaxValue;
        // Takes the lowest of up to five windows and stops early once one has allocated nothing.
        for (var window = 0; window < 5 && least > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Sway(game, 240);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    /// <summary>The finger swings up and down a little, a frame per step, never far enough to bring a section in or out.</summary>
    private static void Sway(MapGame game, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Stays within 50 pixels of 960, so y runs between 910 and 1010, with one full swing
            // in about 31 frames.
            var y = 960f + 50f * MathF.Sin(i * 0.2f);
            game.World.Input.Move(new Vector2(540f, y));
            game.Host.Step();
        }
    }
}
