using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.profile;

namespace Pellora.Game.scene.popups;

/// <summary>"LiveShop": the lives left, the time to the next one, a refill for gems, a life for a video, and the word when lives are full.</summary>
public static class LiveShopPopup
{
    public static SceneObject Build(World world, SceneObject menus)
    {
        // Top to bottom: the lives, when the next one comes, the offer, and the video's own row under it.
        var p = PopupLook.Popup(world, menus, "LiveShop", "Lives", new Vector2(880f, 880f));
        var heart = PopupLook.Icon(p, p.Image, "Heart", "icon/heart", 230f, new Vector2(0f, 222f));
        UiParts.Counter(world, heart.gameObject, "Lifes", 92f, new Vector2(0f, -6f), Rgba.White, PopupLook.ContentOrder + 2);
        var next = PopupLook.Inset(p, p.Image, "NextLife", new Vector2(560f, 96f), new Vector2(0f, 58f)).gameObject;
        UiParts.Counter(world, next, "NextLifeIn", 46f, Vector2.Zero, PopupLook.Ink, PopupLook.ContentOrder + 1);
        PopupLook.Body(p, p.Image, "Caption", "Fill up your lives now!", new Vector2(0f, -42f));
        PopupLook.PriceButton(p, p.Image, "BuyLife", "Refill", new Vector2(0f, -150f), p.Manager.BuyLife, 620f);
        PopupLook.VideoButton(p, "Free life", new Vector2(0f, -305f), 620f);
        PopupLook.Body(p, p.Image, "Info", "Your lives are full!", new Vector2(0f, -150f), 52f).gameObject.SetActive(false);
        p.Root.AddComponent<LifeShop>();
        return p.Root;
    }
}
