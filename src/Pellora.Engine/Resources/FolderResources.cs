/*
 * Serves text files from beneath one root folder. Both lookups resolve the requested name to a
 * full path and compare it with the root before reading, giving null or an empty list when it
 * falls outside or does not exist.
 */
namespace Pellora.Engine.Resources;

/// <summary>Resources read from a content folder: "Levels/12" is the file Levels/12.txt under it.</summary>
public sealed class FolderResources(string root) : IResources
{
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>
    /// The trailing separator stops a sibling from matching: "/content-old" starts with "/content"
    /// but not with "/content/".
    /// </summary>
    private string Inside => Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;

    /// <summary>The content folder shipped beside the program.</summary>
    public static FolderResources BesideProgram() => new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string? LoadText(string name)
    {
        var path = Path.GetFullPath(Path.Combine(Root, name + ".txt"));
        if (!path.StartsWith(Inside, StringComparison.Ordinal) || !File.Exists(path))
        {
            return null;
        }

        return File.ReadAllText(path);
    }

    public IReadOnlyList<(string Name, string Text)> LoadAll(string folder, string extension)
    {
        var directory = Path.GetFullPath(Path.Combine(Root, folder));
        // Adding the separator lets the root itself pass, as when folder is ".".
        if (!(directory + Path.DirectorySeparatorChar).StartsWith(Inside, StringComparison.Ordinal) || !Directory.Exists(directory))
        {
            return [];
        }

        return Directory.GetFiles(directory, "*." + extension)
            .Order(StringComparer.Ordinal)
            .Select(file => (Path.GetFileName(file), File.ReadAllText(file)))
            .ToList();
    }
}
