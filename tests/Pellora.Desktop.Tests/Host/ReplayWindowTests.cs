using System.Text.RegularExpressions;
using Pellora.Engine.Input;
using Pellora.Game.board;
using Pellora.Tools.Play;
using Pellora.Tools.Replay;
using Xunit.Abstractions;

namespace Pellora.Desktop.Tests.Host;

/// <summary>Records a scripted game in the real window, then replays the recording headless and expects the window's end.</summary>
public sealed partial class ReplayWindowTests(ITestOutputHelper output)
{
    [Fact]
    public async Task A_game_recorded_in_the_window_replays_headless_to_the_windows_final_state()
    {
        if (!DesktopProgram.CanOpenWindow())
        {
            output.WriteLine("Skipped: there is no display and no xvfb-run to make one.");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("pellora-replay-window-").FullName;
        try
        {
            var script = Path.Combine(folder, "chain.txt");
            var recording = Path.Combine(folder, "game.rec");
            var (chain, untouched) = ChainScript();
            File.WriteAllText(script, chain);
            var (status, errors) = await DesktopProgram.Run(folder,
                "--level", "2", "--seed", "7", "--size", "540x960", "--script", script, "--record", recording,
                "--screenshot", Path.Combine(folder, "shot.png"), "--frames", "3", "--profile", Path.Combine(folder, "profile"), "--verbose");
            Assert.True(status == 0, $"exit status {status}: {errors}");
            var windowHash = HashLine().Match(errors) is { Success: true } found ? found.Groups[1].Value : null;
            Assert.True(windowHash is not null, "The window did not print its final state hash: " + errors);

            var file = InputScript.Read(File.ReadAllText(recording), recording);
            var replay = Replayer.Play(file, file.LevelFrom(recording)!, file.Seed!.Value, file.Size!.Value);

            Assert.Equal(("2", 7), (file.Level, file.Seed));
            Assert.NotEqual(untouched, windowHash);
            Assert.Equal(windowHash, StateHash.Of(replay.Level));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A chain on level 2 with seed 7 (a new player's level 1 opens with its tutorial), found by playing it headless, drawn once the level is being
    /// played; the window stops while it is being cleared, so a replay a frame off ends elsewhere.
    /// </summary>
    /// <returns>The script, and the hash of the board before the chain.</returns>
    private static (string Script, string Untouched) ChainScript()
    {
        var game = HeadlessGame.LikeWindow("2", 7, 540, 960);
        Assert.True(game.RunToPlaying());
        var ready = game.World.Time.unscaledTime;
        var points = ChainFinder.Find(game.Level, 3)!.Select(game.CanvasOf).Select(p => FormattableString.Invariant($"{p.X} {p.Y}"));
        return (FormattableString.Invariant($"wait {ready + 0.5}\ndrag {string.Join(' ', points)}\n"), StateHash.Of(game.Level));
    }

    [GeneratedRegex("final state hash: ([0-9a-f]+)")]
    private static partial Regex HashLine();
}
