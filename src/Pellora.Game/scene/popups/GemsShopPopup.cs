using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>"GemsShop": six gem packs "Pack1".."Pack6", each with its gems "Count" and its "Buy/Price", and the way to the booster bundle.</summary>
public static class GemsShopPopup
{
    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "GemsShop", "Gem shop", new Vector2(960f, 1620f));
        var balance = PopupLook.Inset(p, p.Image, "Balance", new Vector2(320f, 100f), new Vector2(-210f, 600f)).gameObject;
        PopupLook.Icon(p, balance, "Gem", "icon/gem", 70f, new Vector2(-100f, 0f));
        UiParts.Counter(world, balance, "Gems", 56f, new Vector2(30f, 0f), PopupLook.Ink, PopupLook.ContentOrder + 1);
        for (var i = 0; i < 6; i++)
        {
            // Three rows of cards, with a row of its own under them for the video button.
            var at = new Vector2((i % 2 - 0.5f) * 430f, 345f - i / 2 * 370f);
            Pack(p, i + 1, at);
        }

        var bundle = PopupLook.Button(p, p.Image, "Bundle", "Bundle", "orange", new Vector2(210f, 600f), p.Manager.ShowBundle, 360f);
        bundle.gameObject.Find("Label")!.LocalPosition = new Vector3(45f, 0f, 0f);
        PopupLook.Icon(p, bundle.gameObject, "Icon", "pack/2", 96f, new Vector2(-115f, 4f));
        PopupLook.VideoButton(p, "Free gems", new Vector2(0f, -675f), 560f);
        p.Root.AddComponent<GemsShopUI>();
        p.Root.AddComponent(new GivesWay { to = "Bonus7" });
        return p.Root;
    }

    private static void Pack(PopupParts p, int number, Vector2 at)
    {
        var pack = PopupLook.Inset(p, p.Image, "Pack" + number, new Vector2(400f, 350f), at).gameObject;
        // Each pack shows its own pile, from a few gems to a treasure chest, drawn to one frame size,
        // small enough that the tallest (the pouch's heap, the treasure's sparkles) stays on the card above the count.
        PopupLook.Icon(p, pack, "Gem", "gems/" + number, 180f, new Vector2(0f, 95f));
        PopupLook.Text(p, pack, "Count", "", 56f, new Vector2(0f, -5f), PopupLook.Ink, bold: true);
        var buy = PopupLook.Button(p, pack, "Buy", "", "orange", new Vector2(0f, -100f), () => p.Manager.Buy(pack), 320f, "Buy");
        buy.gameObject.Find("Label")!.Name = "Price";
    }
}
