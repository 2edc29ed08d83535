using System.Text;
using Pellora.Engine.Input;

namespace Pellora.Desktop.Host;

/// <summary>
/// The file of --record. It is opened before the game starts, so a path that cannot be written
/// is said at once rather than after a long game, and written when the window closes.
/// </summary>
internal sealed class RecordingFile : IDisposable
{
    private readonly string path;
    private readonly FileStream stream;

    private RecordingFile(string path, FileStream stream)
    {
        this.path = path;
        this.stream = stream;
    }

    /// <returns>null with a one-line <paramref name="error"/> when the file cannot be created.</returns>
    public static RecordingFile? Open(string path, out string error)
    {
        error = "";
        try
        {
            return new RecordingFile(path, new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"--record {path} cannot be written: {e.Message}";
            return null;
        }
    }

    /// <returns>false with a one-line <paramref name="error"/> when the recording could not be written.</returns>
    public bool Save(ScriptFile recording, out string error)
    {
        error = "";
        try
        {
            var bytes = new UTF8Encoding(false).GetBytes(InputScript.Write(recording));
            stream.SetLength(0);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"the recording could not be written to {path}: {e.Message}";
            return false;
        }
    }

    public void Dispose() => stream.Dispose();
}
