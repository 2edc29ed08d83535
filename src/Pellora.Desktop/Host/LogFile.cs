using System.Globalization;
using System.Text;
using Pellora.Engine.Logging;

namespace Pellora.Desktop.Host;

/// <summary>
/// Where the game's log goes: every line into <c>pellora.log</c>, and only warnings and errors on
/// standard error, so a terminal shows what needs a person's eye. --verbose puts every line there.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string Name = "pellora.log";

    /// <summary>A log past this size is moved aside at start, so it never grows without end.</summary>
    private const long KeptBytes = 1 << 20;

    private readonly GameLog log;
    private readonly Action<string> write;
    private readonly StreamWriter? writer;

    private LogFile(GameLog log, Action<string> write, StreamWriter? writer)
    {
        this.log = log;
        this.write = write;
        this.writer = writer;
    }

    /// <summary>
    /// The log of a profile: <c>$XDG_STATE_HOME/pellora/NAME/pellora.log</c>, or in the profile's own
    /// folder when the profile is given as a path.
    /// </summary>
    public static string PathFor(string profile, string profileFolder, string? stateHome, string home)
    {
        if (profile.Contains('/'))
        {
            return Path.Combine(profileFolder, Name);
        }

        var state = !string.IsNullOrEmpty(stateHome) && Path.IsPathRooted(stateHome) ? stateHome : Path.Combine(home, ".local", "state");
        return Path.Combine(state, "pellora", Path.GetFileName(profileFolder), Name);
    }

    /// <summary>Sends the log's lines to the file and standard error; a file that cannot be written is said once and done without.</summary>
    public static LogFile Attach(GameLog log, string path, bool verbose, TextWriter errors)
    {
        StreamWriter? writer = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path) && new FileInfo(path).Length > KeptBytes)
            {
                File.Move(path, path + ".1", overwrite: true);
            }

            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"--- {DateTime.Now:yyyy-MM-dd HH:mm:ss} pellora-desktop started"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"pellora-desktop: warning: the log cannot be written to {path}: {e.Message}");
        }

        void Write(string line)
        {
            writer?.WriteLine(line);
            if (verbose || GameLog.IsProblem(line))
            {
                errors.WriteLine(line);
            }
        }

        log.Written += Write;
        return new LogFile(log, Write, writer);
    }

    // A line logged after the file is closed (a late shutdown message) must not write to a closed stream.
    public void Dispose()
    {
        log.Written -= write;
        writer?.Dispose();
    }
}
