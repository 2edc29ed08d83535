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
}
