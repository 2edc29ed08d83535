/*
 * Checks the tweens that a world's TweenRunner creates and advances. Each test starts tweens on
 * objects in a TestScene, steps the host by frames or seconds, and compares the objects' values,
 * the tween's IsPlaying and the number of completion calls. A tween begins to act on the update
 * after its creation, which leaves time to chain SetEase, SetDelay, SetUnscaled or OnComplete onto
 * it. End values are compared exactly wherever no parent transform comes between the tween and the
 * value checked.
 */
using System.Collections;
using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;

namespace Pellora.Engine.Tests.Animation;

public sealed class TweenTests
{
    // A frame time that is exact in binary keeps the progress checks free of rounding.
    private const float Sixteenth = 0.0625f;

    [Theory]
    [InlineData(Ease.linear)]
    [InlineData(Ease.easeOutBack)]
    [InlineData(Ease.easeInOutElastic)]
    [InlineData(Ease.spring)]
    [InlineData(Ease.easeOutBounce)]
    public void A_move_lands_exactly_on_its_target_and_completes_once(Ease ease)
    {
        var scene = new TestScene();
        var dot = scene.World.Create("Dot");
        dot.Position = new Vector3(0.3f, 0.9f, 0f);
        var target = new Vector3(1.1f, -2.3f, 0.7f);
        var completions = 0;
        var tween = scene.Tweens.Move(dot, target, 0.5f, ease).OnComplete(() => completions++);

        // 0.45 of 0.5 s have passed, so neither the target nor the completion may have been
        // reached.
        scene.Host.RunFor(0.45);
        Assert.NotEqual(target, dot.Position);
        Assert.Equal(0, completions);

        scene.Host.RunFor(1);

        Assert.Equal(target, dot.Position);
        Assert.Equal(1, completions);
        Assert.False(tween.IsPlaying);
        // A finished tween also leaves the runner, so finished ones do not pile up.
        Assert.Equal(0, scene.Tweens.Count);
    }

    [Fact]
    public void Every_kind_of_tween_ends_exactly_on_its_end_value()
    {
        var scene = new TestScene();
        var parent = scene.World.Create("Parent");
        // The parent is moved and scaled so that a local move written as a world position would
        // end somewhere else.
        parent.LocalPosition = new Vector3(5f, -3f, 0f);
        parent.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        var child = scene.World.Create("Child", parent);
        var grower = scene.World.Create("Grower");
        var spinner = scene.World.Create("Spinner");
        var tint = scene.World.Create("Tint").AddComponent<SpriteRenderer>();
        var fader = scene.World.Create("Fader").AddComponent<SpriteRenderer>();
        fader.color = new Rgba(0.2f, 0.4f, 0.6f, 1f);
        var reported = new List<float>();

        scene.Tweens.LocalMove(child, new Vector3(0.13f, 7.7f, -1f), 0.37f, Ease.easeInOutBack);
        scene.Tweens.Scale(grower, new Vector3(1.37f, 0.01f, 1f), 0.29f, Ease.easeOutElastic);
        // The angle goes past a full turn and must arrive as 370.3, not wrapped to 10.3.
        scene.Tweens.Rotate(spinner, 370.3f, 0.61f, Ease.easeInOutCubic);
        scene.Tweens.Color(tint, new Rgba(0.9f, 0.1f, 0.33f, 0.7f), 0.23f, Ease.easeInSine);
        scene.Tweens.Fade(fader, 0.3f, 0.41f, Ease.easeOutQuad);
        scene.Tweens.Value(2.5f, -0.7f, 0.53f, Ease.easeInOutQuint, reported.Add);
        scene.Host.RunFor(1);

        Assert.Equal(new Vector3(0.13f, 7.7f, -1f), child.LocalPosition);
        Assert.Equal(new Vector3(1.37f, 0.01f, 1f), grower.LocalScale);
        Assert.Equal(370.3f, spinner.LocalRotation);
        Assert.Equal(new Rgba(0.9f, 0.1f, 0.33f, 0.7f), tint.color);
        Assert.Equal(new Rgba(0.2f, 0.4f, 0.6f, 0.3f), fader.color);
        Assert.Equal(-0.7f, reported[^1]);
        // 0.53 s at 60 frames a second is about 32 reports, so more than 20 shows that the
        // callback runs along the way and not just at the end.
        Assert.True(reported.Count > 20);
    }

