using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Game.scene.popups;

/// <summary>"MenuPause": the sound and music switches, resume, and leaving the level.</summary>
public static class MenuPausePopup
{
    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "MenuPause", "Paused", new Vector2(860f, 980f));
        Switch(p, "Sound", "SoundOff", "icon/sound", -120f, p.Manager.SoundOff);
        Switch(p, "Music", "MusicOff", "icon/music", 120f, p.Manager.MusicOff);
        PopupLook.Button(p, p.Image, "Play", "Resume", "green", new Vector2(0f, -100f), p.Manager.Play, 560f);
        PopupLook.Button(p, p.Image, "Home", "Quit level", "blue", new Vector2(0f, -290f), p.Manager.BackToMap, 560f, "BackToMap");
        return p.Root;
    }

    /// <summary>A round switch with its off marker "Off" child, shown while the sound is off.</summary>
    public static void Switch(PopupParts p, string name, string marker, string icon, float x, Action onClick)
    {
        var button = PopupLook.IconButton(p, p.Image, name, "blue", icon, new Vector2(x, 170f), 170f, onClick, marker);
        PopupLook.Icon(p, button.gameObject, marker, "icon/off", 150f, Vector2.Zero).gameObject.SetActive(false);
        PopupLook.Body(p, p.Image, name + "Caption", name, new Vector2(x, 50f), 36f);
    }
}
