/*
 * Builds the store's purchase sheet on a canvas of its own, without the shared popup frame and its
 * AnimationManager. Build creates the hidden root and its PurchaseDialog first, then the sheet,
 * whose buttons call straight into that dialog. Reasons then lays a hidden list over the sheet,
 * where each button passes its own failure reason to the dialog's Fail.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>
/// "PurchaseDialog": the store's sheet rising from the bottom of the window, above every popup.
/// Its look is the store's own (a plain white sheet with a store header), in the game's colours,
/// so the player sees it is the store asking and not the game.
/// </summary>
public static class PurchaseDialogPopup
{
    /// <summary>
    /// Base layer of the sheet, above the shade at 0. The sheet's contents are at 2, the store mark
    /// at 3, the list of reasons at 4 and its buttons at 5, so the list covers whatever lies
    /// beneath it.
    /// </summary>
    private const int Order = 1;
    private static readonly Rgba Sheet = Rgba.Hex("#FBFAFF");
    private static readonly Rgba Rule = Rgba.Hex("#E2DCF2");

    public static SceneObject Build(World world, SceneObject menus)
    {
        var root = world.Create(PurchaseDialog.PopupName, menus);
        root.SetActive(false);
        // Popups made by PopupLook sort at 20, so 40 puts the sheet over them, while the loading
        // screen at 900 and the toasts at 1000 still cover it.
        root.AddComponent(new Canvas { sortingOrder = 40 });
        // Added before the sheet exists, because the buttons below bind to this instance's
        // methods.
        var dialog = root.AddComponent<PurchaseDialog>();
        UiParts.Image(world, root, "Shade", "white", new Vector2(4000f, 4000f), Vector2.Zero, 0).color = Rgba.Hex("#1E1A2E", 0.7f);

        // Centred at -520 and 1000 high, the sheet spans -1020 to -20, the lower half of the
        // canvas. Its children count from its centre, so the handle at 470 sits 30 below the top
        // edge.
        var sheet = UiParts.Image(world, root, "Sheet", "inset", new Vector2(1080f, 1000f), new Vector2(0f, -520f), Order);
        sheet.color = Sheet;
        var s = sheet.gameObject;
        UiParts.Image(world, s, "Handle", "white", new Vector2(120f, 12f), new Vector2(0f, 470f), Order + 1).color = Rule;
        UiParts.Image(world, s, "StoreIcon", "round/green", new Vector2(84f, 84f), new Vector2(-430f, 390f), Order + 1);
        UiParts.Image(world, s, "StoreMark", "icon/gem", new Vector2(52f, 52f), new Vector2(-430f, 392f), Order + 2);
        Left(UiParts.Label(world, s, "Store", Localization.Get("Pellora Store"), 40f, new Vector2(-370f, 405f), UiParts.Ink, Order + 1, bold: true));
        Left(UiParts.Label(world, s, "Mode", Localization.Get("Test card, always approved"), 32f, new Vector2(-370f, 362f), UiParts.SoftInk, Order + 1));
        UiParts.Image(world, s, "Rule", "white", new Vector2(960f, 4f), new Vector2(0f, 320f), Order + 1).color = Rule;

        UiParts.Image(world, s, "Art", "icon/gem", new Vector2(150f, 150f), new Vector2(-400f, 210f), Order + 1);
        var title = Left(UiParts.Label(world, s, "Title", "", 54f, new Vector2(-300f, 250f), UiParts.Ink, Order + 1, bold: true));
        // Starting at -300, a title of at most 520 ends by 220, which leaves the right side to the
        // price, aligned to end at 400.
        title.maxWidth = 520f;
        var description = Left(UiParts.Label(world, s, "Description", "", 34f, new Vector2(-300f, 175f), UiParts.SoftInk, Order + 1));
        description.maxWidth = 520f;
        var price = UiParts.Label(world, s, "Price", "", 56f, new Vector2(400f, 250f), UiParts.Ink, Order + 1, bold: true);
        price.alignment = TextAlign.Right;
        UiParts.Image(world, s, "Rule2", "white", new Vector2(960f, 4f), new Vector2(0f, 90f), Order + 1).color = Rule;

        UiParts.Button(world, s, "Buy", Localization.Get("Buy"), "green", new Vector2(0f, -20f), Order + 1, dialog.Buy, 900f, "Buy");
        UiParts.Button(world, s, "Cancel", Localization.Get("Cancel"), "grey", new Vector2(0f, -190f), Order + 1, dialog.Cancel, 900f, "Cancel");
        var fail = UiParts.Label(world, s, "TestFail", Localization.Get("Test: fail"), 36f, new Vector2(0f, -310f), Rgba.Hex("#2E78BE"), Order + 1, bold: true);
        // A label takes no presses by itself; this gives the text a press area of 300 by 80.
        fail.gameObject.AddComponent(new UiButton { size = new Vector2(300f, 80f), onClick = dialog.TestFail, handler = "TestFail" });

        Reasons(world, root, dialog);
        return root;
    }

    // The failure reasons a tester picks from, over the sheet's lower half.
    private static void Reasons(World world, SceneObject root, PurchaseDialog dialog)
    {
        // Needs the sheet to be in place already. The list spans -410 to 150 on it, over the Buy,
        // Cancel and test lines.
        var list = UiParts.Image(world, root.Find("Sheet")!, "Reasons", "inset", new Vector2(900f, 560f), new Vector2(0f, -130f), Order + 3);
        list.color = Rgba.Hex("#EDE8FB");
        var reasons = PurchaseDialog.TestReasons;
        for (var i = 0; i < reasons.Length; i++)
        {
            // A local of its own for each pass: the click runs long after the loop, when
            // reasons[i] would read past the end of the array.
            var reason = reasons[i];
            // Two columns at x = -215 and 215, with whole-number division giving the row: reason 0
            // goes to (-215, 170) and reason 3 to (215, 10). Three rows fit; a fourth would be
            // centred at -310, below the list's edge at -280.
            var at = new Vector2((i % 2 - 0.5f) * 430f, 170f - i / 2 * 160f);
            // The reason's name serves as both object name and translation term, so renaming a
            // reason also changes the term looked up.
            var button = UiParts.Button(world, list.gameObject, reason.ToString(), Localization.Get(reason.ToString()), "orange", at, Order + 4, () => dialog.Fail(reason), 410f, "Fail");
            button.gameObject.Find("Label")!.GetComponent<TextLabel>()!.fontSize = 34f;
        }

        list.gameObject.SetActive(false);
    }

    private static TextLabel Left(TextLabel label)
    {
        // Changes the label it is given and returns that same one, so a call can wrap the label's
        // creation and still set maxWidth on the result.
        label.alignment = TextAlign.Left;
        return label;
    }
}
