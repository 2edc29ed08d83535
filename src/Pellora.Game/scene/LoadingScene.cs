/*
 * Builds the loading screen's objects once and hands the moving parts to a LoadingProgress
 * component, which holds the callback for the next scene. Build itself neither loads nor advances
 * anything: StartScene passes in a callback that builds the game scene, and Build only stores it.
 * The component is created early but gets its bar, percentage label and terms panel later in the
 * method, so it can't count on them at the moment it is added.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>The first scene: the game's name over a sky, and the loading bar with its percentage.</summary>
public static class LoadingScene
{
    public static void Build(World world, Action<World> next)
    {
        var root = world.Create("LoadingScene");
        root.AddComponent(new Canvas { sortingOrder = 0 });
        // First, so the language is chosen before any label is laid out.
        var progress = root.AddComponent(new LoadingProgress { nextScene = next });

        UiParts.Image(world, root, "Sky", "menu/sky", new Vector2(4000f, 2400f), Vector2.Zero, 0);
        UiParts.Image(world, root, "Logo", "menu/logo", new Vector2(560f, 560f), new Vector2(0f, 330f), 2);
        var title = UiParts.Label(world, root, "Title", "Pellora", 168f, new Vector2(0f, -60f), Rgba.White, 3, bold: true);
        title.outlineColor = MenuParts.TitleOutline;
        var tagline = MenuParts.Text(world, root, "Tagline", "Connect the dots", 48f, new Vector2(0f, -180f), Rgba.Hex("#FFF6D8"), 3);
        tagline.outlineColor = MenuParts.TitleOutline;

        // Children are placed relative to this object, so moving it carries the whole group: the
        // percentage lands at canvas y -640 - 80 = -720 and the caption at -640 + 70 = -570.
        var bar = world.Create("Bar", root);
        bar.LocalPosition = new Vector3(0f, -640f, 0f);
        UiParts.Image(world, bar, "Back", "bar", new Vector2(720f, 56f), Vector2.Zero, 4);
        progress.progressBar = UiParts.Image(world, bar, "Fill", "barFill", new Vector2(720f, 56f), Vector2.Zero, 5);
        progress.progressText = UiParts.Label(world, bar, "Percent", "", 44f, new Vector2(0f, -80f), Rgba.White, 5, bold: true);
        progress.progressText.outlineColor = MenuParts.TitleOutline;
        var caption = MenuParts.Text(world, bar, "Caption", "Loading...", 38f, new Vector2(0f, 70f), Rgba.White, 5);
        caption.outlineColor = MenuParts.TitleOutline;

        var terms = world.Create("Terms", root);
        MenuParts.Text(world, terms, "Text", "By playing you accept the terms of use", 34f, new Vector2(0f, -860f), Rgba.White, 5);
        progress.termsPanel = terms;
    }
}
