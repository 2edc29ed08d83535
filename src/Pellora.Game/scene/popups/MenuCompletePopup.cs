/*
 * Builds the win popup, hidden and without a corner button, so the player leaves it by map, replay
 * or next. The score starts at "0", the best score is blank, and the filled stars are switched off
 * until something reveals them. The firework is handed to the popup's manager as a template, so no
 * firework object is made while building.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.profile;

namespace Pellora.Game.scene.popups;

/// <summary>"MenuComplete", the win popup: three stars revealed one by one, the score running up, fireworks.</summary>
public static class MenuCompletePopup
{
    private static readonly Rgba[] Sparks = [Rgba.Hex("#FFD23F"), Rgba.Hex("#FF5C8A"), Rgba.Hex("#4CC3FF"), Rgba.Hex("#7CE07A"), Rgba.Hex("#B78CFF")];

    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "MenuComplete", "Level complete!", new Vector2(900f, 1100f), closeButton: false);
        for (var k = 1; k <= 3; k++)
        {
            var middle = k == 2;
            var star = world.Create("Star" + k, p.Image);
            // The stars form an arch: k = 1 gives x = -230, y = 240 and a tilt of 12, k = 2 gives
            // 0, 280 and no tilt, k = 3 mirrors the first.
            star.LocalPosition = new Vector3((k - 2) * 230f, middle ? 280f : 240f, 0f);
            star.LocalRotation = (2 - k) * 12f;
            var size = middle ? 250f : 200f;
            UiParts.Image(world, star, "Empty", "starEmpty", new Vector2(size, size), Vector2.Zero, PopupLook.DecorOrder);
            // The filled star lies one order above the empty one at the same size, so switching it
            // on hides the outline without touching it.
            UiParts.Image(world, star, "Star", "star", new Vector2(size, size), Vector2.Zero, PopupLook.ContentOrder).gameObject.SetActive(false);
        }

        PopupLook.Body(p, p.Image, "ScoreCaption", "Score", new Vector2(0f, 90f));
        PopupLook.Text(p, p.Image, "FinalScore", "0", 110f, new Vector2(0f, -10f), PopupLook.Ink, bold: true);
        PopupLook.Text(p, p.Image, "BestScore", "", 40f, new Vector2(0f, -100f), PopupLook.SoftInk);
        PopupLook.VideoButton(p, "Free gems", new Vector2(0f, -230f));

        var buttons = world.Create("Buttons", p.Image);
        buttons.LocalPosition = new Vector3(0f, -390f, 0f);
        PopupLook.IconButton(p, buttons, "Map", "blue", "icon/map", new Vector2(-300f, 0f), 140f, () => InitScript.Instance?.MapButton("Win"), "MapButton");
        PopupLook.IconButton(p, buttons, "Replay", "blue", "icon/replay", new Vector2(-130f, 0f), 140f, p.Manager.PlayAgain, "PlayAgain");
        PopupLook.Button(p, buttons, "NextLevel", "Next", "green", new Vector2(180f, 0f), p.Manager.NextLevel, 400f);

        p.Manager.fireworkEffect = PopupFireworks.Of(Sparks);
        return p.Root;
    }
}
