using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Game.scene.popups;

/// <summary>"QuitLevel", asked over the pause popup before a level is left: what leaving costs, keep playing, or quit.</summary>
public static class QuitLevelPopup
{
    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "QuitLevel", "Quit level?", new Vector2(860f, 700f));
        PopupLook.Icon(p, p.Image, "Icon", "icon/heart", 150f, new Vector2(0f, 150f));
        PopupLook.Body(p, p.Image, "Lost", "", new Vector2(0f, 20f), 48f).color = PopupLook.Ink;
        PopupLook.Button(p, p.Image, "Stay", "Keep playing", "green", new Vector2(-190f, -190f), p.Manager.KeepPlaying, 360f, "KeepPlaying");
        PopupLook.Button(p, p.Image, "Quit", "Quit", "blue", new Vector2(190f, -190f), p.Manager.QuitLevel, 360f, "QuitLevel");
        return p.Root;
    }
}
