using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.play;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// What the tutorials draw: the backdrop that darkens the board under a step's lit cells, the one
/// over the level screen for booster steps, the pointing hand, the step's text panel, and the
/// dimming of the first board's hint. Intro popups are laid out when a lesson first needs one.
/// </summary>
public static class TutorialScene
{
    /// <summary>Over every cell, layer and dot of the board (0 to 7), under what a step raises.</summary>
    public const int BoardBackdropOrder = 10;

    /// <summary>Over the level screen, under the booster button a booster step lifts.</summary>
    public const int BoosterBackdropOrder = 60;

    public const int PanelOrder = 80;

    private static readonly Rgba Dark = Rgba.Hex("#120E22", 0.72f);

    public static void Build(World world, CanvasGlobalMenu menus, SceneObject levelCanvas)
    {
        var root = world.Create("Tutorials");
        var help = root.AddComponent(new Help
        {
            parentObj = menus.gameObject,
            introPopup = (parent, anime) => IntroPopup.Build(world, parent, anime),
        });

        help.blackBackground = Backdrop(world, root, "BlackBackground", BoardBackdropOrder, Dark);
        var hand = BoardTemplates.Picture(world, "Hand", "tutorial/hand", help.itemSortOrder + 10, root).gameObject;
        hand.AddComponent<HandTutorial>();
        hand.SetActive(false);
        help.hand = hand;

        var shade = UiParts.Image(world, levelCanvas, "BlackBoosterBackground", "white", new Vector2(4000f, 4000f), Vector2.Zero, BoosterBackdropOrder);
        shade.color = Dark;
        shade.gameObject.SetActive(false);
        help.blackBoosterBackground = shade.gameObject;

        var panel = UiParts.Image(world, levelCanvas, "TutorialPanel", "panel", new Vector2(960f, 190f), new Vector2(0f, -640f), PanelOrder).gameObject;
        var text = UiParts.Label(world, panel, "Description", "", 52f, Vector2.Zero, UiParts.Ink, PanelOrder + 1, bold: true);
        text.maxWidth = 880f;
        panel.SetActive(false);
        help.tutorialDescription = text;
        help.panelTop = new Vector3(0f, 560f, 0f);
        help.panelBottom = new Vector3(0f, -640f, 0f);
        help.panelBesideY = 300f;

        root.AddComponent(new TutorialManager
        {
            tutorial = Backdrop(world, root, "HintBackdrop", 3, Rgba.Hex("#120E22", 0.45f)),
        });
    }

    private static SceneObject Backdrop(World world, SceneObject parent, string name, int order, Rgba colour)
    {
        var picture = BoardTemplates.Picture(world, name, "white", order, parent);
        picture.color = colour;
        picture.gameObject.LocalScale = new Vector3(80f, 80f, 1f);
        picture.gameObject.SetActive(false);
        return picture.gameObject;
    }
}
