using System.Globalization;
using Pellora.Engine.Input;

namespace Pellora.Desktop.Host;

/// <summary>
/// The window's size and full-screen state from the last run, in the small <c>window</c> file of the
/// profile folder: it is read before the window opens, long before the settings store is needed.
/// A file that cannot be read is a window of the default size.
/// </summary>
internal sealed record WindowMemory(ScreenSize Size, bool FullScreen)
{
    public const string FileName = "window";

    public static WindowMemory? Load(string folder)
    {
        try
        {
            var path = Path.Combine(folder, FileName);
            if (!File.Exists(path))
            {
                return null;
            }

            ScreenSize? size = null;
            var full = false;
            foreach (var line in File.ReadLines(path))
            {
                var parts = line.Split(' ', 2, StringSplitOptions.TrimEntries);
                if (parts is ["size", var text] && ScreenSize.TryParse(text, out var read))
                {
                    size = read;
                }
                else if (parts is ["fullscreen", var flag])
                {
                    full = flag == "1";
                }
            }

            return size is { } found ? new WindowMemory(found, full) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <returns>false with the reason when the file could not be written.</returns>
    public bool Save(string folder, out string error)
    {
        error = "";
        var path = Path.Combine(folder, FileName);
        var temporary = path + ".new";
        try
        {
            File.WriteAllText(temporary, string.Create(CultureInfo.InvariantCulture, $"size {Size}\nfullscreen {(FullScreen ? 1 : 0)}\n"));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }
}
