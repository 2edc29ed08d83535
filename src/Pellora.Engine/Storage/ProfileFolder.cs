namespace Pellora.Engine.Storage;

/// <summary>
/// Where a profile's settings live: <c>$XDG_DATA_HOME/pellora/NAME</c>, or the folder itself when the
/// name holds a '/'. A plain name always stays inside the pellora folder.
/// </summary>
public static class ProfileFolder
{
    public static bool IsUsable(string name, out string reason)
    {
        reason = "";
        if (name.Contains('/'))
        {
            return true;
        }

        if (name.Trim().Length == 0)
        {
            reason = "the name is empty";
        }
        else if (name is "." or "..")
        {
            reason = "a profile name cannot be '.' or '..'";
        }
        else if (name.Contains('\\') || name.Any(char.IsControl))
        {
            reason = "a profile name cannot hold '\\' or control characters (use a path with '/' for a folder)";
        }

        return reason.Length == 0;
    }

    /// <param name="dataHome">The value of XDG_DATA_HOME, if any.</param>
    /// <param name="home">The user's home folder.</param>
    public static string Resolve(string name, string? dataHome, string home)
    {
        if (name.Contains('/'))
        {
            return Path.GetFullPath(name);
        }

        if (!IsUsable(name, out var reason))
        {
            throw new ArgumentException(reason, nameof(name));
        }

        // Relative values are to be ignored, as the base-directory convention says.
        var data = !string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome) ? dataHome : Path.Combine(home, ".local", "share");
        var root = Path.GetFullPath(Path.Combine(data, "pellora"));
        var folder = Path.GetFullPath(Path.Combine(root, name));
        if (!string.Equals(Path.GetDirectoryName(folder), root, StringComparison.Ordinal))
        {
            throw new ArgumentException("the profile would leave the pellora folder", nameof(name));
        }

        return folder;
    }
}
