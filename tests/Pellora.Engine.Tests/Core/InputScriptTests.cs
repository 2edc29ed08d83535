/*
 * Checks the input script format from text to played events and back. InputScript parses the text
 * into steps, ScriptPlayer feeds them to a world frame by frame, and InputRecorder takes what was
 * fed and yields a file that can be written and parsed again. The playing tests share one loop:
 * BeforeFrame sets the input, Step runs the frame, and the world's input is read afterwards. The
 * other tests cover refused lines and the session header's round trip.
 */
using System.Numerics;
using Pellora.Engine.Hosting;
using Pellora.Engine.Input;

namespace Pellora.Engine.Tests.Core;

public class InputScriptTests
{
    [Theory]
    [InlineData("tap 10", 1, "tap needs X Y")]
    [InlineData("wait 1\n\nfly 1 2", 3, "unknown event \"fly\"")]
    [InlineData("drag 1 2 3", 1, "drag needs at least two points")]
    [InlineData("# comment\ntap 1 x", 2, "\"x\" is not a number")]
    [InlineData("wait -1", 1, "\"-1\" is not a number")]
    [InlineData("key Return", 1, "no such key \"Return\" (the keys are Escape, Left, Right, Up, Down, Tab, ShiftTab, Space or Enter)")]
    [InlineData("@3 key tab\n@4 end", 1, "no such key \"tab\"")]
    [InlineData("key", 1, "key needs a key name")]
    [InlineData("shot", 1, "shot needs one FILE.png")]
    [InlineData("net on", 1, "net belongs to a session recording, after its session line")]
    [InlineData("session yesterday", 1, "session needs the local time it started")]
    [InlineData("session 2027-01-04T10:00:00.0000000\nnet maybe", 2, "net needs on or off")]
    [InlineData("session 2027-01-04T10:00:00.0000000\nstore int [\"Gems\", \"many\"]", 2, "store needs int, float or text")]
    [InlineData("session 2027-01-04T10:00:00.0000000\nstore text [\"Note\"", 2, "store needs int, float or text")]
    [InlineData("session 2027-01-04T10:00:00.0000000\noption ads off", 2, "option needs --NAME and its value")]
    [InlineData("session 2027-01-04T10:00:00.0000000\nlevel 3\n@1 end", 3, "a session recording starts on the loading screen")]
    [InlineData("@1 press 1 2\nnet on\n@2 end", 2, "net belongs in the header")]
    public void A_bad_line_is_refused_naming_the_file_and_line(string text, int line, string problem)
    {
        var error = Assert.Throws<ScriptFormatException>(() => InputScript.Parse(text, "game.script"));
        Assert.StartsWith($"game.script:{line}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Keys_reach_the_game_one_a_frame_without_moving_the_pointer_and_a_recording_keeps_them()
    {
        var world = TestWorlds.Create();
        world.Screen.width = 540;
        world.Screen.height = 960;
        var host = new HeadlessHost(world);
        var recorder = new InputRecorder(world, "3", 1);
        // The recorder's Feed is handed to the player, so the recorder receives the events as they
        // are played. Without it the recording read back at the end would hold no keys.
        var player = new ScriptPlayer(world, InputScript.Parse("tap 100 200\nkey Tab\nkey ShiftTab\nkey Escape\nkey Space\nkey Enter", "s"), recorder.Feed);
        var seen = new List<string>();
        while (!player.Finished)
        {
            // BeforeFrame must come before Step, since it supplies the input for the frame that
            // Step then runs. Reading the input once per frame also shows that two keys never
            // share a frame.
            player.BeforeFrame(_ => { });
            host.Step();
            var input = world.Input;
            if (input.KeyDown is { } key)
            {
                seen.Add($"{key}@{input.mousePosition}");
            }
            else if (input.BackKeyDown)
            {
                seen.Add($"Escape@{input.mousePosition}");
            }
        }

        // Script points are in canvas units of 1080 by 1920, so in this 540 by 960 window the tap
        // at 100 200 lands at 50, 100. Every key must still report that position.
        var at = new Vector2(50, 100);
        Assert.Equal([$"Tab@{at}", $"ShiftTab@{at}", $"Escape@{at}", $"Space@{at}", $"Enter@{at}"], seen);
        var written = InputScript.Write(recorder.Finish());
        var keys = InputScript.Parse(written, "recorded").Where(s => s.Kind == ScriptStepKind.Key).Select(s => GameKeyNames.Name(s.Key));
        Assert.Equal(["Tab", "ShiftTab", "Escape", "Space", "Enter"], keys);
    }

    [Fact]
    public void A_drag_presses_samples_the_path_and_releases_one_event_a_frame()
    {
        var world = TestWorlds.Create();
        world.Screen.width = 540;
        world.Screen.height = 960;
        var host = new HeadlessHost(world);
        // The drag covers 96 script units, which is 48 pixels here. It is sampled every 12 pixels,
        // giving held points at 112, 124, 136 and 148, and the release then repeats 148 in a frame
        // of its own.
        var player = new ScriptPlayer(world, InputScript.Parse("wait 0.5\ndrag 100 200 100 296\ntap 540 960", "s"));
        var seen = new List<(string Kind, Vector2 At)>();
        while (!player.Finished)
        {
            player.BeforeFrame(_ => { });
            host.Step();
            var input = world.Input;
            // Frames without pointer activity are skipped, so the half second of waiting leaves no
            // entries and is checked through the clock instead.
            if (input.PointerDown || input.PointerUp || input.PointerHeld)
            {
                seen.Add((input.PointerDown ? "down" : input.PointerUp ? "up" : "held", input.mousePosition));
            }
        }

        Assert.True(world.Time.unscaledTime >= 0.5);
        (string, Vector2)[] expected =
        [
            ("down", new(50, 100)), ("held", new(50, 112)), ("held", new(50, 124)), ("held", new(50, 136)),
            ("held", new(50, 148)), ("up", new(50, 148)), ("down", new(270, 480)), ("up", new(270, 480)),
        ];
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_session_header_reads_back_as_written_whatever_its_keys_and_texts_hold()
    {
        // The 123 milliseconds plus 4567 ticks of 100 nanoseconds make .1234567 seconds, so all
        // seven decimals must survive. The values are picked to break a careless writer: a float
        // that needs its full digits, quotes in a key, an empty text, and a line break followed by
        // # that would read as a comment if written raw.
        var session = new SessionStart(
            new DateTime(2027, 1, 4, 22, 54, 6, 123, DateTimeKind.Local).AddTicks(4567),
            true,
            [new("Gems", 20), new("RestLifeTimer", 958.76697f), new("Note \"odd\"", "a b\n# not a comment\t\u00e9"), new("Empty", "")],
            [new("--ads", "fill=0.9,delay=1,reward=5"), new("--products", "/tmp/a folder/products.json")]);
        var file = new ScriptFile(null, 7, new ScreenSize(540, 960), [new ScriptStep(0, ScriptStepKind.End, [], Frame: 3)]) { Session = session };

        var read = InputScript.Read(InputScript.Write(file), "session.rec").Session!;

        Assert.Equal(session.Start, read.Start);
        Assert.True(read.Net);
        Assert.Equal(session.Profile, read.Profile);
        Assert.Equal(session.Options, read.Options);
    }
}
