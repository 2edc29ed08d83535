/*
 * Builds the continue offer shown on running out, hidden, with a price button and a video button
 * that lead to different manager actions. The "LabelKeepPlay" text and the price start blank,
 * while the icon and reason start out worded for moves.
 */
using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Game.scene.popups;

/// <summary>"MenuContinue", the offer that comes before the loss popup: a few more moves or seconds.</summary>
public static class MenuContinuePopup
{
    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "MenuContinue", "Keep playing?", new Vector2(900f, 1000f));
        PopupLook.Icon(p, p.Image, "icon", "icon/moves", 190f, new Vector2(0f, 240f));
        // Body colours its text SoftInk, so the stronger Ink is set afterwards.
        PopupLook.Body(p, p.Image, "Reason", "Out of moves!", new Vector2(0f, 100f), 52f).color = PopupLook.Ink;
        PopupLook.Text(p, p.Image, "LabelKeepPlay", "", 72f, new Vector2(0f, 10f), PopupLook.Gold, bold: true);
        PopupLook.PriceButton(p, p.Image, "BuyFailedContinue", "Continue", new Vector2(0f, -140f), p.Manager.BuyFailedContinue, 620f);
        PopupLook.VideoButton(p, "Watch a video", new Vector2(0f, -310f), 620f);
        return p.Root;
    }
}
