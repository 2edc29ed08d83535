/*
 * Verifies that recorded or hand-written input, played back, drives the game to the expected
 * result. RecordAGame plays a headless game through an InputRecorder and returns the recording
 * with the hash and JSON of its final state. The replay tests then compare those with what
 * Replayer or the replay command produces. Other tests build a script from a chain found on a live
 * board, or feed in malformed files and expect exit code 2.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Pellora.Engine.Input;
using Pellora.Game.board;
using Pellora.Tools.Cli;
using Pellora.Tools.Play;
using Pellora.Tools.Replay;

namespace Pellora.Tools.Tests.Replay;

public sealed class ReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellora-replay-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_recorded_game_replays_to_the_same_end_every_time()
    {
        var (recording, hash, _) = RecordAGame();
        // Going through text and back makes the test cover the file format as well as the
        // playback.
        var file = InputScript.Read(InputScript.Write(recording), "game.rec");

        // The queries are lazy, so each game is hashed before the next one starts. That order
        // matters because games in one process share static state such as LevelManager.Score.
        var replays = Enumerable.Range(0, 10).Select(_ => Replayer.Play(file, "2", 7, file.Size!.Value))
            .Select(game => (game.World.Time.frameCount, StateHash.Of(game.Level))).ToList();

        // The frame count must equal the frame of the last recorded step, so stopping early or
        // late fails even if the hash happens to agree.
        Assert.All(replays, replayed => Assert.Equal((recording.Steps[^1].Frame!.Value, hash), replayed));
    }

    [Fact]
    public void Pellora_replay_prints_the_state_the_recorded_game_ended_in()
    {
        var (recording, hash, json) = RecordAGame();
        var path = Write("game.rec", InputScript.Write(recording));

        // No level or seed option is given, so both have to come from the recording.
        var (status, output, error) = Run("replay", path, "--json");
        var (_, hashLine, _) = Run("replay", path, "--hash");

        Assert.True(status == 0, error);
        Assert.Equal(json, output.TrimEnd());
        Assert.Equal("final state hash: " + hash, hashLine.TrimEnd());
    }

    [Fact]
    public void A_hand_written_script_replays_with_the_level_and_seed_from_the_command_line()
    {
        // This game only serves to find a chain. The replay below gets the same level and seed, so
        // the same chain should be on its board.
        var game = HeadlessGame.LikeWindow("2", 3, 540, 960);
        Assert.True(game.RunToPlaying());
        var chain = ChainFinder.Find(game.Level, 3)!;
        // Invariant formatting keeps the decimal point; a culture that writes 2,5 would yield a
        // script with unreadable numbers.
        var points = chain.Select(cell => game.CanvasOf(cell)).Select(p => FormattableString.Invariant($"{p.X} {p.Y}"));
        var path = Write("hand.txt", $"wait 4\ndrag {string.Join(' ', points)}\n");

        var (status, output, error) = Run("replay", path, "--level", "2", "--seed", "3");

        Assert.True(status == 0, error);
        var state = JsonDocument.Parse(output).RootElement;
        Assert.Equal("Playing", state.GetProperty("state").GetString());
        Assert.True(state.GetProperty("score").GetInt32() > 0, "The scripted chain was not cleared.");
    }

    [Theory]
    [InlineData("level 1\nseed 2\n@0 move 1 2\n@4 jump\n", "game.rec:4:", "unknown recorded event \"jump\"")]
    [InlineData("level 1\nseed 2\n@0 move 1 2.5.1\n@4 end\n", "game.rec:3:", "\"2.5.1\" is not a number")]
    [InlineData("seed 2\n@0 move 1 2\n@4 end\n", "game.rec:", "there is no level line")]
    [InlineData("level 1\ntap 1 2\n", "game.rec:", "there is no seed line")]
    [InlineData("level nowhere.txt\nseed 2\n@0 move 1 2\n@4 end\n", "nowhere.txt", "no such level file")]
    public void A_bad_replay_file_exits_2_with_one_line_naming_it(string text, string names, string problem)
    {
        // Faults tied to a line are reported with its number, while a missing level or seed line
        // has none to name. In the last case the message names the absent level file instead of
        // the recording.
        var path = Write("game.rec", text);

        var (status, output, error) = Run("replay", path);

        Assert.Equal(2, status);
        Assert.Equal("", output);
        var message = Assert.Single(error.TrimEnd().Split('\n'));
        Assert.StartsWith("pellora: ", message);
        Assert.Contains(names, message);
        Assert.Contains(problem, message);
    }

    /// <summary>Two chains through the real input, with a window resize between them, recorded as the window would.</summary>
    private static (ScriptFile Recording, string Hash, string Json) RecordAGame()
    {
        // Level 2: a new player's level 1 opens with its tutorial, which takes only its own chain.
        var game = HeadlessGame.LikeWindow("2", 7, 540, 960);
        var recorder = new InputRecorder(game.World, "2", 7);
        // The order matters: the recorder is told of the frame first, then the player feeds its
        // input through the recorder, and only then does Step run the frame that uses it. Without
        // a player the frame passes with no new input.
        void Frame(ScriptPlayer? player = null)
        {
            recorder.BeforeFrame();
            player?.BeforeFrame(_ => { });
            game.Host.Step();
        }

        // Gives up after 3600 frames, so a stuck game fails an assertion instead of hanging. The
        // condition is evaluated once more at the end and must therefore have no side effects.
        bool RunUntil(Func<bool> done, ScriptPlayer? player = null)
        {
            for (var frame = 0; frame < 3600 && !done(); frame++)
            {
                Frame(player);
            }

            return done();
        }

        // The chain and its canvas points are worked out when Drag is called, so call it only once
        // the board has settled and any resize has taken effect. Input goes through recorder.Feed,
        // which is how it enters the recording.
        ScriptPlayer Drag(params ScriptStep[] after) =>
            new(game.World, [new(0, ScriptStepKind.Drag, [.. ChainFinder.Find(game.Level, 3)!.Select(game.CanvasOf)]), .. after], recorder.Feed);

        Assert.True(RunUntil(() => game.Level.gameStatus == GameState.Playing && game.Settled));
        var first = Drag(new ScriptStep(0, ScriptStepKind.Wait, [], Seconds: 0.3));
        // Finished covers only the input; waiting for Settled as well means the next chain is
        // sought on a board at rest.
        Assert.True(RunUntil(() => first.Finished && game.Settled, first));
        game.World.Screen.width = 600;
        // One frame runs at the new width before the second drag computes its points.
        Frame();
        var second = Drag();
        Assert.True(RunUntil(() => second.Finished && game.Settled, second));

        // Stops while the last chain is still being cleared, so a replay that runs past the end frame shows it.
        var last = Drag();
        Assert.True(RunUntil(() => last.Finished && !game.Settled, last));

        // Guards against a hollow pass: if the drags had missed, a replay that also did nothing
        // would still match.
        Assert.True(LevelManager.Score > 0, "The recorded chains were not cleared.");
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so the block must end before the buffer is read.
        using (var json = new Utf8JsonWriter(buffer))
        {
            StateJson.Write(json, game.Level, game.Events);
        }

        // No frame runs between the last recorded one and these readings, so hash and JSON
        // describe the same moment.
        return (recorder.Finish(), StateHash.Of(game.Level), Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static (int Status, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var status = CommandLine.Run(args, output, error);
        return (status, output.ToString(), error.ToString());
    }
}
