/*
 * Writes a recording to a temporary file, plays it with the replay command inside the test
 * process, and checks the exit status and the captured output. A good recording prints the final
 * state as JSON, while a bad one exits with 2, prints no output and leaves a single error line.
 * Each recording is Header followed by the lines under test.
 */
using System.Text.Json;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Tests.Replay;

/// <summary>Recordings of a whole session, from the loading screen on, played back headless.</summary>
public sealed class SessionReplayTests : IDisposable
{
    private const string Header = "seed 7\nsize 540x960\nsession 2027-01-04T12:00:00.0000000\nnet off\n";

    private readonly string folder = Directory.CreateTempSubdirectory("pellora-session-replay-").FullName;

    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own folder, removed here with the
    /// recording in it.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_session_replays_from_the_loading_screen_on_the_recorded_profile_and_day()
    {
        // A profile that has been played (gems 77), and the main menu's Play pressed once the menu is up: the map opens under the day's reward.
        var (status, output, error) = Replay(Header + "store int [\"Lauched\", 1]\nstore int [\"Gems\", 77]\n@400 press 540 1260\n@401 release 540 1260\n@600 end\n");

        Assert.True(status == 0, error);
        var state = JsonDocument.Parse(output).RootElement;
        Assert.Equal("map", state.GetProperty("scene").GetString());
        Assert.Equal(["DailyReward"], state.GetProperty("popups").EnumerateArray().Select(p => p.GetString()));
        Assert.Equal(77, state.GetProperty("profile").GetProperty("Gems").GetInt32());
        // The value matches the day of the month in Header's session line, so the game took its
        // day from the recording and not from the machine's clock.
        Assert.Equal(4, state.GetProperty("store").GetProperty("chstartDay").GetInt32());
    }

    [Theory]
    [InlineData("option --ads fill=3\n@5 end\n", "option --ads fill=3: fill=3 is not a number from 0 to 1")]
    [InlineData("option --size 3x3\n@5 end\n", "option --size 3x3: not an option a session is recorded with")]
    [InlineData("store int [\"Gems\"]\n@5 end\n", ":5: store needs int, float or text")]
    public void A_session_recording_that_cannot_be_played_is_refused_in_one_line(string rest, string problem)
    {
        var (status, output, error) = Replay(Header + rest);

        Assert.Equal(2, status);
        Assert.Equal("", output);
        // Dropping the final newline before the split keeps it from counting as a second, empty
        // line; Assert.Single then fails on any further output.
        Assert.Contains(problem, Assert.Single(error.TrimEnd('\n').Split('\n')));
    }

    private (int Status, string Output, string Error) Replay(string recording)
    {
        var path = Path.Combine(folder, "session.rec");
        File.WriteAllText(path, recording);
        var output = new StringWriter();
        var error = new StringWriter();
        var status = CommandLine.Run(["replay", path], output, error);
        return (status, output.ToString(), error.ToString());
    }
}
