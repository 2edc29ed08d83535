/*
 * Builds the offer popup as six views with the same layout: three fixed packs directly in the
 * panel and three designs of the remote pack under "Remote". View draws each one and leaves its
 * pack texts empty, to be filled by name. Purchases go to the SpecialPackMenu on the root, which
 * is added first because the buy handlers call it. No view is hidden here, so showing a single one
 * is left to other code.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;

namespace Pellora.Game.scene.popups;

/// <summary>
/// "SpecialPack": the special-pack offer. Views "Pack1".."Pack3" are the fixed packs; "Remote"
/// holds the remote pack in its three designs, plain, second and the season's. Each view shows the
/// gems, the unlimited-life minutes and six boosters, the crossed-out price, the saving and a buy button.
/// </summary>
public static class SpecialPackPopup
{
    /// <summary>
    /// Each name serves twice, as the name of the booster's cell and as the end of its picture path
    /// "boost/...", so it must match both the pictures and any lookup of the cell.
    /// </summary>
    private static readonly string[] Boosters = ["Bomb", "Colorful_bomb", "Energy", "ExtraMoves", "Shovel", "Stripes"];

    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, "SpecialPack", "Special offer", new Vector2(960f, 1560f));
        var menu = p.Root.AddComponent<SpecialPackMenu>();
        for (var n = 1; n <= 3; n++)
        {
            // Packs 1 to 3 are bought under the indexes 7 to 9. The local copy matters: a handler
            // that read n itself would see 4 after the loop, whichever pack was tapped.
            var index = n + 6;
            View(p, p.Image, "Pack" + n, PopupLook.Tile, () => menu.BuyButtonClick(index), null);
        }

        var remote = p.World.Create("Remote", p.Image);
        // The three remote designs share one buy handler without an index, so the choice of design
        // has no effect on the call.
        View(p, remote, "Default_1", PopupLook.Tile, menu.BuyButtonRemoteClick, null);
        View(p, remote, "Default_2", Rgba.Hex("#D8F2E4"), menu.BuyButtonRemoteClick, null);
        View(p, remote, "Christmas2019", Rgba.Hex("#F9DCDC"), menu.BuyButtonRemoteClick, "Season's treat");
        return p.Root;
    }

    /// <summary>
    /// The tint colours the hero area and the booster cells; a null banner leaves out the extra
    /// line under the name.
    /// </summary>
    private static void View(PopupParts p, SceneObject parent, string name, Rgba tint, Action buy, string? banner)
    {
        var view = p.World.Create(name, parent);
        var title = PopupLook.Text(p, view, "Name", "", 64f, new Vector2(0f, 560f), PopupLook.Ink, bold: true);
        title.maxWidth = 800f;
        if (banner is not null)
        {
            PopupLook.Text(p, view, "Banner", banner, 40f, new Vector2(0f, 490f), Rgba.Hex("#C0392B"), bold: true);
        }

        var hero = PopupLook.Inset(p, view, "Hero", new Vector2(820f, 330f), new Vector2(0f, 290f));
        hero.color = tint;
        PopupLook.Icon(p, hero.gameObject, "GemIcon", "icon/gem", 190f, new Vector2(-210f, 30f));
        PopupLook.Icon(p, hero.gameObject, "HeartIcon", "icon/heart", 170f, new Vector2(210f, 30f));
        PopupLook.Text(p, view, "Gems", "", 80f, new Vector2(-210f, 180f), PopupLook.Ink, bold: true);
        PopupLook.Text(p, view, "Lives", "", 60f, new Vector2(210f, 180f), PopupLook.Ink, bold: true);

        for (var i = 0; i < Boosters.Length; i++)
        {
            // Three columns 270 apart and two rows 230 apart, with i / 3 as a whole-number
            // division. "Shovel", at index 4, lands at (0, -240).
            var at = new Vector2((i % 3 - 1) * 270f, -10f - i / 3 * 230f);
            var cell = PopupLook.Inset(p, view, Boosters[i], new Vector2(240f, 210f), at);
            cell.color = tint;
            PopupLook.Icon(p, cell.gameObject, "Icon", "boost/" + Boosters[i], 130f, new Vector2(0f, 22f));
            PopupLook.Text(p, cell.gameObject, "Count", "", 48f, new Vector2(0f, -70f), PopupLook.Ink, bold: true);
        }

        var old = PopupLook.Text(p, view, "OldPrice", "", 56f, new Vector2(0f, -440f), PopupLook.SoftInk, bold: true);
        old.color = PopupLook.SoftInk;
        // Has a fixed width and lies above the price text, so it doesn't adapt to a longer or
        // shorter price.
        UiParts.Image(p.World, view, "Strike", "white", new Vector2(230f, 8f), new Vector2(0f, -436f), PopupLook.ContentOrder + 2).color = Rgba.Hex("#E0304F");

        var badge = UiParts.Image(p.World, view, "Saving", "round/orange", new Vector2(190f, 190f), new Vector2(360f, 440f), PopupLook.ContentOrder + 2);
        UiParts.Label(p.World, badge.gameObject, "Label", "", 52f, new Vector2(0f, 14f), Rgba.White, PopupLook.ContentOrder + 3, bold: true);
        UiParts.Label(p.World, badge.gameObject, "Off", "OFF", 32f, new Vector2(0f, -38f), Rgba.White, PopupLook.ContentOrder + 3, bold: true);

        // The handler name is picked by the view's name, separately from the action passed in. A
        // new fixed pack needs a name that starts with "Pack", in that exact case, to get the
        // matching one.
        var button = PopupLook.Button(p, view, "Buy", "", "orange", new Vector2(0f, -600f), buy, 560f, name.StartsWith("Pack", StringComparison.Ordinal) ? "BuyButtonClick" : "BuyButtonRemoteClick");
        // The caption shows the price, so it's renamed; in this button, look for "Price", not
        // "Label".
        button.gameObject.Find("Label")!.Name = "Price";
    }
}
