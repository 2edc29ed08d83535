/*
 * Lays out the ticket shop popup and wires it to one TicketShop component. The component is
 * created early because its packs array decides the rows and its methods serve the buttons. It
 * joins the popup's root last, once freeButton has been filled in.
 */
using System.Globalization;
using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;

namespace Pellora.Game.scene.popups;

/// <summary>"TicketShop": the ticket and gem balances, three ticket packs with their gem prices, and a video for gems.</summary>
public static class TicketShopPopup
{
    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, TicketShop.PopupName, "Tickets", new Vector2(880f, 1180f));
        var shop = new TicketShop();
        var balance = PopupLook.Inset(p, p.Image, "Balance", new Vector2(560f, 100f), new Vector2(0f, 420f)).gameObject;
        PopupLook.Icon(p, balance, "Ticket", "icon/ticket", 80f, new Vector2(-220f, 0f));
        UiParts.Counter(world, balance, "Tickets", 52f, new Vector2(-120f, 0f), PopupLook.Ink, PopupLook.ContentOrder + 1);
        PopupLook.Icon(p, balance, "Gem", "icon/gem", 76f, new Vector2(60f, 0f));
        UiParts.Counter(world, balance, "Gems", 52f, new Vector2(170f, 0f), PopupLook.Ink, PopupLook.ContentOrder + 1);
        PopupLook.Body(p, p.Image, "Caption", "Spin the wheel for prizes!", new Vector2(0f, 310f));

        for (var i = 0; i < shop.packs.Length; i++)
        {
            // The price button's lambda runs long after the loop, so it needs a local of its own
            // per row. Capturing i instead would leave it equal to the array length on a press,
            // past the last pack.
            var count = shop.packs[i];
            // Rows are 200 apart: packs 0, 1 and 2 sit at y 170, -30 and -230. A fourth would land
            // at -430, on top of the free gems button.
            var row = PopupLook.Inset(p, p.Image, "Pack" + count.ToString(CultureInfo.InvariantCulture), new Vector2(720f, 170f), new Vector2(0f, 170f - i * 200f)).gameObject;
            PopupLook.Icon(p, row, "Ticket", "icon/ticket", 110f, new Vector2(-270f, 0f));
            PopupLook.Text(p, row, "Count", "x " + count.ToString(CultureInfo.InvariantCulture), 60f, new Vector2(-130f, 0f), PopupLook.Ink, bold: true);
            PopupLook.PriceButton(p, row, "Buy", "Buy", new Vector2(160f, 0f), () => shop.Buy(count), 340f, "BuyTicketsButton");
        }

        var free = PopupLook.Button(p, p.Image, "FreeTickets", "Free gems", "blue", new Vector2(0f, -440f), shop.FreeTickets, 560f, "FreeReward");
        PopupLook.Icon(p, free.gameObject, "Icon", "icon/video", 64f, new Vector2(-210f, 2f));
        shop.freeButton = free.gameObject;
        p.Root.AddComponent(shop);
        return p.Root;
    }
}
