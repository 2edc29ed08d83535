/*
 * Builds the bundle popup: gems and minutes of lives at the top, a grid of boosters below, and the
 * buy button at the foot. Everything on offer hangs under "Pack7", and that object is what the buy
 * button hands to the manager. Lives and booster counts come from InitScript's constants or
 * fields, while the gem count and the price are left empty here.
 */
using System.Globalization;
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>
/// "Bonus7", the booster bundle (gem product 7): its gems "Pack7/Count", the minutes of unlimited
/// lives, every booster with the number the bundle adds, and the buy button "Pack7/Buy/Price".
/// </summary>
public static class Bonus7Popup
{
    /// <summary>
    /// Each name is used twice, as the cell's object name and as the end of its sprite path, such
    /// as "boost/Bomb", so it must match the sprite.
    /// </summary>
    private static readonly string[] Boosters = ["Bomb", "Colorful_bomb", "Energy", "ExtraMoves", "ExtraTime", "Shovel", "Stripes"];

    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "Bonus7", "Booster bundle", new Vector2(960f, 1400f));
        var pack = world.Create("Pack7", p.Image);
        var card = PopupLook.Inset(p, pack, "Card", new Vector2(840f, 980f), new Vector2(0f, 70f)).gameObject;
        UiParts.Image(world, card, "Glow", "glow", new Vector2(420f, 420f), new Vector2(-200f, 330f), PopupLook.ContentOrder).color = Rgba.Hex("#FFE8A0", 0.7f);
        PopupLook.Icon(p, pack, "Gem", "icon/gem", 200f, new Vector2(-200f, 400f));
        PopupLook.Text(p, pack, "Count", "", 84f, new Vector2(-200f, 250f), PopupLook.Ink, bold: true);
        PopupLook.Text(p, pack, "Plus", "+", 96f, new Vector2(0f, 400f), PopupLook.SoftInk, bold: true);
        PopupLook.Icon(p, pack, "Heart", "icon/heart", 190f, new Vector2(200f, 400f));
        var minutes = InitScript.Pack7LifeMinutes.ToString(CultureInfo.InvariantCulture);
        PopupLook.Text(p, pack, "Lives", "∞ " + minutes + " " + Localization.Get("min"), 60f, new Vector2(200f, 250f), PopupLook.Ink, bold: true);
        PopupLook.Body(p, pack, "Caption", "Plus every booster", new Vector2(0f, 140f));

        var count = "x" + InitScript.Pack7Boosters.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < Boosters.Length; i++)
        {
            // Four on the first row, three centred under them.
            var row = i / 4;
            // The first row puts i = 0 to 3 at -300, -100, 100 and 300; the second puts i = 4 to 6
            // at -200, 0 and 200. The 5 is the middle index of that row, so it holds for seven
            // boosters only.
            var at = row == 0 ? new Vector2((i - 1.5f) * 200f, -20f) : new Vector2((i - 5) * 200f, -240f);
            var cell = PopupLook.Inset(p, pack, Boosters[i], new Vector2(180f, 200f), at);
            cell.color = Rgba.White;
            // The card behind is an inset as well; the content order lifts the cell above it.
            cell.sortingOrder = PopupLook.ContentOrder;
            PopupLook.Icon(p, cell.gameObject, "Icon", "boost/" + Boosters[i], 120f, new Vector2(0f, 25f));
            PopupLook.Text(p, cell.gameObject, "Count", count, 44f, new Vector2(0f, -62f), PopupLook.Ink, bold: true);
        }

        var buy = PopupLook.Button(p, pack, "Buy", "", "orange", new Vector2(0f, -550f), () => p.Manager.Buy(pack), 560f, "Buy");
        // Renamed so that the label is found at "Pack7/Buy/Price". After this, a search for
        // "Label" under the button no longer finds it.
        buy.gameObject.Find("Label")!.Name = "Price";
        return p.Root;
    }
}
