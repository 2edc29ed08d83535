/*
 * Checks how queued pointer, wheel and back events are spread over frames. Each test queues
 * events, runs frames and records in Update what the game sees, so the recorded lists show one
 * entry per frame.
 */
using System.Numerics;
using Pellora.Engine.Input;

namespace Pellora.Engine.Tests.Core;

public sealed class GameInputTests
{
    [Fact]
    public void QueuedEventsAreTakenOneTransitionPerFrameWithTheMovesBeforeIt()
    {
        var (world, probe) = TestWorlds.WithProbe([]);
        var seen = new List<string>();
        probe.WhenUpdate = p =>
        {
            var input = p.World.Input;
            seen.Add($"{input.mousePosition.X},{input.mousePosition.Y} down={input.GetMouseButtonDown(0)} held={input.GetMouseButton(0)} up={input.GetMouseButtonUp(0)} back={input.BackKeyDown}");
        };
        var input = world.Input;
        input.Move(new Vector2(1, 1));
        input.Press(new Vector2(2, 2));
        input.Move(new Vector2(3, 3));
        input.Move(new Vector2(4, 4));
        input.Release(new Vector2(5, 5));
        input.Back();
        input.Press(new Vector2(6, 6));
        input.Move(new Vector2(7, 7));

        world.Run(6);

        // Frame 1 takes the move to 1 and the press at 2. Frame 2 takes the moves to 3 and 4 with
        // the release at 5, so the game does not see those moves separately. Back and the second
        // press take a frame each, the trailing move to 7 comes in frame 5, and frame 6 has
        // nothing left.
        Assert.Equal(
            [
                "2,2 down=True held=True up=False back=False",
                "5,5 down=False held=False up=True back=False",
                "5,5 down=False held=False up=False back=True",
                "6,6 down=True held=True up=False back=False",
                "7,7 down=False held=True up=False back=False",
                "7,7 down=False held=True up=False back=False",
            ],
            seen);
        Assert.Equal(0, input.Pending);
    }

    [Fact]
    public void WheelTurnsAddUpOverTheFrameNeverMoveThePointerAndLastOneFrame()
    {
        var (world, probe) = TestWorlds.WithProbe([]);
        var seen = new List<string>();
        probe.WhenUpdate = p => seen.Add($"{p.World.Input.mousePosition.X} wheel={p.World.Input.mouseScrollDelta} down={p.World.Input.PointerDown}");
        var input = world.Input;
        input.Move(new Vector2(4, 4));
        input.Enqueue(new PointerEvent(PointerEventKind.Scroll, new Vector2(90, 90), 1f));
        input.Scroll(0.5f);
        input.Press(new Vector2(6, 6));
        input.Scroll(-2f);

        world.Run(3);

        // The turns before the press add up to 1 + 0.5 = 1.5 in frame 1. The turn after it waits
        // for frame 2, and frame 3 is back to 0. The scroll event's own position, 90, does not
        // show.
        Assert.Equal(["6 wheel=1.5 down=True", "6 wheel=-2 down=False", "6 wheel=0 down=False"], seen);
    }

    [Fact]
    public void DownAndUpLastExactlyOneFrameWhileHeldLastsUntilTheRelease()
    {
        var (world, probe) = TestWorlds.WithProbe([]);
        var frames = new List<string>();
        probe.WhenUpdate = p =>
        {
            var input = p.World.Input;
            frames.Add((input.GetMouseButtonDown(0) ? "D" : "") + (input.GetMouseButton(0) ? "H" : "") + (input.GetMouseButtonUp(0) ? "U" : "") + ".");
        };

        world.Input.Press(Vector2.Zero);
        world.Run(3);
        world.Input.Release(Vector2.Zero);
        world.Run(2);

        // The dot ends each frame: D and H on the press, H alone for two frames, U without H on
        // the release, then nothing.
        Assert.Equal("DH.H.H.U..", string.Concat(frames));
    }
}
