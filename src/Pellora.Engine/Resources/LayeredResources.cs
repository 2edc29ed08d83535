namespace Pellora.Engine.Resources;

/// <summary>Looks a name up in each source in turn; the first that has it wins.</summary>
public sealed class LayeredResources(params IResources[] sources) : IResources
{
    public string? LoadText(string name)
    {
        foreach (var source in sources)
        {
            var text = source.LoadText(name);
            if (text is not null)
            {
                return text;
            }
        }

        return null;
    }

    /// <summary>Each file name once, from the first source that has it.</summary>
    public IReadOnlyList<(string Name, string Text)> LoadAll(string folder, string extension) => sources
        .SelectMany(source => source.LoadAll(folder, extension))
        .DistinctBy(file => file.Name)
        .OrderBy(file => file.Name, StringComparer.Ordinal)
        .ToList();
}
