using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>
/// "RemoteReward": the gift box alone on a dark night, a line that asks for the tap, and the prize
/// that comes out of the box. Its first child holds all of it, so the popup can shrink away whole.
/// </summary>
public static class RemoteRewardPopup
{
    private const int Order = 2;

    /// <summary>Half an hour of unlimited lives, or gems up to the remote maximum; the box holds either, equally likely.</summary>
    private static readonly RewardsItem[] Prizes =
    [
        new(BoxRewardType.Life, "icon/heart", 30),
        new(BoxRewardType.Diamond, "icon/gem", 1),
    ];

    public static SceneObject Build(World world, SceneObject menus)
    {
        var root = world.Create("RemoteReward", menus);
        root.SetActive(false);
        root.AddComponent(new Canvas { sortingOrder = 20 });
        var content = world.Create("Content", root);
        var menu = new RemoteRewardMenu { rewardTypes = [.. Prizes] };
        menu.background = root.AddComponent(new UiImage { sprite = "white", size = new Vector2(4000f, 4000f), sortingOrder = 0 });
        root.AddComponent<AnimationManager>();

        var title = UiParts.Label(world, content, "Title", Localization.Get("A gift for you!"), 84f, new Vector2(0f, 560f), Rgba.White, Order + 4, bold: true);
        title.outlineColor = Rgba.Hex("#5A3FB0", 0.8f);
        UiParts.Label(world, content, "Hint", Localization.Get("Tap the box to open it"), 44f, new Vector2(0f, -420f), Rgba.Hex("#D9D0F0"), Order + 4);

        UiParts.Image(world, content, "Halo", "glow", new Vector2(900f, 900f), new Vector2(0f, 40f), Order).color = Rgba.Hex("#8A63E8", 0.45f);
        var burst = UiParts.Image(world, content, "Burst", "gift/burst", new Vector2(900f, 900f), new Vector2(0f, 120f), Order + 1).gameObject;
        var boxAt = world.Create("Gift", content);
        boxAt.LocalPosition = new Vector3(0f, -40f, 0f);
        var box = UiParts.Image(world, boxAt, "Box", "gift/box", new Vector2(420f, 380f), new Vector2(0f, -40f), Order + 2).gameObject;
        var lid = UiParts.Image(world, boxAt, "Lid", "gift/lid", new Vector2(470f, 230f), new Vector2(0f, 170f), Order + 3).gameObject;
        boxAt.AddComponent(new UiButton { size = new Vector2(480f, 560f), onClick = menu.OnRewardClick, handler = "OnRewardClick" });
        menu.boxAnimation = boxAt.AddComponent(new GiftBoxAnimation { box = box, lid = lid, burst = burst });
        burst.SetActive(false);

        var prize = world.Create("Reward", content);
        prize.LocalPosition = new Vector3(0f, 250f, 0f);
        menu.rewardImage = UiParts.Image(world, prize, "Icon", "icon/gem", new Vector2(260f, 260f), Vector2.Zero, Order + 5);
        var count = UiParts.Label(world, prize, "Count", "", 96f, new Vector2(0f, -170f), Rgba.White, Order + 6, bold: true);
        count.outlineColor = Rgba.Hex("#5A3FB0", 0.9f);
        menu.rewardCountText = count;
        menu.rewardObj = prize;
        prize.SetActive(false);
        root.AddComponent(menu);
        return root;
    }
}
