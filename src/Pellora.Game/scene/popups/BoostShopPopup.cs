/*
 * Builds the booster shop: the booster on show, a video button for free gems, and three packs with
 * their prices. The name and description start empty, and BoostShopProducts gets the finished tree
 * at the end.
 */
using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>"BoostShop": the booster on sale and its three packs "BuyBoost1".."BuyBoost3", each with "Count" and "Price".</summary>
public static class BoostShopPopup
{
    public static SceneObject Build(World world, SceneObject menus)
    {
        // The standard close button is left out because this popup closes through closeBoostMenu,
        // wired on the next line.
        var p = PopupLook.Popup(world, menus, "BoostShop", "Boosters", new Vector2(900f, 1180f), closeButton: false);
        PopupLook.CloseButton(p, "Close", "closeBoostMenu", p.Manager.closeBoostMenu);
        var shown = PopupLook.Inset(p, p.Image, "Boost", new Vector2(760f, 300f), new Vector2(0f, 290f)).gameObject;
        PopupLook.Icon(p, shown, "Icon", "icon/boost", 180f, new Vector2(-240f, 0f));
        PopupLook.Text(p, shown, "Name", "", 52f, new Vector2(90f, 80f), PopupLook.Ink, bold: true).maxWidth = 400f;
        PopupLook.Text(p, shown, "Description", "", 38f, new Vector2(110f, -40f), PopupLook.SoftInk).maxWidth = 500f;
        PopupLook.IconButton(p, shown, "Info", "blue", "icon/info", new Vector2(330f, 110f), 110f, p.Manager.ShowInfo, "ShowInfo");
        // The free-reward video: gems, served from the menus' unit, shown only while an ad is ready.
        var video = PopupLook.Button(p, p.Image, "Video", "Free gems", "blue", new Vector2(0f, 45f), p.Manager.Press(() => world.Find("GUIEvents")?.GetComponent<GUIEvents>()?.FreeReward("BoostShop")), 560f, "FreeReward");
        PopupLook.Icon(p, video.gameObject, "Icon", "icon/video", 64f, new Vector2(-210f, 2f));
        video.gameObject.SetActive(false);
        for (var k = 1; k <= 3; k++)
        {
            // The packs sit at -120, -300 and -480. The action is empty at first, since the real
            // one needs the button's own object.
            var pack = PopupLook.PriceButton(p, p.Image, "BuyBoost" + k, "", new Vector2(0f, 60f - k * 180f), () => { }, 700f, "BuyBoost");
            // Declared inside the loop, so each pack's action keeps its own object.
            var face = pack.gameObject;
            pack.onClick = p.Manager.Press(() => p.Manager.BuyBoost(face));
            face.Find("Label")!.Name = "Count";
        }

        // Must follow the loop, so that the packs and their renamed "Count" labels already exist.
        BoostShopProducts.Apply(p.Root);
        return p.Root;
    }
}