    [Fact]
    public void A_move_in_world_space_ends_on_the_world_position_under_a_moved_parent()
    {
        var scene = new TestScene();
        var parent = scene.World.Create("Board");
        parent.LocalPosition = new Vector3(4f, 2f, 0f);
        parent.LocalRotation = 90f;
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        var star = scene.World.Create("Star", parent);

        // Seen from the parent the target is offset by (-5, 1), which still has to be turned back
        // by 90 degrees and halved to become a local position.
        scene.Tweens.Move(star, new Vector3(-1f, 3f, 0f), 0.3f);
        scene.Host.RunFor(0.5);

        // The position goes through the parent's rotation and scale, so a small rounding error is
        // allowed.
        Assert.Equal(-1f, star.Position.X, 1e-4f);
        Assert.Equal(3f, star.Position.Y, 1e-4f);
    }

    [Fact]
    public void A_fade_changes_only_the_alpha_and_leaves_a_tint_set_meanwhile()
    {
        var scene = new TestScene(Sixteenth);
        var sprite = scene.World.Create("Dot").AddComponent<SpriteRenderer>();
        sprite.color = new Rgba(0.2f, 0.4f, 0.6f, 1f);

        scene.Tweens.Fade(sprite, 0f, 1f);
        // Eight frames of 1/16 s are half of the fade, so alpha is at 0.5.
        scene.Host.Step(8);
        Assert.Equal(new Rgba(0.2f, 0.4f, 0.6f, 0.5f), sprite.color);

        // The red set between two frames must survive, so the fade has to start from the sprite's
        // present colour in each frame and not from one remembered at its start.
        sprite.color = sprite.color with { r = 1f };
        scene.Host.Step(8);

        Assert.Equal(new Rgba(1f, 0.4f, 0.6f, 0f), sprite.color);
    }

