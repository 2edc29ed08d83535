namespace Pellora.Engine.Platform;

/// <summary>The window or screen size in pixels; the desktop host keeps it current.</summary>
public sealed class ScreenInfo(int width, int height)
{
    public int width { get; set; } = width;

    public int height { get; set; } = height;

    /// <summary>
    /// Reference-canvas units along the bottom held by a strip drawn over everything (a banner):
    /// canvases that keep to the safe area lay out in the space above it, as on a phone.
    /// </summary>
    public float bottomInset { get; set; }

    /// <summary>A window that loses the focus tells the game it is paused (OnApplicationPause), as a phone does when the game goes to the background.</summary>
    public bool PauseOnFocusLoss { get; set; } = true;

    /// <summary>A window that loses the focus is silent until it has it back.</summary>
    public bool MuteOnFocusLoss { get; set; } = true;
}
