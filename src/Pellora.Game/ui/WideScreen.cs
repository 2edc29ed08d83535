using Pellora.Engine.Platform;
using Pellora.Engine.Rendering;

namespace Pellora.Game.ui;

/// <summary>
/// A window wide enough for the level to stand its counters on the left of the board and its
/// boosters on the right, so the board can take the window's height instead of sharing it with
/// them. The canvas fits such a window to its height, and the room beside it is measured in
/// canvas units.
/// </summary>
public static class WideScreen
{
    /// <summary>Canvas units the counters' block takes at the left edge, with the margins around it.</summary>
    public const float SidePanel = 800f;

    /// <summary>Room between the counters' block and the window's edge, and between the block and the board.</summary>
    public const float Margin = 40f;

    /// <summary>How wide the counters' block is, and what stands under it.</summary>
    public const float BlockWidth = SidePanel - 2f * Margin;

    /// <summary>Where the counters' block is centred across the canvas.</summary>
    public static float BlockCentre(ScreenInfo screen) => -HalfWidth(screen) + SidePanel / 2f;

    /// <summary>Half the width of the canvas the window shows.</summary>
    public static float HalfWidth(ScreenInfo screen) =>
        screen.height <= 0 ? Canvas.Reference.X / 2f : MathF.Max(Canvas.Reference.X, Canvas.Reference.Y * screen.width / screen.height) / 2f;

    /// <summary>Half the width the board may take between the side panels: never less than the portrait column's.</summary>
    public static float BoardHalfWidth(ScreenInfo screen) => HalfWidth(screen) - SidePanel;

    public static bool IsWide(ScreenInfo screen) => BoardHalfWidth(screen) >= Canvas.Reference.X / 2f;
}
