using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.profile;

namespace Pellora.Game.scene.popups;

/// <summary>"MenuFailed", the loss popup: what ran out, a continue for gems or a video, retry, or the map.</summary>
public static class MenuFailedPopup
{
    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "MenuFailed", "Level failed", new Vector2(900f, 1220f));
        PopupLook.Icon(p, p.Image, "icon", "icon/moves", 170f, new Vector2(0f, 330f));
        PopupLook.Body(p, p.Image, "Reason", "Out of moves!", new Vector2(0f, 200f), 52f).color = PopupLook.Ink;
        PopupLook.Body(p, p.Image, "TargetScore", "", new Vector2(0f, 135f), 38f);
        PopupLook.Text(p, p.Image, "LabelKeepPlay", "", 64f, new Vector2(0f, 50f), PopupLook.Gold, bold: true);
        PopupLook.PriceButton(p, p.Image, "BuyFailed", "Continue", new Vector2(0f, -80f), p.Manager.BuyFailed, 620f);
        PopupLook.VideoButton(p, "Watch a video", new Vector2(0f, -240f), 620f);

        // After a quit nothing is on offer: where the continue stood, the popup shows what leaving cost.
        var cost = world.Create("LifeLost", p.Image);
        cost.LocalPosition = new Vector3(0f, -150f, 0f);
        PopupLook.Icon(p, cost, "Heart", "icon/heart", 150f, new Vector2(-70f, 0f));
        PopupLook.Text(p, cost, "Count", "-1", 96f, new Vector2(80f, 0f), PopupLook.Ink, bold: true);
        cost.SetActive(false);
        PopupLook.IconButton(p, p.Image, "Map", "blue", "icon/map", new Vector2(-230f, -440f), 140f, () => InitScript.Instance?.MapButton("Failed"), "MapButton");
        PopupLook.Button(p, p.Image, "Again", "Try again", "green", new Vector2(90f, -440f), p.Manager.Again, 440f);
        return p.Root;
    }
}
