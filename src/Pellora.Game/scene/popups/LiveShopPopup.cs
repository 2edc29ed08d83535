using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.profile;

namespace Pellora.Game.scene.popups;

/// <summary>"LiveShop": the lives left, a refill for gems, a life for a video, and the word when lives are full.</summary>
public static class LiveShopPopup
{
    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "LiveShop", "Lives", new Vector2(880f, 1000f));
        var heart = PopupLook.Icon(p, p.Image, "Heart", "icon/heart", 260f, new Vector2(0f, 230f));
        UiParts.Counter(world, heart.gameObject, "Lifes", 96f, new Vector2(0f, -6f), Rgba.White, PopupLook.ContentOrder + 2);
        PopupLook.Body(p, p.Image, "Caption", "Out of lives? Refill them now!", new Vector2(0f, 50f));
        PopupLook.PriceButton(p, p.Image, "BuyLife", "Refill", new Vector2(0f, -110f), p.Manager.BuyLife, 620f);
        PopupLook.VideoButton(p, "Free life", new Vector2(0f, -280f), 620f);
        PopupLook.Body(p, p.Image, "Info", "Your lives are full!", new Vector2(0f, -110f), 52f).gameObject.SetActive(false);
        p.Root.AddComponent<LifeShop>();
        return p.Root;
    }
}
