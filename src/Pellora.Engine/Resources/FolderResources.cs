namespace Pellora.Engine.Resources;

/// <summary>Resources read from a content folder: "Levels/12" is the file Levels/12.txt under it.</summary>
public sealed class FolderResources(string root) : IResources
{
    public string Root { get; } = Path.GetFullPath(root);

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
}
