namespace Pellora.Engine.Platform;

/// <summary>Keeps the addresses the game asked to open; a headless run never starts a browser.</summary>
public sealed class RecordedWebPages : IWebPages
{
    public List<string> opened { get; } = [];

    public void Open(string url) => opened.Add(url);
}
