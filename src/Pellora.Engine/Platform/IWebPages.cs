namespace Pellora.Engine.Platform;

/// <summary>Opens an address in the player's browser.</summary>
public interface IWebPages
{
    void Open(string url);
}
