/*
 * Builds the rate prompt on the shared popup frame; both answers go to the popup's
 * AnimationManager, GoRate for now and CloseMenu for later.
 */
using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Game.scene.popups;

/// <summary>"Rate", the rate prompt: rate now, or later.</summary>
public static class RatePopup
{
    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "Rate", "Enjoying Pellora?", new Vector2(880f, 860f));
        for (var k = 0; k < 5; k++)
        {
            // Five stars centred on the panel, from x -280 to 280. They are pictures without a
            // handler, so they don't take a score.
            PopupLook.Icon(p, p.Image, "Star" + (k + 1), "star", 120f, new Vector2((k - 2) * 140f, 200f));
        }

        PopupLook.Body(p, p.Image, "Message", "If you like the game, please rate it. It helps a lot!", new Vector2(0f, 60f));
        PopupLook.Button(p, p.Image, "Rate", "Rate now", "green", new Vector2(0f, -110f), p.Manager.GoRate, 520f, "GoRate");
        PopupLook.Button(p, p.Image, "Later", "Later", "grey", new Vector2(0f, -280f), p.Manager.CloseMenu, 520f, "CloseMenu");
        return p.Root;
    }
}
