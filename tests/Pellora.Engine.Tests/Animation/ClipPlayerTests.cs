/*
 * Checks how ClipPlayer moves an object along a clip's curves and calls the clip's events. Board
 * puts an EventRecorder and a ClipPlayer on the same object, because events reach handler methods
 * by name there. Each test plays a clip, steps the TestScene host and compares the object's values
 * and the frames noted by the recorder. Frame times are chosen so that the expected frame can be
 * worked out by hand, for example 1 s as frame 60 at the default rate.
 */
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Tests.Animation;

public sealed class ClipPlayerTests
{
    private const float Home = -3.2f;
    private const float HomeY = 4.1f;

    private const float Sixteenth = 0.0625f;

    /// <summary>The board's slide-in: x comes from far right, undershoots and settles by 0.8 s; the event closes it at 1 s.</summary>
    private static AnimationClip Appear()
    {
        var clip = new AnimationClip("appear");
        clip.SetCurve("", ClipProperty.PositionX, new AnimationCurve(
            new Keyframe(0f, Home + 15f),
            new Keyframe(0.7f, Home - 0.2f),
            new Keyframe(0.8f, Home)));
        // Two equal keys hold y still for the full second, although x has settled at 0.8 s.
        clip.SetCurve("", ClipProperty.PositionY, new AnimationCurve(new Keyframe(0f, HomeY - 0.65f), new Keyframe(1f, HomeY - 0.65f)));
        clip.AddEvent(1f, "EndAnimGamField");
        return clip;
    }

    /// <summary>
    /// The recorder's StopPlayer handler fetches the ClipPlayer from its own object, so both
    /// components must stay together here.
    /// </summary>
    private static (SceneObject Field, ClipPlayer Player, EventRecorder Recorder) Board(TestScene scene, AnimationClip clip)
    {
        var field = scene.World.Create("GameField");
        var recorder = field.AddComponent<EventRecorder>();
        var player = field.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        return (field, player, recorder);
    }

    [Fact]
    public void The_slide_in_holds_exactly_its_last_x_from_0_8_s_and_fires_its_end_event_once_at_1_s()
    {
        var scene = new TestScene();
        var (field, player, recorder) = Board(scene, Appear());
        Assert.True(player.Play("appear"));

        for (var frame = 1; frame <= 120; frame++)
        {
            scene.Host.Step();
            // Frame 48 is 48/60 = 0.8 s, the time of the last x key. Earlier the curve passes
            // through Home on its way to the undershoot, but that happens between two frames, so
            // the check for inequality holds.
            if (frame < 48)
            {
                Assert.NotEqual(Home, field.LocalPosition.X);
            }
            else
            {
                Assert.Equal(Home, field.LocalPosition.X);
            }

            Assert.Equal(HomeY - 0.65f, field.LocalPosition.Y);
            // The clip already reads as stopped in frame 60, the same frame that fires its event.
            Assert.Equal(frame < 60, player.isPlaying);
        }

        var call = Assert.Single(recorder.Calls);
        Assert.Equal(("EndAnimGamField", 60L, Home), call);
    }

    // The same event at 1 s, in a clip that ends with it and in a longer one, at 60 and at 50
    // frames a second (where fifty float frame times add up to a hair under one second).
    [Theory]
    [InlineData(1f / 60f, 1f, 60L)]
    [InlineData(1f / 60f, 2f, 60L)]
    [InlineData(0.02f, 1f, 50L)]
    [InlineData(0.02f, 2f, 50L)]
    public void An_event_fires_once_in_the_first_frame_that_reaches_its_time(float frameTime, float clipLength, long expectedFrame)
    {
        var scene = new TestScene(frameTime);
        var clip = new AnimationClip("pulse");
        clip.SetCurve("", ClipProperty.ScaleX, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(clipLength, 2f)));
        clip.AddEvent(1f, "Tick");
        var (_, player, recorder) = Board(scene, clip);

        player.Play("pulse");
        // Three seconds go past the end of the longer clip too, so an event fired a second time at
        // the end would show up.
        scene.Host.RunFor(3);

