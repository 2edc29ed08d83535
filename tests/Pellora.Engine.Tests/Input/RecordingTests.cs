/*
 * Checks that recorded input survives a trip through its text form and replays identically, and
 * that malformed scripts are refused. The main test drives a world through InputRecorder, writes
 * and reads the script, then drives a second world with ScriptPlayer. Play steps both worlds in
 * the same way and lists what each frame saw, so the two lists can be compared directly. The other
 * tests go to the script reader or the recorder's constructor alone.
 */
using System.Numerics;
using Pellora.Engine.Hosting;
using Pellora.Engine.Input;
using Pellora.Engine.Scene;
using Pellora.Engine.Tests.Core;

namespace Pellora.Engine.Tests.Input;

public class RecordingTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(777, 1333)]
    [InlineData(1920, 1080)]
    [InlineData(181, 320)]
    public void A_recording_written_and_read_back_replays_the_same_input_on_the_same_frames(int width, int height)
    {
        var world = TestWorlds.Create();
        world.Screen.width = width;
        world.Screen.height = height;
        var recorder = new InputRecorder(world, "/levels/my level.txt", -12);
        // Keys are the frame count before the step. The positions include thirds and points
        // outside the window, which come back right only if floats are written exactly and not
        // clamped.
        var feeds = new Dictionary<int, PointerEvent[]>
        {
            [0] = [new(PointerEventKind.Move, new Vector2(123.456f, 0.1f))],

            // Queued together, so the release is only seen a frame later: the replay must queue them together too.
            [3] = [new(PointerEventKind.Down, new Vector2(77.7f, 301.03f)), new(PointerEventKind.Up, new Vector2(77.71f, 301.05f))],
            [4] = [new(PointerEventKind.Move, new Vector2(-35.5f, 5000.25f))],
            [7] = [new(PointerEventKind.Back, Vector2.Zero), new(PointerEventKind.Down, new Vector2(width - 0.5f, height / 3f))],
            [9] = [new(PointerEventKind.Move, new Vector2(1f / 3f, 2f / 3f))],
        };
        var recorded = Play(world, frame =>
        {
            if (frame == 6)
            {
                // Resizes in the middle of the recording, before the recorder looks at the frame.
                // The header must keep the starting size, and the replay must reach the new width
                // by itself.
                world.Screen.width = width + 31;
            }

            recorder.BeforeFrame();
            foreach (var input in feeds.GetValueOrDefault(frame, []))
            {
                recorder.Feed(input);
            }
        }, frames: 12);

        var text = InputScript.Write(recorder.Finish());
        var file = InputScript.Read(text, "game.rec");
        var replay = TestWorlds.Create();
        // The width is part of what Play lists, so the replay has to begin at the size in the
        // file.
        replay.Screen.width = file.Size!.Value.Width;
        replay.Screen.height = file.Size.Value.Height;
        var player = new ScriptPlayer(replay, file.Steps);
        // No frame limit is given: the player decides when to stop, and the list comparison below
        // fails if it plays a frame too many or too few.
        var replayed = Play(replay, _ => player.BeforeFrame(_ => { }), until: () => player.Finished);

        Assert.Equal(("/levels/my level.txt", -12, new ScreenSize(width, height)), (file.Level, file.Seed, file.Size));
        Assert.Equal(text, InputScript.Write(file));
        Assert.Equal(recorded, replayed);
        Assert.Equal(width + 31, replay.Screen.width);
    }

    [Fact]
    public void A_hand_written_script_with_a_header_reads_back_as_written()
    {
        const string text = "level 12\nseed 5\nsize 720x1280\ntap 10.25 20\ndrag 1 2 3 4 5 6\nkey Escape\nwait 0.75\nshot end.png\n";

        var file = InputScript.Read(text, "s");

        // No line carries a frame stamp, so the script counts as hand-written. Writing it back
        // must give the same text down to the last newline.
        Assert.False(file.Recorded);
        Assert.Equal(("12", 5, new ScreenSize(720, 1280)), (file.Level, file.Seed, file.Size));
        Assert.Equal(
            [ScriptStepKind.Tap, ScriptStepKind.Drag, ScriptStepKind.Key, ScriptStepKind.Wait, ScriptStepKind.Shot],
            file.Steps.Select(s => s.Kind));
        Assert.Equal(text, InputScript.Write(file));
    }

    [Theory]
    [InlineData("@x move 1 2", 1, "\"@x\" is not a frame stamp")]
    [InlineData("@3 move 1\n@4 end", 1, "move needs X Y")]
    [InlineData("@3 press 1 y\n@4 end", 1, "\"y\" is not a number")]
    [InlineData("@3 fly\n@4 end", 1, "unknown recorded event \"fly\"")]
    [InlineData("@3 size 10x10\n@4 end", 1, "\"10x10\" is not a size")]
    [InlineData("@5 move 1 2\n@4 end", 2, "frame 4 comes before frame 5")]
    [InlineData("@5 move 1 2\n@5 end", 2, "the end frame must come after the last event's")]
    [InlineData("seed 1\n@5 move 1 2\n\n# stopped", 2, "without an \"@FRAME end\" line")]
    [InlineData("@2 end\n@3 move 1 2", 2, "nothing may follow the end line")]
    [InlineData("tap 1 2\n@3 move 1 2", 2, "do not mix")]
    [InlineData("@3 move 1 2\ntap 1 2", 2, "do not mix")]
    [InlineData("tap 1 2\nseed 3", 2, "seed belongs in the header")]
    [InlineData("level 1\nlevel 2", 2, "level is given twice")]
    [InlineData("seed 1.5", 1, "seed needs one whole number")]
    [InlineData("size 540", 1, "\"540\" is not a size")]
    public void A_bad_line_is_refused_naming_the_file_and_line(string text, int line, string problem)
    {
        var error = Assert.Throws<ScriptFormatException>(() => InputScript.Read(text, "game.rec"));

        Assert.StartsWith($"game.rec:{line}: ", error.Message);
        Assert.Contains(problem, error.Message);
        // The message must stay on a single line, even though the script text has several.
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_level_name_that_would_break_the_file_is_refused()
    {
        // Written out as it is, the part after the newline would become a line of its own and read
        // as the end of the recording. The constructor refuses it before anything is recorded.
        Assert.Throws<ArgumentException>(() => new InputRecorder(TestWorlds.Create(), "a.txt\n@0 end", 1));
    }

    /// <summary>What the world saw, frame by frame: the pointer, its buttons and the back key, to the bit.</summary>
    private static List<string> Play(World world, Action<int> beforeFrame, int frames = int.MaxValue, Func<bool>? until = null)
    {
        var host = new HeadlessHost(world);
        var seen = new List<string>();
        // Without an until callback the comparison sees null, which is not true, so the frame
        // limit alone ends the loop.
        while (world.Time.frameCount < frames && until?.Invoke() != true)
        {
            beforeFrame((int)world.Time.frameCount);
            host.Step();
            var input = world.Input;
            var at = input.mousePosition;
            // Comparing the bits of the floats leaves no room for rounding. The frame number is
            // read after the step, so input fed at 3 first shows up in entry 4.
            seen.Add($"{world.Time.frameCount} {BitConverter.SingleToInt32Bits(at.X)} {BitConverter.SingleToInt32Bits(at.Y)} {input.PointerDown} {input.PointerHeld} {input.PointerUp} {input.BackKeyDown} {world.Screen.width}");
        }

        return seen;
    }
}
