namespace Pellora.Engine.Platform;

/// <summary>The window or screen size in pixels; the desktop host keeps it current.</summary>
public sealed class ScreenInfo(int width, int height)
{
    public int width { get; set; } = width;

    public int height { get; set; } = height;
}
