/*
 * Checks how raylib's trace messages are graded on their way into the game's log. Each message is
 * recorded exactly once; the level and text together decide whether it counts as a problem.
 */
using Pellora.Desktop.Host;
using Pellora.Engine.Logging;
using Raylib_cs;

namespace Pellora.Desktop.Tests.Host;

public sealed class RaylibTraceTests
{
    /// <summary>
    /// The first row is the exception: a warning about a missing playback device is kept but not
    /// shown, while other warnings and audio errors are.
    /// </summary>
    [Theory]
    [InlineData(TraceLogLevel.Warning, "raylib: AUDIO: Failed to initialize playback device", false)]
    [InlineData(TraceLogLevel.Warning, "raylib: GLFW: Failed to set window icon", true)]
    [InlineData(TraceLogLevel.Error, "raylib: AUDIO: Failed to load sound", true)]
    [InlineData(TraceLogLevel.Info, "raylib: TEXTURE: loaded", false)]
    public void Only_the_window_librarys_problems_that_matter_to_a_player_reach_standard_error(TraceLogLevel level, string line, bool shown)
    {
        var log = new GameLog();

        RaylibTrace.Write(log, level, line);

        var written = Assert.Single(log.Recent);
        Assert.EndsWith(line, written);
        Assert.Equal(shown, GameLog.IsProblem(written));
    }
}
