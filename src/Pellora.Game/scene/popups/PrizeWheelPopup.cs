/*
 * Lays out the prize wheel popup and wires it to its two working parts: the WheelSpinner that
 * turns the disc and the Example_3Rewards that holds the controls and the prize page. Build makes
 * the shared popup frame, then the wheel, the buttons, the prize page and the greyed buttons, in
 * that order, because each step uses objects from the ones before. The slot number ties it
 * together: it picks the picture, the amount and the place on the disc.
 */
using System.Globalization;
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>
/// "PrizeWheel": the ticket balance, the wheel with its eight prizes and the pointer over it, the
/// spin button, and under the wheel the prize page that holds what the spin won.
/// </summary>
public static class PrizeWheelPopup
{
    private const float WheelSize = 740f;
    /// <summary>
    /// Distance from the disc's centre to the centre of a prize picture. A picture is 124 wide, so
    /// it reaches out to 245 + 62 = 307, inside the disc's radius of 370.
    /// </summary>
    private const float SlotRadius = 245f;
    /// <summary>
    /// The disc is drawn at 5, its prizes at 6, their amounts at 7, the rim and hub at 8 and the
    /// pointer at 9. The prize page also starts at 9, but lies well below the pointer, so the two
    /// do not meet.
    /// </summary>
    private const int WheelOrder = PopupLook.ContentOrder + 2;
    private const int PageOrder = WheelOrder + 4;

