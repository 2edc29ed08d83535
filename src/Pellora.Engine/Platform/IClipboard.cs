namespace Pellora.Engine.Platform;

/// <summary>The system clipboard, which the game only writes.</summary>
public interface IClipboard
{
    void SetText(string text);
}
