/*
 * Builds the chest reward popup, hidden, around one LevelReward component. Build fills in the
 * header labels and calls Row for each reward, and Row stores that row's button, tick and lock in
 * the component's arrays. The component is created first, since the claim buttons call it, and
 * attached to the root last, once the arrays are filled. Level and star counts start blank.
 */
using System.Globalization;
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>
/// "LevelReward": the chest's levels and stars at the top, then its four rewards from the smallest
/// up, each row the stars it needs, what it holds, and on the right its claim button, its tick or its lock.
/// </summary>
public static class LevelRewardPopup
{
    private const float RowWidth = 860f;
    private const float RowHeight = 220f;

    public static SceneObject Build(World world, SceneObject menus)
    {
        var p = PopupLook.Popup(world, menus, LevelReward.PopupName, "Chest rewards", new Vector2(960f, 1560f));
        var rewards = new LevelReward();

        var head = PopupLook.Inset(p, p.Image, "Chest", new Vector2(RowWidth, 170f), new Vector2(0f, 540f)).gameObject;
        PopupLook.Icon(p, head, "Icon", "map/chest", 150f, new Vector2(-340f, 4f));
        PopupLook.Body(p, head, "Levels", "Levels", new Vector2(-140f, 34f), 38f).maxWidth = 260f;
        rewards.levelCount = PopupLook.Text(p, head, "LevelCount", "", 60f, new Vector2(-140f, -28f), PopupLook.Ink, bold: true);
        PopupLook.Icon(p, head, "Star", "star", 110f, new Vector2(150f, 4f));
        rewards.StarCount = PopupLook.Text(p, head, "StarCount", "", 64f, new Vector2(300f, 0f), PopupLook.Ink, bold: true);

        for (var reward = 1; reward <= InitScript.RewardsPerChest; reward++)
        {
            // Rows are one RowHeight plus a gap of 26 apart, 246 in all, so the first three sit at
            // y = 330, 84 and -162. More rewards or taller rows push the last one towards the hint
            // at -660.
            Row(p, rewards, reward, new Vector2(0f, 330f - (reward - 1) * (RowHeight + 26f)));
        }

        PopupLook.Body(p, p.Image, "Hint", "Win stars on these levels to open the rewards", new Vector2(0f, -660f), 38f);
        p.Root.AddComponent(rewards);
        return p.Root;
    }

    private static void Row(PopupParts p, LevelReward rewards, int reward, Vector2 at)
    {
        // Rewards count from 1 in names and in CollectButton, but from 0 in the arrays.
        // RewardStars, Contents and the three object arrays each need an entry for every reward up
        // to RewardsPerChest.
        var index = reward - 1;
        var row = PopupLook.Inset(p, p.Image, "Reward" + reward.ToString(CultureInfo.InvariantCulture), new Vector2(RowWidth, RowHeight), at).gameObject;

        // The stars the reward needs, on a gold badge, so the rows read as steps up.
        var badge = PopupLook.Icon(p, row, "Needs", "star", 150f, new Vector2(-340f, 6f));
        var needs = PopupLook.Text(p, badge.gameObject, "Stars", InitScript.RewardStars[index].ToString(CultureInfo.InvariantCulture), 44f, new Vector2(0f, -6f), Rgba.White, bold: true);
        needs.outlineColor = Rgba.Hex("#B86A00");

        var (gems, boosts) = LevelReward.Contents[index];
        var items = new List<(string Sprite, int Count)> { ("icon/gem", gems) };
        // The sprite name is built from the boost's own name, so a new kind of boost in Contents
        // needs a matching picture under "boost/".
        items.AddRange(boosts.Select(b => ("boost/" + b.Boost, b.Count)));
        for (var i = 0; i < items.Count; i++)
        {
            // Items stand at x = -175, -45 and 85. A fourth would land at 215, under the claim
            // button, which spans 145 to 395.
            var x = -175f + i * 130f;
            PopupLook.Icon(p, row, "Item" + i.ToString(CultureInfo.InvariantCulture), items[i].Sprite, 96f, new Vector2(x, 18f));
            PopupLook.Text(p, row, "Count" + i.ToString(CultureInfo.InvariantCulture), "x" + items[i].Count.ToString(CultureInfo.InvariantCulture), 40f, new Vector2(x, -60f), PopupLook.Ink, bold: true);
        }

        // The lambda captures this call's own reward parameter, so each button keeps its own
        // number after the loop in Build moves on.
        var claim = PopupLook.Button(p, row, "Claim", "Claim", "green", new Vector2(270f, 0f), () => rewards.CollectButton(reward), 250f, "CollectButton" + reward.ToString(CultureInfo.InvariantCulture));
        rewards.collectBtn[index] = claim.gameObject;

        // Covers the whole row two orders above the button's face, with its tick centred at x =
        // 270, right where the claim button stands. The lock below uses the same layers and place.
        var tick = UiParts.Image(p.World, row, "Claimed", "inset", new Vector2(RowWidth, RowHeight), Vector2.Zero, PopupLook.ContentOrder + 2);
        tick.color = Rgba.Hex("#FFFFFF", 0.45f);
        UiParts.Image(p.World, tick.gameObject, "Tick", "icon/tick", new Vector2(130f, 130f), new Vector2(270f, 0f), PopupLook.ContentOrder + 3);
        rewards.tickMark[index] = tick.gameObject;

        var locked = UiParts.Image(p.World, row, "Locked", "inset", new Vector2(RowWidth, RowHeight), Vector2.Zero, PopupLook.ContentOrder + 2);
        locked.color = Rgba.Hex("#D8D0EE", 0.5f);
        UiParts.Image(p.World, locked.gameObject, "Lock", "boost/lock", new Vector2(120f, 120f), new Vector2(270f, 0f), PopupLook.ContentOrder + 3);
        rewards.collectBlcokBtn[index] = locked.gameObject;
    }
}
