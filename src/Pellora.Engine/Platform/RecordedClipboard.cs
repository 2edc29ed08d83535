namespace Pellora.Engine.Platform;

/// <summary>Keeps what the game copied; a headless run has no system clipboard.</summary>
public sealed class RecordedClipboard : IClipboard
{
    public List<string> copied { get; } = [];

    public void SetText(string text) => copied.Add(text);
}
