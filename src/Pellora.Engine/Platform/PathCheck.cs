namespace Pellora.Engine.Platform;

/// <summary>
/// Files named on a command line, checked before any work starts, so that a run is not spent
/// only to fail at its end, and a folder or a binary file is called what it is.
/// </summary>
public static class PathCheck
{
    /// <summary>How far into a file a NUL byte is looked for.</summary>
    private const int BinaryProbe = 8192;

    /// <summary>Why the file cannot be read as text, or null when it can.</summary>
    public static string? Readable(string path)
    {
        if (path.Trim().Length == 0)
        {
            return "no file was named";
        }

        if (Directory.Exists(path))
        {
            return "is a folder, not a file";
        }

        if (!File.Exists(path))
        {
            return "no such file";
        }

        try
        {
            using var stream = File.OpenRead(path);
            var head = new byte[BinaryProbe];
            var read = stream.Read(head, 0, head.Length);
            return Array.IndexOf(head, (byte)0, 0, read) >= 0 ? "holds binary data, not text" : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "cannot be read: " + error.Message;
        }
    }

    /// <summary>Why the file cannot be written, or null when it can; nothing is left behind by the check.</summary>
    public static string? Writable(string path)
    {
        if (path.Trim().Length == 0)
        {
            return "no file was named";
        }

        if (Directory.Exists(path))
        {
            return "is a folder, not a file";
        }

        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "is not a usable path: " + error.Message;
        }

        var folder = Path.GetDirectoryName(full) ?? full;
        if (!Directory.Exists(folder))
        {
            return $"its folder {folder} does not exist";
        }

        try
        {
            if (File.Exists(full))
            {
                using var existing = File.Open(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            }
            else
            {
                using var probe = new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            }

            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "cannot be written: " + error.Message;
        }
    }
}
