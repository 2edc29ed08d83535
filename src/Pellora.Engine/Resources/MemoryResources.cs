namespace Pellora.Engine.Resources;

/// <summary>Resources held in memory, for tests and for a level file opened from anywhere.</summary>
public sealed class MemoryResources : IResources
{
    private readonly Dictionary<string, string> texts = [];

    public MemoryResources Add(string name, string text)
    {
        texts[name] = text;
        return this;
    }

    public string? LoadText(string name) => texts.GetValueOrDefault(name);

    /// <summary>Entries named "folder/file.extension" count as the folder's files.</summary>
    public IReadOnlyList<(string Name, string Text)> LoadAll(string folder, string extension) => texts
        .Where(entry => entry.Key.StartsWith(folder + "/", StringComparison.Ordinal) && entry.Key.EndsWith("." + extension, StringComparison.Ordinal))
        .OrderBy(entry => entry.Key, StringComparer.Ordinal)
        .Select(entry => (entry.Key[(folder.Length + 1)..], entry.Value))
        .ToList();
}
