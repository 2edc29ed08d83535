/*
 * Checks how an Animator answers triggers, speed, stopping and flags. Dot builds an object with an
 * EventRecorder, an Animator and a child, and registers the Tip clip under the state name that
 * SetTrigger looks up. The tests then step the TestScene host and read the child's scale and the
 * recorder's calls. At the default 60 frames a second, the clip's event at 0.25 s falls in frame
 * 15.
 */
using Pellora.Engine.Animation;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>A dot's hint pulse: its sprite child grows and shrinks back over 0.5 s.</summary>
    private static AnimationClip Tip()
    {
        var clip = new AnimationClip("tip");
        clip.SetCurve("Sprite", ClipProperty.ScaleX, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.25f, 1.4f), new Keyframe(0.5f, 1f)));
        clip.AddEvent(0.25f, "Tick");
        return clip;
    }

    private static (SceneObject Sprite, Animator Animator, EventRecorder Recorder) Dot(TestScene scene)
    {
        var dot = scene.World.Create("Item");
        // The name has to match the curve path in Tip, which is looked up from the object that
        // holds the Animator.
        var sprite = scene.World.Create("Sprite", dot);
        var recorder = dot.AddComponent<EventRecorder>();
        var animator = dot.AddComponent<Animator>();
        animator.AddState("tip", Tip());
        return (sprite, animator, recorder);
    }

    [Fact]
    public void A_trigger_plays_its_clip_on_the_child_and_fires_its_events()
    {
        var scene = new TestScene();
        var (sprite, animator, recorder) = Dot(scene);

        animator.SetTrigger("tip");
        // 15 frames of 1/60 s make 0.25 s, the time of both the middle key and the event.
        scene.Host.Step(15);
        Assert.Equal(1.4f, sprite.LocalScale.X);
        Assert.Equal(15L, Assert.Single(recorder.Calls).Frame);

        scene.Host.RunFor(1);
        Assert.Equal(1f, sprite.LocalScale.X);
        Assert.False(animator.isPlaying);
        Assert.Equal("tip", animator.LastTrigger);
        Assert.Equal(["tip"], animator.Triggers);
    }

    [Fact]
    public void An_unknown_trigger_is_recorded_and_leaves_the_playing_clip_alone()
    {
        var scene = new TestScene();
        var (_, animator, _) = Dot(scene);
        animator.SetTrigger("tip");
        scene.Host.Step(5);

        // No state has this name, so the trigger only enters the history and the running clip
        // stays current.
        animator.SetTrigger("package_idle");
        scene.Host.Step(5);

        Assert.Equal("package_idle", animator.LastTrigger);
        Assert.Equal(["tip", "package_idle"], animator.Triggers);
        Assert.Equal("tip", animator.CurrentClip?.name);
    }

    /// <summary>
    /// The event lies at 0.25 s of clip time. At speed 2 that takes 0.125 s, or 7.5 frames, so
    /// frame 8 is the first to reach it. A stopped or disabled animator does not get there, which
    /// -1 stands for.
    /// </summary>
    [Theory]
    [InlineData(2f, true, 8)]
    [InlineData(1f, true, 15)]
    [InlineData(0f, true, -1)]
    [InlineData(1f, false, -1)]
    public void Speed_and_enabled_decide_when_the_clip_reaches_its_event(float speed, bool enabled, int expectedFrame)
    {
        var scene = new TestScene();
        var (_, animator, recorder) = Dot(scene);
        animator.speed = speed;
        animator.enabled = enabled;

        animator.SetTrigger("tip");
        scene.Host.Step(60);

        Assert.Equal(expectedFrame < 0 ? [] : [(long)expectedFrame], recorder.Calls.Select(c => c.Frame));
    }

    [Fact]
    public void Stopping_playback_holds_the_pose_and_a_new_trigger_starts_over()
    {
        var scene = new TestScene();
        var (sprite, animator, recorder) = Dot(scene);
        animator.SetTrigger("tip");
        scene.Host.Step(6);

        // Six frames are 0.1 s, so the clip stops before its event, and the 30 frames that follow
        // would reach it if time still ran.
        animator.StopPlayback();
        var held = sprite.LocalScale;
        scene.Host.Step(30);
        Assert.Equal(held, sprite.LocalScale);
        Assert.Empty(recorder.Calls);

        // The clip starts again from zero, so its event comes once within the next second.
        animator.SetTrigger("tip");
        scene.Host.RunFor(1);
        Assert.Single(recorder.Calls);
    }

    [Fact]
    public void Flags_read_false_until_set()
    {
        var scene = new TestScene();
        var (_, animator, _) = Dot(scene);

        Assert.False(animator.GetBool("package_idle"));
        animator.SetBool("package_idle", true);
        Assert.True(animator.GetBool("package_idle"));
        animator.SetBool("package_idle", false);
        Assert.False(animator.GetBool("package_idle"));
    }

    [Fact]
    public void The_trigger_history_keeps_the_most_recent_names()
    {
        var scene = new TestScene();
        var (_, animator, _) = Dot(scene);

        for (var i = 0; i < 100; i++)
        {
            animator.SetTrigger("t" + i);
        }

        // The history holds 64 names. Of t0 to t99 the oldest 36 drop out, which leaves t36 first.
        // None of them has a state, so names without a clip count too.
        Assert.Equal(64, animator.Triggers.Count);
        Assert.Equal("t36", animator.Triggers[0]);
        Assert.Equal("t99", animator.Triggers[^1]);
    }
}
