using System.Globalization;
using System.Text.Json;
using Pellora.Engine.Input;
using Pellora.Engine.Storage;
using Pellora.Tools.Replay;
using Xunit.Abstractions;

namespace Pellora.Desktop.Tests.Host;

/// <summary>A whole session recorded in the window from its loading screen, then played back headless.</summary>
public sealed class SessionRecordingWindowTests(ITestOutputHelper output)
{
    [Fact]
    public async Task A_session_recorded_without_a_level_starts_on_the_loading_screen_and_replays_to_the_profile_the_window_kept()
    {
        if (!DesktopProgram.CanOpenWindow())
        {
            output.WriteLine("Skipped: there is no display and no xvfb-run to make one.");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("pellora-session-").FullName;
        try
        {
            // The main menu's Play, once the loading screen has given way to the menu: a new player's map opens under the daily reward.
            var script = Path.Combine(folder, "play.txt");
            File.WriteAllText(script, "wait 7\ntap 540 1260\nwait 2\n");
            var recording = Path.Combine(folder, "session.rec");
            var profile = Path.Combine(folder, "profile");
            var (status, errors) = await DesktopProgram.Run(folder,
                "--seed", "7", "--size", "540x960", "--script", script, "--record", recording,
                "--screenshot", Path.Combine(folder, "shot.png"), "--frames", "3", "--profile", profile);
            Assert.True(status == 0, $"exit status {status}: {errors}");

            var file = InputScript.Read(File.ReadAllText(recording), recording);
            Assert.Null(file.Level);
            Assert.NotNull(file.Session);
            var printed = new StringWriter();
            Assert.Equal(0, ReplayCommand.Run(recording, null, null, null, false, printed, TextWriter.Null));

            var state = JsonDocument.Parse(printed.ToString()).RootElement;
            Assert.Equal("map", state.GetProperty("scene").GetString());
            Assert.Contains("DailyReward", state.GetProperty("popups").EnumerateArray().Select(p => p.GetString()));
            var replayed = state.GetProperty("store").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.ToString());
            using var kept = new SqliteSettingsStore(profile, _ => { });
            var saved = kept.Entries().ToDictionary(e => e.Key, e => Convert.ToString(e.Value, CultureInfo.InvariantCulture)!);
            Assert.Subset(saved.ToHashSet(), replayed.ToHashSet());

            // Only what the game writes as it closes is not in the replay, which stops at the recording's end.
            Assert.Equal(["DateOfExit"], saved.Keys.Except(replayed.Keys));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
