/*
 * Checks the path from window events to the game: WindowInput.Deliver takes a frame's edges and
 * the pointer position and feeds pointer events to a callback. The first test connects that
 * callback to a recorder and a World; the key tests collect the events in a list. No window is
 * opened, because the edges are made by hand and passed in. The last test instead looks inside the
 * shipped native library for the function names.
 */
using System.Numerics;
using Pellora.Desktop.Host;
using Pellora.Engine.Input;
using Pellora.Engine.Logging;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Raylib_cs;

namespace Pellora.Desktop.Tests.Host;

public sealed class WindowInputTests
{
    private static readonly Vector2 Button = new(200f, 300f);

    [Fact]
    public void A_click_and_an_escape_within_one_frame_reach_the_game_in_order_and_the_recording_keeps_them()
    {
        var world = new World(new Services { Store = new MemorySettingsStore(), Resources = new MemoryResources(), Log = new GameLog() });
        world.Screen.width = 540;
        world.Screen.height = 960;
        var recorder = new InputRecorder(world, "1", 7);
        var input = new WindowInput(recorder.Feed, edges: null);
        // Runs one frame before any input, so the steps recorded below carry frame 1 and not 0.
        world.Frame(1f / 60f, () => { });

        // A press, a release and a key all arrive in one delivery, as when a slow frame covers a
        // whole click.
        input.Deliver([WindowEdge.Button(true, Button), WindowEdge.Button(false, Button), WindowEdge.KeyDown((int)KeyboardKey.Escape, false, Button)], Button);
        var seen = new List<string>();
        // The world hands out one of the three per frame; merged into one frame, the press and
        // release would lose their order.
        for (var frame = 0; frame < 3; frame++)
        {
            world.Frame(1f / 60f, () => { });
            var game = world.Input;
            seen.Add($"{(game.PointerDown ? "down" : "")}{(game.PointerUp ? "up" : "")}{(game.BackKeyDown ? "back" : "")}@{game.mousePosition}");
        }

        Assert.Equal([$"down@{Button}", $"up@{Button}", $"back@{Button}"], seen);
        var recorded = recorder.Finish().Steps.Where(s => s.Kind != ScriptStepKind.End).Select(s => (s.Kind, s.Frame)).ToList();
        // The recording keeps the frame on which the input arrived, so all three say 1 although
        // the game sees them over three frames.
        Assert.Equal([(ScriptStepKind.Press, 1L), (ScriptStepKind.Release, 1L), (ScriptStepKind.Key, 1L)], recorded);
    }

    /// <summary>
    /// Enter asks for full screen only together with Alt; alone it goes to the game. Alt does not
    /// hold back other keys, as the Space row shows.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.F11, false, true, "")]
    [InlineData(KeyboardKey.Enter, true, true, "")]
    [InlineData(KeyboardKey.KpEnter, true, true, "")]
    [InlineData(KeyboardKey.Enter, false, false, "Enter")]
    [InlineData(KeyboardKey.Space, true, false, "Space")]
    public void F11_and_Alt_Enter_ask_for_full_screen_and_do_not_reach_the_game(KeyboardKey key, bool alt, bool asked, string game)
    {
        var fed = new List<PointerEvent>();
        var input = new WindowInput(fed.Add, edges: null);

        input.Deliver([WindowEdge.KeyDown((int)key, alt, Button)], Button);

        Assert.Equal(asked, input.FullScreenAsked);
        // Deliver also feeds pointer moves, so only key events are compared.
        Assert.Equal(game, string.Concat(fed.Where(e => e.Kind == PointerEventKind.Key).Select(e => e.Key.ToString())));
        // The request lasts for one delivery; an empty one clears it, so a single key press cannot
        // switch the window twice.
        input.Deliver([], Button);
        Assert.False(input.FullScreenAsked);
    }

    [Theory]
    [InlineData(KeyboardKey.Left, false, GameKey.Left)]
    [InlineData(KeyboardKey.Right, false, GameKey.Right)]
    [InlineData(KeyboardKey.Up, false, GameKey.Up)]
    [InlineData(KeyboardKey.Down, false, GameKey.Down)]
    [InlineData(KeyboardKey.Tab, false, GameKey.Tab)]
    [InlineData(KeyboardKey.Tab, true, GameKey.ShiftTab)]
    [InlineData(KeyboardKey.Space, false, GameKey.Space)]
    [InlineData(KeyboardKey.KpEnter, false, GameKey.Enter)]
    public void Playing_keys_reach_the_game_without_moving_the_pointer(KeyboardKey key, bool shift, GameKey expected)
    {
        var fed = new List<PointerEvent>();
        var input = new WindowInput(fed.Add, edges: null);

        input.Deliver([WindowEdge.KeyDown((int)key, false, Button, shift)], Button);

        // The key comes first and the move to the current pointer position closes the delivery.
        // Both carry the same position, so the pointer stays where it was.
        Assert.Equal([new PointerEvent(PointerEventKind.Key, Button, Key: expected), new PointerEvent(PointerEventKind.Move, Button)], fed);
    }

    [Fact]
    public void The_shipped_window_library_names_the_input_callbacks_the_window_hooks()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        // Without the Linux library in the output folder there is nothing to inspect, and the test
        // passes.
        if (!File.Exists(library))
        {
            return;
        }

        // "NoSuchFunction" is there to show that a missing name is left out of the result and not
        // returned with a made-up value.
        var found = ElfSymbols.Find(library, new HashSet<string> { "PollInputEvents", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "NoSuchFunction" });

        // Ordinal order puts capitals first, so "PollInputEvents" comes before the glfw names, and
        // "Key" before "Mouse".
        Assert.Equal(["PollInputEvents", "glfwSetKeyCallback", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.DoesNotContain(0UL, found.Values);
    }
}
