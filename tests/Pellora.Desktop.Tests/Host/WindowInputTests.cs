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
        world.Frame(1f / 60f, () => { });

        input.Deliver([WindowEdge.Button(true, Button), WindowEdge.Button(false, Button), WindowEdge.KeyDown((int)KeyboardKey.Escape, false, Button)], Button);
        var seen = new List<string>();
        for (var frame = 0; frame < 3; frame++)
        {
            world.Frame(1f / 60f, () => { });
            var game = world.Input;
            seen.Add($"{(game.PointerDown ? "down" : "")}{(game.PointerUp ? "up" : "")}{(game.BackKeyDown ? "back" : "")}@{game.mousePosition}");
        }

        Assert.Equal([$"down@{Button}", $"up@{Button}", $"back@{Button}"], seen);
        var recorded = recorder.Finish().Steps.Where(s => s.Kind != ScriptStepKind.End).Select(s => (s.Kind, s.Frame)).ToList();
        Assert.Equal([(ScriptStepKind.Press, 1L), (ScriptStepKind.Release, 1L), (ScriptStepKind.Key, 1L)], recorded);
    }

    [Theory]
    [InlineData(KeyboardKey.F11, false, true)]
    [InlineData(KeyboardKey.Enter, true, true)]
    [InlineData(KeyboardKey.KpEnter, true, true)]
    [InlineData(KeyboardKey.Enter, false, false)]
    [InlineData(KeyboardKey.Space, true, false)]
    public void F11_and_Alt_Enter_ask_for_full_screen(KeyboardKey key, bool alt, bool asked)
    {
        var fed = new List<PointerEvent>();
        var input = new WindowInput(fed.Add, edges: null);

        input.Deliver([WindowEdge.KeyDown((int)key, alt, Button)], Button);

        Assert.Equal(asked, input.FullScreenAsked);
        Assert.Equal([PointerEventKind.Move], fed.Select(e => e.Kind));
        input.Deliver([], Button);
        Assert.False(input.FullScreenAsked);
    }

    [Fact]
    public void The_shipped_window_library_names_the_input_callbacks_the_window_hooks()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        if (!File.Exists(library))
        {
            return;
        }

        var found = ElfSymbols.Find(library, new HashSet<string> { "PollInputEvents", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "NoSuchFunction" });

        Assert.Equal(["PollInputEvents", "glfwSetKeyCallback", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.DoesNotContain(0UL, found.Values);
    }
}
