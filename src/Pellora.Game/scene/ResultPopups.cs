/*
 * Builds the end-of-level popups from one shared layout, each inactive under the menus' root with
 * its own LevelResultPopup and PopupPanel. The win and loss popups are stored on CanvasGlobalMenu
 * if the root has one. MenuContinue is not stored there, but its title label is passed to its
 * behaviour as limitTitle.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>The popups that end a level: "menuComplete" on a win, "menuFailed" and "MenuContinue" on a loss.</summary>
public static class ResultPopups
{
    /// <summary>
    /// The shade takes 30, the panel 31, its contents 32 and the button captions 33, all below the
    /// pause popup, which starts at 39.
    /// </summary>
    private const int Order = 30;

    public static void Build(World world, SceneObject menusRoot)
    {
        var menus = menusRoot.GetComponent<CanvasGlobalMenu>();
        var complete = Popup(world, menusRoot, "menuComplete", "Level complete!", withNext: true);
        var failed = Popup(world, menusRoot, "menuFailed", "Level failed", withNext: false);
        var keepGoing = Popup(world, menusRoot, "MenuContinue", "Out of moves!", withNext: false);
        // The path depends on the object names given in Popup; if either changes, limitTitle
        // silently becomes null.
        keepGoing.limitTitle = keepGoing.gameObject.Find("Panel/Title")?.GetComponent<TextLabel>();
        if (menus is not null)
        {
            menus.menuComplete = complete.gameObject;
            menus.menuFailed = failed.gameObject;
        }
    }

    private static LevelResultPopup Popup(World world, SceneObject menusRoot, string name, string title, bool withNext)
    {
        var root = world.Create(name, menusRoot);
        root.SetActive(false);
        var shade = UiParts.Image(world, root, "Shade", "white", new Vector2(4000f, 4000f), Vector2.Zero, Order);
        shade.color = Rgba.Hex("#1E1A2E", 0.55f);
        var panel = UiParts.Image(world, root, "Panel", "panel", new Vector2(860f, 940f), Vector2.Zero, Order + 1).gameObject;
        UiParts.Label(world, panel, "Title", title, 84f, new Vector2(0f, 340f), UiParts.Ink, Order + 2, bold: true).maxWidth = 780f;

        var behaviour = root.AddComponent<LevelResultPopup>();
        for (var k = 0; k < 3; k++)
        {
            // Raises the middle star: the three sit at (-200, 140), (0, 170) and (200, 140) on the
            // panel.
            var lift = k == 1 ? 30f : 0f;
            behaviour.starImages[k] = UiParts.Image(world, panel, "Star" + (k + 1), "starEmpty", new Vector2(150f, 150f), new Vector2((k - 1) * 200f, 140f + lift), Order + 2);
        }

        UiParts.Label(world, panel, "ScoreCaption", "Score", 44f, new Vector2(0f, -20f), UiParts.SoftInk, Order + 2);
        UiParts.Counter(world, panel, "FinalScore", 84f, new Vector2(0f, -100f), UiParts.Ink, Order + 2);
        if (withNext)
        {
            // At 340 wide and centred on -190 and 190, the two buttons span -360 to -20 and 20 to
            // 360, leaving a gap of 40. Without Next, a single Replay of the default width is
            // centred and nextButton stays unassigned.
            UiParts.Button(world, panel, "Replay", "Replay", "blue", new Vector2(-190f, -320f), Order + 2, behaviour.Replay, 340f);
            behaviour.nextButton = UiParts.Button(world, panel, "Next", "Next", "green", new Vector2(190f, -320f), Order + 2, behaviour.Next, 340f).gameObject;
        }
        else
        {
            UiParts.Button(world, panel, "Replay", "Replay", "green", new Vector2(0f, -320f), Order + 2, behaviour.Replay);
        }

        behaviour.popup = root.AddComponent(new PopupPanel { panel = panel });
        return behaviour;
    }
}
