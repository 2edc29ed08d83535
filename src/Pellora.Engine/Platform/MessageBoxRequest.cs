namespace Pellora.Engine.Platform;

/// <summary>What a platform dialog shows: its title, message and two button texts (an empty one is left out).</summary>
public sealed record MessageBoxRequest(string Title, string Message, string Yes, string No)
{
    /// <summary>A page the platform opens when the player answers yes.</summary>
    public string? Url { get; init; }
}
