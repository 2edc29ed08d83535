using System.Globalization;
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>
/// "DailyReward": the seven days of the streak as tiles (day 7, the biggest, across the bottom), the
/// time left to the next day, and the claim panel that comes up over them with the day's gems.
/// </summary>
public static class DailyRewardPopup
{
    private const int TileOrder = PopupLook.ContentOrder;
    private const int PanelOrder = 14;
    private const float ClaimScale = 0.75f;

    public static SceneObject Build(World world, SceneObject menus, DailyRewards streak)
    {
        var p = PopupLook.Popup(world, menus, DailyRewardsPanel.PopupName, "Daily rewards", new Vector2(960f, 1400f));
        var list = new DailyRewardsInterface();
        for (var day = 1; day <= streak.rewards.Count; day++)
        {
            var wide = day == streak.rewards.Count;
            // Two rows of three and the wide last day fill the panel down to the line under them.
            var at = wide ? new Vector2(0f, -330f) : new Vector2(((day - 1) % 3 - 1) * 290f, 405f - (day - 1) / 3 * 395f);
            list.days.Add(Day(p, list, day, at, wide ? new Vector2(850f, 280f) : new Vector2(270f, 375f)));
        }

        var due = world.Create("TimeDue", p.Image);
        due.LocalPosition = new Vector3(0f, -590f, 0f);
        PopupLook.Body(p, due, "Caption", "Next reward in", new Vector2(0f, 32f), 40f);
        list.timeDueText = PopupLook.Text(p, due, "Time", "", 64f, new Vector2(0f, -34f), PopupLook.Ink, bold: true);
        list.timeDue = due;
        list.claimedText = PopupLook.Text(p, p.Image, "Claimed", "", 48f, new Vector2(0f, -505f), Rgba.Hex("#3FAE5A"), bold: true);
        list.claimedText.gameObject.SetActive(false);

        streak.rewardsPanel = ClaimPanel(p);
        list.claimPanel = streak.rewardsPanel.container;
        p.Root.AddComponent(list);
        return p.Root;
    }

    private static DailyRewardUI Day(PopupParts p, DailyRewardsInterface list, int day, Vector2 at, Vector2 size)
    {
        var world = p.World;
        var tile = PopupLook.Inset(p, p.Image, "Day" + day.ToString(CultureInfo.InvariantCulture), size, at).gameObject;
        var entry = new DailyRewardUI { day = day };
        var glow = UiParts.Image(world, tile, "CollectEffect", "glow", new Vector2(360f, 360f), new Vector2(0f, 45f), TileOrder);
        glow.color = Rgba.Hex("#FFD35A", 0.85f);
        entry.collectEfect = glow.gameObject;
        entry.txtDay = UiParts.Label(world, tile, "Day", "", 40f, new Vector2(0f, size.Y / 2f - 40f), PopupLook.SoftInk, TileOrder + 1, bold: true);
        // The wide last day sets its bigger prize beside its count rather than above it.
        var wide = size.X > size.Y * 2f;
        entry.rewardIcon = UiParts.Image(world, tile, "Icon", "icon/gem", wide ? new Vector2(150f, 150f) : new Vector2(104f, 104f), wide ? new Vector2(-90f, -10f) : new Vector2(0f, 70f), TileOrder + 1);
        entry.txtReward = UiParts.Label(world, tile, "Reward", "", wide ? 64f : 52f, wide ? new Vector2(80f, -10f) : new Vector2(0f, -30f), PopupLook.Ink, TileOrder + 1, bold: true);

        var claimed = UiParts.Image(world, tile, "Claimed", "inset", size, Vector2.Zero, TileOrder + 2);
        claimed.color = Rgba.Hex("#FFFFFF", 0.55f);
        UiParts.Image(world, claimed.gameObject, "Tick", "icon/tick", new Vector2(110f, 110f), new Vector2(size.X / 2f - 60f, -size.Y / 2f + 60f), TileOrder + 3);
        entry.claimed = claimed.gameObject;

        var ahead = UiParts.Image(world, tile, "NotAvailable", "inset", size, Vector2.Zero, TileOrder + 2);
        ahead.color = Rgba.Hex("#D8D0EE", 0.5f);
        entry.notAvailable = ahead.gameObject;

        // Inside its own tile, clear of its edge and of the count above it; on the wide day, at the right end.
        var claim = UiParts.Button(world, tile, "Claim", Localization.Get("Claim"), "green", wide ? new Vector2(size.X / 2f - 140f, -10f) : new Vector2(0f, -size.Y / 2f + 60f), TileOrder + 3, p.Manager.Press(list.OnClaimClick), 220f, "OnClaimClick");
        claim.gameObject.LocalScale = new Vector3(ClaimScale, ClaimScale, 1f);
        entry.claimButtom = claim.gameObject;
        tile.AddComponent(entry);
        return entry;
    }

