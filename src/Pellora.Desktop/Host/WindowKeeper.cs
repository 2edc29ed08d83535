using Pellora.Engine.Input;
using Raylib_cs;

namespace Pellora.Desktop.Host;

/// <summary>
/// Full screen on and off, and the size the window had when it was last a window, which is what
/// the next run opens at: the full-screen size is the monitor's, not the player's choice.
/// </summary>
internal sealed class WindowKeeper(ScreenSize opened)
{
    private ScreenSize windowed = opened;

    public static bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public WindowMemory Memory => new(windowed, FullScreen);

    public static void Toggle() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Call once a frame.</summary>
    public void Update()
    {
        if (!FullScreen && !Raylib.IsWindowMinimized())
        {
            windowed = new ScreenSize(Math.Max(Raylib.GetScreenWidth(), ScreenSize.Smallest), Math.Max(Raylib.GetScreenHeight(), ScreenSize.Smallest));
        }
    }
}
