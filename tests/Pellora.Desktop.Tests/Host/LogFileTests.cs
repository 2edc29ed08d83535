/*
 * Checks where the log file goes, what reaches it and standard error, and how an oversized log is
 * set aside. LogFile.Attach links a GameLog to a file and an error writer, and disposing its
 * result ends the link, so the tests read the file only after that. Each test works in a temporary
 * folder of its own.
 */
using Pellora.Desktop.Host;
using Pellora.Engine.Logging;

namespace Pellora.Desktop.Tests.Host;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellora-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A profile given by name goes under the state folder, and one given as a path keeps its log
    /// beside its data. An unset or relative state folder is ignored in favour of .local/state
    /// under the home folder.
    /// </summary>
    [Theory]
    [InlineData("default", "/data/pellora/default", "/state", "/state/pellora/default/pellora.log")]
    [InlineData("default", "/data/pellora/default", null, "/home/ann/.local/state/pellora/default/pellora.log")]
    [InlineData("default", "/data/pellora/default", "relative", "/home/ann/.local/state/pellora/default/pellora.log")]
    [InlineData("/tmp/check/a", "/tmp/check/a", "/state", "/tmp/check/a/pellora.log")]
    public void A_profile_name_logs_under_the_state_folder_and_a_profile_path_in_its_own_folder(string profile, string profileFolder, string? stateHome, string expected)
    {
        Assert.Equal(expected, LogFile.PathFor(profile, profileFolder, stateHome, "/home/ann"));
    }

    [Theory]
    [InlineData(false, new[] { "warning: no audio device", "error: broken" })]
    [InlineData(true, new[] { "raylib: INFO", "analytics: level_start level=1", "warning: no audio device", "error: broken" })]
    public void The_file_gets_every_line_and_standard_error_only_the_problems_unless_verbose(bool verbose, string[] shown)
    {
        var path = Path.Combine(folder, "state", LogFile.Name);
        var log = new GameLog();
        var errors = new StringWriter();
        using (LogFile.Attach(log, path, verbose, errors))
        {
            log.Info("raylib: INFO");
            log.Info("analytics: level_start level=1");
            log.Warning("no audio device");
            log.Error("broken");
        }

        Assert.Equal(shown, errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The file starts with a line that the test did not log, so the comparison begins at the
        // second.
        Assert.Equal(["raylib: INFO", "analytics: level_start level=1", "warning: no audio device", "error: broken"], File.ReadAllLines(path).Skip(1));
    }

    [Fact]
    public void A_line_logged_after_the_file_is_closed_goes_nowhere_and_breaks_nothing()
    {
        var path = Path.Combine(folder, LogFile.Name);
        var log = new GameLog();
        var errors = new StringWriter();
        LogFile.Attach(log, path, verbose: false, errors).Dispose();

        // The log outlives its file, so a late message must be dropped without an exception from
        // the closed writer.
        log.Error("late");

        Assert.Empty(errors.ToString());
        Assert.DoesNotContain("error: late", File.ReadAllLines(path));
    }

    [Fact]
    public void A_log_grown_past_a_mebibyte_is_moved_aside_at_start_and_a_fresh_one_begun()
    {
        var path = Path.Combine(folder, "state", LogFile.Name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // One byte over the limit: 1 << 20 is 1048576, so the file holds 1048577 bytes, and the
        // same length must turn up in the ".1" file.
        File.WriteAllText(path, new string('x', (1 << 20) + 1));

        using (LogFile.Attach(new GameLog(), path, verbose: false, TextWriter.Null))
        {
        }

        Assert.Equal((1 << 20) + 1, new FileInfo(path + ".1").Length);
        // The fresh log is not empty even though nothing was logged, because attaching writes an
        // opening line.
        Assert.InRange(new FileInfo(path).Length, 1, 200);
    }
}