    [Fact]
    public void The_ease_shapes_the_progress()
    {
        var scene = new TestScene(Sixteenth);
        var dot = scene.World.Create("Dot");

        scene.Tweens.LocalMove(dot, new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.easeInQuad);
        scene.Host.Step(8);

        // Half the time gives a progress of 0.5² = 0.25, and a quarter of 8 is 2.
        Assert.Equal(2f, dot.LocalPosition.X, 1e-5f);
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_where_its_target_is_by_then()
    {
        var scene = new TestScene(Sixteenth);
        var dot = scene.World.Create("Dot");
        var completions = 0;
        scene.Tweens.LocalMove(dot, new Vector3(10f, 0f, 0f), 0.5f).SetDelay(0.5f).OnComplete(() => completions++);

        // Seven frames are 0.4375 s, still inside the delay of 0.5 s, so the dot has not moved.
        scene.Host.Step(7);
        Assert.Equal(Vector3.Zero, dot.LocalPosition);
        // The start value is read when the delay ends, so the tween has to set out from this x of
        // 2 and not from 0.
        dot.LocalPosition = new Vector3(2f, 0f, 0f);

        scene.Host.Step(5);
        // After 12 frames the tween has run 0.25 of its 0.5 s: 2 + (10 - 2) / 2 = 6. Starting from
        // 0 it would be at 5.
        Assert.Equal(6f, dot.LocalPosition.X, 1e-5f);
        Assert.Equal(0, completions);

        // Frame 16 is 1 s, the delay and the length together.
        scene.Host.Step(4);
        Assert.Equal(new Vector3(10f, 0f, 0f), dot.LocalPosition);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_time_scale_of_0_freezes_game_time_tweens_but_not_unscaled_ones()
    {
        var scene = new TestScene();
        var paused = scene.World.Create("Paused");
        var popup = scene.World.Create("Popup");
        var frozen = scene.Tweens.LocalMove(paused, Vector3.One, 0.5f);
        var free = scene.Tweens.LocalMove(popup, Vector3.One, 0.5f).SetUnscaled();
        scene.World.Time.timeScale = 0f;

        // Two seconds are far more than either tween needs, yet only the unscaled one sees that
        // time pass.
        scene.Host.RunFor(2);

        Assert.Equal(Vector3.Zero, paused.LocalPosition);
        Assert.True(frozen.IsPlaying);
        Assert.Equal(Vector3.One, popup.LocalPosition);
        Assert.False(free.IsPlaying);

        scene.World.Time.timeScale = 1f;
        // The frozen tween lost nothing in the pause and needs its full 0.5 s from here.
        scene.Host.RunFor(0.6);
        Assert.Equal(Vector3.One, paused.LocalPosition);
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_stops_quietly()
    {
        var scene = new TestScene();
        var dot = scene.World.Create("Dot");
        // The sprite belongs to a child, so destroying the parent has to end this fade as well.
        var sprite = scene.World.Create("Glow", dot).AddComponent<SpriteRenderer>();
        var completions = 0;
        var move = scene.Tweens.Move(dot, Vector3.One, 1f).OnComplete(() => completions++);
        var fade = scene.Tweens.Fade(sprite, 0f, 1f).OnComplete(() => completions++);
        scene.Host.Step(10);

        scene.World.Destroy(dot);
        scene.Host.RunFor(2);

        Assert.False(move.IsPlaying);
        Assert.False(fade.IsPlaying);
        // A tween cut off by its object's end did not arrive, so its completion handler is not
        // called.
        Assert.Equal(0, completions);
        Assert.Equal(0, scene.Tweens.Count);
        Assert.Equal(0, scene.World.Log.ErrorCount);
    }

    [Fact]
    public void Two_moves_on_one_object_both_run_until_the_object_s_tweens_are_killed()
    {
        var scene = new TestScene();
        var dot = scene.World.Create("Dot");
        var other = scene.World.Create("Other");
        var first = scene.Tweens.LocalMove(dot, Vector3.UnitX, 1f);
        var second = scene.Tweens.LocalMove(dot, Vector3.UnitY, 1f);
        // This tween runs on another object and shows that Kill stops only those of the object it
        // is given.
        var untouched = scene.Tweens.LocalMove(other, Vector3.UnitY, 1f);
        scene.Host.Step(5);

        Assert.True(first.IsPlaying);
        Assert.True(second.IsPlaying);

        scene.Tweens.Kill(dot);
        // Read after the kill: without a request to complete, the object stays wherever it had got
        // to.
        var stoppedAt = dot.LocalPosition;
        scene.Host.Step(5);

        Assert.False(first.IsPlaying);
        Assert.False(second.IsPlaying);
        Assert.True(untouched.IsPlaying);
        Assert.Equal(stoppedAt, dot.LocalPosition);
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_and_calls_the_handler_once()
    {
        var scene = new TestScene();
        var dot = scene.World.Create("Dot");
        var completions = 0;
        var tween = scene.Tweens.Scale(dot, new Vector3(3f, 3f, 1f), 1f).OnComplete(() => completions++);
        scene.Host.Step(5);

        tween.Kill(complete: true);
        // The second call meets a tween that has already ended and must not run the handler again.
        tween.Kill(complete: true);
        scene.Host.Step(5);

        Assert.Equal(new Vector3(3f, 3f, 1f), dot.LocalScale);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_zero_length_tween_applies_at_the_next_update()
    {
        var scene = new TestScene();
        var dot = scene.World.Create("Dot");
        var completions = 0;
        scene.Tweens.Scale(dot, Vector3.Zero, 0f).OnComplete(() => completions++);

        // Nothing is written at creation, even with no time to run. If Scale applied the value at
        // once, the handler chained after it would come too late.
        Assert.Equal(Vector3.One, dot.LocalScale);
        scene.Host.Step();

        Assert.Equal(Vector3.Zero, dot.LocalScale);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(Sixteenth, 8)]
    [InlineData(0.02f, 25)]
    [InlineData(1f / 60f, 30)]
    public void A_tween_made_in_an_update_ends_in_the_same_frame_as_a_wait_of_the_same_length(float frameTime, int frames)
    {
        var scene = new TestScene(frameTime);
        var hook = scene.World.Create("Probe").AddComponent<FrameHook>();
        // The start value of -1 is no real frame number, so a callback that did not run fails the
        // comparison below.
        long tweenFrame = -1;
        long waitFrame = -1;
        hook.AtFrame = 3;
        // Both timers start inside the Update of frame 3, and that frame does not count for
        // either. With 1/16 s frames, 0.5 s takes 8 more, so both end in frame 11.
        hook.Act = h =>
        {
            scene.Tweens.LocalMove(h.gameObject, Vector3.UnitX, 0.5f).OnComplete(() => tweenFrame = scene.Frame);
            h.StartCoroutine(Countdown());
        };

        IEnumerator Countdown()
        {
            yield return Wait.Seconds(0.5);
            waitFrame = scene.Frame;
        }

        scene.Host.RunFor(1);

        // The frame count is checked as well as the match, since both timers could be late by the
        // same amount.
        Assert.Equal(3 + frames, tweenFrame);
        Assert.Equal(waitFrame, tweenFrame);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_moves_and_comes_home_exactly()
    {
        var scene = new TestScene();
        var dot = scene.World.Create("Dot");
        var home = new Vector3(1.3f, -0.4f, 2f);
        dot.LocalPosition = home;
        var farthest = 0f;

        scene.Tweens.Shake(dot, 0.3f, 1f, 10);
        // 59 frames stop one short of the full second, so each position read here belongs to a
        // running shake.
        for (var i = 0; i < 59; i++)
        {
            scene.Host.Step();
            var offset = dot.LocalPosition - home;
            // The shake moves x and y only; depth stays exactly as it was.
            Assert.Equal(0f, offset.Z);
            Assert.InRange(MathF.Abs(offset.X), 0f, 0.3f);
            Assert.InRange(MathF.Abs(offset.Y), 0f, 0.3f);
            farthest = MathF.Max(farthest, offset.Length());
        }

        // The first step reaches the end at 1 s, and the second leaves one frame to spare for
        // rounding.
        scene.Host.Step(2);

        // An object that stood still would pass the range checks above, so some real movement is
        // demanded too.
        Assert.True(farthest > 0.05f, $"the shake only reached {farthest}");
        Assert.Equal(home, dot.LocalPosition);
    }

    [Fact]
    public void A_shake_follows_the_world_s_seed()
    {
        // Each call builds a fresh scene, so two paths share nothing but their seed. Thirty frames
        // cover the whole 0.5 s shake.
        static List<Vector3> Path(int seed)
        {
            var scene = new TestScene(seed: seed);
            var dot = scene.World.Create("Dot");
            scene.Tweens.Shake(dot, 0.5f, 0.5f, 20);
            var path = new List<Vector3>();
            for (var i = 0; i < 30; i++)
            {
                scene.Host.Step();
                path.Add(dot.LocalPosition);
            }

            return path;
        }

        // Equal paths for equal seeds show that the shake draws from the world's own random
        // source, so a run can be repeated.
        Assert.Equal(Path(7), Path(7));
        Assert.NotEqual(Path(7), Path(8));
    }

    [Fact]
    public void A_failing_completion_handler_is_logged_and_the_other_tweens_go_on()
    {
        var scene = new TestScene();
        // TestScene makes failures throw. Here the exception has to reach the log instead, where
        // it is counted.
        scene.World.ThrowOnError = false;
        var dot = scene.World.Create("Dot");
        scene.Tweens.LocalMove(dot, Vector3.UnitX, 0.1f).OnComplete(() => throw new InvalidOperationException("broken handler"));
        // This tween outlasts the handler's failure at 0.1 s, so it shows whether the runner
        // carries on with the rest.
        var other = scene.Tweens.LocalMove(dot, Vector3.UnitY, 0.5f);

        scene.Host.RunFor(1);

        Assert.Equal(1, scene.World.Log.ErrorCount);
        Assert.False(other.IsPlaying);
        Assert.Equal(1f, dot.LocalPosition.Y);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_from_frame_to_frame()
    {
        var scene = new TestScene();
        var dot = scene.World.Create("Dot");
        var sprite = dot.AddComponent<SpriteRenderer>();
        var sum = 0f;
        // The tweens last 100 s, so none ends or calls a handler while memory is being measured.
        scene.Tweens.Move(dot, Vector3.One, 100f, Ease.easeInOutElastic);
        scene.Tweens.Scale(dot, Vector3.Zero, 100f, Ease.spring);
        scene.Tweens.Fade(sprite, 0f, 100f);
        scene.Tweens.Shake(dot, 0.2f, 100f, 30);
        scene.Tweens.Value(0f, 1f, 100f, Ease.easeOutBounce, v => sum += v);
        // The first frames let one-time allocations happen before the counter is read.
        scene.Host.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            // The runner is called directly, so allocations by the host or other parts of the
            // world stay out of the count.
            scene.Tweens.Update();
        }

        // The counter covers this thread alone, so tests running in parallel on other threads
        // cannot disturb the exact comparison.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