        Assert.Equal(expectedFrame, Assert.Single(recorder.Calls).Frame);
    }

    // Started between frames the clip counts the next frame's time; started from inside a frame's
    // Update it was started at that frame's time, so that frame does not count.
    [Theory]
    [InlineData(false, 67L)]
    [InlineData(true, 68L)]
    public void A_clip_counts_its_time_from_the_moment_it_was_played(bool fromUpdate, long eventFrame)
    {
        var scene = new TestScene();
        var (field, player, recorder) = Board(scene, Appear());
        // Without an action the hook does nothing, so it can be added in both cases.
        var hook = field.AddComponent<FrameHook>();
        if (fromUpdate)
        {
            hook.AtFrame = 8;
            hook.Act = _ => player.Play("appear");
        }

        // Seven frames pass first. Played now, the clip counts frame 8 as its first and reaches 1
        // s in frame 67. Played from inside frame 8, it counts from frame 9 and gets there in
        // frame 68.
        scene.Host.Step(7);
        if (!fromUpdate)
        {
            player.Play("appear");
        }

        scene.Host.Step(120);

        Assert.Equal(eventFrame, Assert.Single(recorder.Calls).Frame);
        Assert.Equal(Home, field.LocalPosition.X);
    }

    [Fact]
    public void A_looping_clip_wraps_its_values_and_fires_its_events_on_every_pass()
    {
        // 3/32 s frames do not divide the 1 s clip, so each wrap carries a part of a frame over.
        var scene = new TestScene(3f / 32f);
        var clip = new AnimationClip("bob") { wrapMode = WrapMode.Loop };
        // The slopes match the straight line, so x is 8 times the clip time and shows directly
        // where a wrap landed.
        clip.SetCurve("", ClipProperty.PositionX, new AnimationCurve(new Keyframe(0f, 0f, 8f, 8f), new Keyframe(1f, 8f, 8f, 8f)));
        clip.AddEvent(0.5f, "Tick");
        clip.AddEvent(1f, "Late");
        var (field, player, recorder) = Board(scene, clip);

        player.Play("bob");
        // 11 frames make 33/32 s. One pass is taken off, and the remaining 1/32 s gives x = 8/32 =
        // 0.25.
        scene.Host.Step(11);
        Assert.Equal(0.25f, field.LocalPosition.X, 1e-5f);

        scene.Host.Step(19);

        Assert.True(player.isPlaying);
        // Tick is due at 0.5, 1.5 and 2.5 s, which is 5.33, 16 and 26.67 frames, rounded up to the
        // frame that reaches it.
        Assert.Equal([6L, 16L, 27L], recorder.Calls.Where(c => c.Name == "Tick").Select(c => c.Frame));
        // An event at the very end of the clip must survive the wrap. Its times of 1 and 2 s are
        // 10.67 and 21.33 frames; the third pass would end in frame 32, after the 30 steps run
        // here.
        Assert.Equal([11L, 22L], recorder.Calls.Where(c => c.Name == "Late").Select(c => c.Frame));
    }

    [Fact]
    public void Curves_act_on_the_child_at_their_path_and_fade_its_drawable()
    {
        var scene = new TestScene();
        var clip = new AnimationClip("pop");
        // The path starts below the object that holds the player and names one child per step.
        clip.SetCurve("Image/Icon", ClipProperty.ScaleX, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.3f)));
        clip.SetCurve("Image/Icon", ClipProperty.RotationZ, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 45f)));
        clip.SetCurve("Image/Icon", ClipProperty.ColorA, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.8f)));
        var popup = scene.World.Create("Popup");
        var icon = scene.World.Create("Icon", scene.World.Create("Image", popup));
        var sprite = icon.AddComponent<SpriteRenderer>();
        sprite.color = new Rgba(0.1f, 0.2f, 0.3f, 1f);
        var player = popup.AddComponent<ClipPlayer>();
        player.AddClip(clip);

        player.Play("pop");
        scene.Host.RunFor(1);

        Assert.Equal(1.3f, icon.LocalScale.X);
        // Each curve writes a single component: y scale and the colour's red, green and blue keep
        // what they had, and the popup itself is not touched.
        Assert.Equal(1f, icon.LocalScale.Y);
        Assert.Equal(45f, icon.LocalRotation);
        Assert.Equal(new Rgba(0.1f, 0.2f, 0.3f, 0.8f), sprite.color);
        Assert.Equal(System.Numerics.Vector3.One, popup.LocalScale);
    }

    [Fact]
    public void A_paused_game_holds_the_clip_and_its_events()
    {
        var scene = new TestScene();
        var (field, player, recorder) = Board(scene, Appear());
        player.Play("appear");
        scene.Host.Step(30);
        var held = field.LocalPosition;

        // The host goes on stepping, but game time stands still. The event was only 0.5 s away, so
        // five seconds would fire it if the clip used real time.
        scene.World.Time.timeScale = 0f;
        scene.Host.RunFor(5);

        Assert.Equal(held, field.LocalPosition);
        Assert.Empty(recorder.Calls);
        Assert.True(player.isPlaying);
    }

    [Fact]
    public void Stopping_keeps_the_current_values_and_fires_nothing_more()
    {
        var scene = new TestScene();
        var (field, player, recorder) = Board(scene, Appear());
        player.Play("appear");
        // A third of a second is in the middle of the slide, so a jump to the end or back to the
        // start on Stop would be seen.
        scene.Host.Step(20);
        var stoppedAt = field.LocalPosition;

        player.Stop();
        scene.Host.RunFor(2);

        Assert.False(player.isPlaying);
        Assert.Equal(stoppedAt, field.LocalPosition);
        Assert.Empty(recorder.Calls);
    }

    [Fact]
    public void A_handler_that_stops_the_clip_cuts_off_the_events_after_it()
    {
        var scene = new TestScene();
        var clip = new AnimationClip("burst");
        clip.SetCurve("", ClipProperty.ScaleX, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 2f)));
        // Both events are due in the same frame and are handled in the order they were added. The
        // first handler stops the player while events are still being sent, and that must hold
        // back the second.
        clip.AddEvent(0.5f, "StopPlayer");
        clip.AddEvent(0.5f, "Tick");
        var (_, player, recorder) = Board(scene, clip);

        player.Play("burst");
        scene.Host.RunFor(2);

        Assert.Equal(["StopPlayer"], recorder.Calls.Select(c => c.Name));
        Assert.False(player.isPlaying);
    }

    [Fact]
    public void Playing_an_unknown_clip_changes_nothing()
    {
        var scene = new TestScene();
        var (_, player, _) = Board(scene, Appear());
        player.Play("appear");

        // An unknown name is reported through the return value alone; the clip already playing
        // goes on.
        Assert.False(player.Play("missing"));
        Assert.True(player.IsPlaying("appear"));
    }
}
