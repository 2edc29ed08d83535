/*
 * Builds the error message once, inactive, and gives the LevelLauncher its root and its empty
 * detail label, so the launcher has only to fill in the text and activate the root.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>The short message a player sees when a level cannot be read.</summary>
public static class ErrorPanel
{
    public static void Build(World world, LevelLauncher launcher)
    {
        var root = world.Create("LevelError");
        // At 30 this canvas sorts above the global menu canvas, which GameScene sets to 10.
        root.AddComponent(new Canvas { sortingOrder = 30 });
        var panel = UiParts.Image(world, root, "Panel", "panel", new Vector2(920f, 520f), Vector2.Zero, 0).gameObject;
        UiParts.Label(world, panel, "Title", "This level can't be played", 64f, new Vector2(0f, 120f), UiParts.Ink, 1, bold: true).maxWidth = 840f;
        var detail = UiParts.Label(world, panel, "Detail", "", 36f, new Vector2(0f, -40f), UiParts.SoftInk, 1);
        detail.maxWidth = 840f;
        launcher.errorPanel = root;
        launcher.errorText = detail;
        root.SetActive(false);
    }
}