    /// <summary>The day's gems over the list: the count, the 2X video and banner, and the claim.</summary>
    private static DailyRewardsPanel ClaimPanel(PopupParts p)
    {
        var world = p.World;
        var panel = new DailyRewardsPanel();
        var container = world.Create("ClaimPanel", p.Image);
        UiParts.Image(world, container, "Shade", "inset", new Vector2(900f, 1290f), new Vector2(0f, -30f), PanelOrder).color = Rgba.Hex("#2A1E4A", 0.55f);
        var card = UiParts.Image(world, container, "Card", "panel", new Vector2(760f, 760f), new Vector2(0f, -20f), PanelOrder + 1).gameObject;
        UiParts.Label(world, card, "Title", Localization.Get("Your reward"), 64f, new Vector2(0f, 290f), PopupLook.Ink, PanelOrder + 2, bold: true);
        UiParts.Image(world, card, "Glow", "glow", new Vector2(420f, 420f), new Vector2(0f, 80f), PanelOrder + 2).color = Rgba.Hex("#FFD35A", 0.7f);
        panel.image = UiParts.Image(world, card, "Icon", "icon/gem", new Vector2(220f, 220f), new Vector2(0f, 90f), PanelOrder + 3);
        panel.countText = UiParts.Label(world, card, "Count", "", 84f, new Vector2(0f, -60f), PopupLook.Ink, PanelOrder + 3, bold: true);
        var banner = UiParts.Image(world, card, "TwoXBanner", "button/orange", new Vector2(150f, 80f), new Vector2(200f, 40f), PanelOrder + 4).gameObject;
        banner.LocalRotation = -12f;
        UiParts.Label(world, banner, "Label", "2X", 48f, Vector2.Zero, Rgba.White, PanelOrder + 5, bold: true);
        panel.twoxBanner = banner;
        // The video and the claim side by side; once the video is watched, the claim alone in the middle.
        var buttons = world.Create("Buttons", card);
        buttons.LocalPosition = new Vector3(0f, -230f, 0f);
        buttons.AddComponent(new RowLayout { spacing = 40f });
        var twoX = UiParts.Button(world, buttons, "TwoX", "2X", "blue", Vector2.Zero, PanelOrder + 3, p.Manager.Press(panel.OnTwoXBtn), 300f, "FreeTwoXRewards");
        UiParts.Image(world, twoX.gameObject, "Icon", "icon/video", new Vector2(64f, 64f), new Vector2(-85f, 2f), PanelOrder + 5);
        twoX.gameObject.Find("Label")!.LocalPosition = new Vector3(40f, 0f, 0f);
        panel.twoxRewardedBtn = twoX.gameObject;
        UiParts.Button(world, buttons, "Claim", Localization.Get("Claim"), "green", Vector2.Zero, PanelOrder + 3, p.Manager.Press(panel.OnClaimBtn), 300f, "OnClaimBtn");
        panel.container = container;
        panel.closeButton = p.Image.Find("Close");
        container.SetActive(false);
        return p.Root.AddComponent(panel);
    }
}