    /// <summary>
    /// Indexed by slot, clockwise from the top, in step with Example_3Rewards.Slots, which supplies
    /// the amounts. Reordering one without the other would show a picture beside the wrong amount,
    /// and fewer entries than WheelSpinner.SlotCount would make the loop in Wheel throw.
    /// </summary>
    private static readonly string[] SlotPictures =
    [
        "boost/Energy", "boost/Shovel", "icon/gem", "boost/Bomb", "icon/gem", "boost/Stripes", "icon/gem", "boost/Colorful_bomb",
    ];

    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, Example_3Rewards.PopupName, "Prize wheel", new Vector2(960f, 1560f));
        // Popup adds "Close" unless closeButton is false, so the lookup finds it here; the button
        // is needed below as one of the idle controls.
        var close = p.Image.Find("Close")!;
        var balance = PopupLook.Inset(p, p.Image, "Balance", new Vector2(300f, 96f), new Vector2(0f, 640f)).gameObject;
        PopupLook.Icon(p, balance, "Ticket", "icon/ticket", 84f, new Vector2(-80f, 0f));
        UiParts.Counter(world, balance, "Tickets", 56f, new Vector2(40f, 0f), PopupLook.Ink, PopupLook.ContentOrder + 1);

        // The wheel comes before the spin button because the button's press is bound to this
        // spinner's Spin.
        var spinner = Wheel(world, p.Image, new Vector2(0f, 120f));
        var spin = PopupLook.Button(p, p.Image, "Spin", "Spin", "green", new Vector2(0f, -420f), spinner.Spin, 440f);
        PopupLook.Icon(p, spin.gameObject, "Ticket", "icon/ticket", 70f, new Vector2(150f, 2f));
        // Button centres its caption; moving it 30 to the left makes room for the ticket at x =
        // 150. Turning repeats the same offset.
        spin.gameObject.Find("Label")!.LocalPosition = new Vector3(-30f, 0f, 0f);
        var more = PopupLook.Button(p, p.Image, "MoreTickets", "More tickets", "orange", new Vector2(0f, -600f), p.Manager.TickestsShop, 520f, "TickestsShop");

        var rewards = new Example_3Rewards { spinner = spinner, idleControls = [spin.gameObject, more.gameObject, close], spinRewardImage = SlotPictures };
        Prize(p, rewards);
        // Must follow Prize, which assigns prizePage: the array takes the reference at this
        // moment, and before that call it would still be null.
        p.Image.AddComponent(new StandIn { standIn = Turning(p), standsFor = [spin.gameObject, more.gameObject, rewards.prizePage!] });
        rewards.RewardResult += result => world.Log.Info("prize wheel: " + result);
        p.Root.AddComponent(rewards);
        return p.Root;
    }

    /// <summary>The turning disc, its prizes clockwise from the top, the fixed rim and the pointer.</summary>
    private static WheelSpinner Wheel(World world, SceneObject panel, Vector2 at)
    {
        // The holder stays still and carries the whole wheel; only the disc inside it is given to
        // the spinner to turn.
        var holder = world.Create("WheelHolder", panel);
        holder.LocalPosition = new Vector3(at, 0f);
        UiParts.Image(world, holder, "Shadow", "glow", new Vector2(WheelSize * 1.25f, WheelSize * 1.25f), new Vector2(0f, -14f), PopupLook.DecorOrder).color = Rgba.Hex("#3A2A70", 0.35f);
        var disc = UiParts.Image(world, holder, "Wheel", "wheel/face", new Vector2(WheelSize, WheelSize), Vector2.Zero, WheelOrder).gameObject;
        for (var slot = 0; slot < WheelSpinner.SlotCount; slot++)
        {
            // Slot 0 sits at 90 degrees, straight up, and each further slot steps clockwise. With
            // a SlotAngle of 45, slot 2 comes to 0 degrees and lands at (245, 0), on the right.
            var angle = (90f - slot * WheelSpinner.SlotAngle) * MathF.PI / 180f;
            var prize = UiParts.Image(world, disc, "Slot" + slot.ToString(CultureInfo.InvariantCulture), SlotPictures[slot], new Vector2(124f, 124f),
                new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * SlotRadius, WheelOrder + 1).gameObject;
            // Turning the picture by its slot's angle points its top outward, so the amount, a
            // child 92 below its centre, falls towards the hub at radius 245 - 92 = 153.
            prize.LocalRotation = -slot * WheelSpinner.SlotAngle;
            var amount = Example_3Rewards.Slots[slot].Amount;
            var label = UiParts.Label(world, prize, "Amount", "x" + amount.ToString(CultureInfo.InvariantCulture), 40f, new Vector2(0f, -92f), Rgba.White, WheelOrder + 2, bold: true);
            label.outlineColor = Rgba.Hex("#3A2A70", 0.85f);
            label.gameObject.AddComponent<UprightText>();
        }

        // Rim, hub and pointer are children of the holder and not of the disc, so they do not turn
        // with the prizes. The pointer is centred at 390 and is 130 high, so it reaches down to
        // 325, 45 inside the disc's edge.
        UiParts.Image(world, holder, "Rim", "wheel/rim", new Vector2(WheelSize + 36f, WheelSize + 36f), Vector2.Zero, WheelOrder + 3);
        UiParts.Image(world, holder, "Hub", "wheel/hub", new Vector2(170f, 170f), Vector2.Zero, WheelOrder + 3);
        UiParts.Image(world, holder, "Pointer", "wheel/pointer", new Vector2(110f, 130f), new Vector2(0f, WheelSize / 2f + 20f), WheelOrder + 4);
        return holder.AddComponent(new WheelSpinner { wheel = disc });
    }

    /// <summary>The two buttons greyed where they stood, with nothing to press, while the wheel turns.</summary>
    private static SceneObject Turning(PopupParts p)
    {
        // Sizes, places and captions repeat those of the spin and ticket buttons in Build, so a
        // change there has to be made here too or the buttons will seem to jump. These are plain
        // images with no UiButton, hence nothing to press.
        var world = p.World;
        var group = world.Create("Turning", p.Image);
        var spin = UiParts.Image(world, group, "Spin", "button/grey", new Vector2(440f, 140f), new Vector2(0f, -420f), PopupLook.ContentOrder).gameObject;
        PopupLook.Text(p, spin, "Label", Localization.Get("Spin"), 56f, new Vector2(-30f, 0f), Rgba.White, bold: true);
        PopupLook.Icon(p, spin, "Ticket", "icon/ticket", 70f, new Vector2(150f, 2f));
        var more = UiParts.Image(world, group, "MoreTickets", "button/grey", new Vector2(520f, 140f), new Vector2(0f, -600f), PopupLook.ContentOrder).gameObject;
        PopupLook.Text(p, more, "Label", Localization.Get("More tickets"), 56f, Vector2.Zero, Rgba.White, bold: true).maxWidth = 460f;
        group.SetActive(false);
        return group;
    }

    /// <summary>What the spin won, under the wheel: its picture and count, the 2X video and the claim.</summary>
    private static void Prize(PopupParts p, Example_3Rewards rewards)
    {
        var world = p.World;
        var page = world.Create("Prize", p.Image);
        // Children are placed relative to this point. The card spans -485 to -285 on the panel,
        // just under the wheel but over the spin button's place, and the buttons at -230 land at
        // -615, over the ticket button's place, so the page and those two buttons cannot be shown
        // together.
        page.LocalPosition = new Vector3(0f, -385f, 0f);
        var card = UiParts.Image(world, page, "Card", "inset", new Vector2(640f, 200f), Vector2.Zero, PageOrder);
        card.color = PopupLook.Tile;
        rewards.icon = UiParts.Image(world, page, "Icon", "icon/gem", new Vector2(150f, 150f), new Vector2(-160f, 0f), PageOrder + 1);
        rewards.countText = UiParts.Label(world, page, "Count", "", 84f, new Vector2(60f, 0f), PopupLook.Ink, PageOrder + 1, bold: true);
        var banner = UiParts.Image(world, page, "TwoXBanner", "button/orange", new Vector2(150f, 80f), new Vector2(250f, 70f), PageOrder + 2).gameObject;
        banner.LocalRotation = -12f;
        UiParts.Label(world, banner, "Label", "2X", 48f, Vector2.Zero, Rgba.White, PageOrder + 3, bold: true);
        rewards.twoxBanner = banner;

        var twoX = PopupLook.Button(p, page, "TwoX", "2X", "blue", new Vector2(-180f, -230f), rewards.OnTwoXBtn, 320f, "FreeTwoXRewards");
        PopupLook.Icon(p, twoX.gameObject, "Icon", "icon/video", 64f, new Vector2(-90f, 2f));
        twoX.gameObject.Find("Label")!.LocalPosition = new Vector3(40f, 0f, 0f);
        // The object itself is kept, not only its click, so the rewards component can reach the
        // doubling button apart from the claim.
        rewards.twoxRewardedBtn = twoX.gameObject;
        PopupLook.Button(p, page, "Claim", "Claim", "green", new Vector2(180f, -230f), rewards.OnClaimBtn, 320f, "OnClaimBtn");
        rewards.prizePage = page;
        page.SetActive(false);
    }
}
