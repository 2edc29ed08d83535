/*
 * Builds the pause popup as an inactive child of the global canvas and stores it in menuPause,
 * through which the menus can reach it. A PauseMenu component on the popup's root handles the
 * Resume button, so it is added before the button that binds to it.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>The pause popup "MenuPause" of the global canvas: a panel, its title and a Resume button.</summary>
public static class PausePopup
{
    private const int Order = 40;

    public static void Build(World world, CanvasGlobalMenu menus)
    {
        var popup = world.Create("MenuPause", menus.gameObject);
        popup.SetActive(false);
        var behaviour = popup.AddComponent<PauseMenu>();
        // Sits one order below the panel, at 39. ThemeColors looks for a direct child named
        // "Shade" in order to tint it, so a new name or a deeper place would drop it from the
        // theme.
        UiParts.Image(world, popup, "Shade", "white", new Vector2(4000f, 4000f), Vector2.Zero, Order - 1).color = Rgba.Hex("#1E1A2E", 0.55f);
        UiParts.Image(world, popup, "Panel", "panel", new Vector2(860f, 620f), Vector2.Zero, Order);
        UiParts.Label(world, popup, "Title", "Paused", 96f, new Vector2(0f, 170f), UiParts.Ink, Order + 1, bold: true);
        UiParts.Button(world, popup, "Resume", "Resume", "green", new Vector2(0f, -110f), Order + 1, behaviour.Resume);
        menus.menuPause = popup;
    }
}
