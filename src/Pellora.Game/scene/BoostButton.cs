/*
 * Assembles a round booster button on an object the caller supplies, for the in-level bar and the
 * start popup's slots alike. Build puts the disc on that root, hangs the pictures, badge and count
 * beneath it, then adds the BoostIcon and UiButton that work them. Sizes and offsets scale with
 * the diameter, apart from a minimum for the badge, and draw orders run from one below the given
 * order to five above it.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.play;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// A round booster button: its picture on a white disc, the count in a badge at its upper right
/// ("Indicator/Count/Count", with the tick "Check" and the "Plus" for none left), a padlock while
/// locked, and the tutorial's highlight and pointer, hidden.
/// </summary>
public static class BoostButton
{
    public static BoostIcon Build(World world, SceneObject root, BoostType type, float diameter, int order)
    {
        var face = root.AddComponent<UiImage>();
        face.sprite = "boost/back";
        face.size = new Vector2(diameter, diameter);
        face.sortingOrder = order;
        var highlight = UiParts.Image(world, root, "Highlight", "glow", new Vector2(diameter * 1.7f, diameter * 1.7f), Vector2.Zero, order - 1);
        highlight.color = Rgba.Hex("#FFF3B0", 0.9f);
        highlight.gameObject.SetActive(false);
        UiParts.Image(world, root, "Icon", "boost/" + type, new Vector2(diameter * 0.74f, diameter * 0.74f), Vector2.Zero, order + 1);

        var indicator = world.Create("Indicator", root);
        indicator.LocalPosition = new Vector3(diameter * 0.36f, diameter * 0.34f, 0f);
        // The minimum of 64 takes over for diameters below 160; the bar's 176 gives a badge of
        // 70.4 and the popup's 210 gives 84.
        var badgeSize = MathF.Max(diameter * 0.4f, 64f);
        var badge = UiParts.Image(world, indicator, "Count", "boost/badge", new Vector2(badgeSize, badgeSize), Vector2.Zero, order + 2).gameObject;
        var count = UiParts.Label(world, badge, "Count", "", MathF.Max(badgeSize * 0.56f, 34f), Vector2.Zero, Rgba.White, order + 3, bold: true);
        count.maxWidth = badgeSize * 0.9f;
        // The tick and the plus each cover the whole badge at the count's own draw order, so both
        // start hidden and leave the label clear.
        Hidden(UiParts.Image(world, badge, "Check", "boost/check", new Vector2(badgeSize, badgeSize), Vector2.Zero, order + 3));
        Hidden(UiParts.Image(world, badge, "Plus", "boost/plus", new Vector2(badgeSize, badgeSize), Vector2.Zero, order + 3));

        var padlock = UiParts.Image(world, root, "Lock", "boost/lock", new Vector2(diameter * 0.42f, diameter * 0.42f), new Vector2(diameter * 0.32f, -diameter * 0.3f), order + 4);
        Hidden(padlock);
        var arrow = UiParts.Image(world, root, "Arrow", "arrow", new Vector2(diameter * 0.5f, diameter * 0.5f), new Vector2(0f, diameter * 0.85f), order + 5);
        Hidden(arrow);

        // The icon holds its parts by reference, hidden ones included, so they must be built
        // before it.
        var icon = root.AddComponent(new BoostIcon
        {
            type = type,
            boostCount = count,
            lockImage = padlock.gameObject,
            countData = badge,
            unlockLevelnum = BoostersTexts.TutorialLevel(type),
            arrowImage = arrow.gameObject,
            tuteImage = highlight.gameObject,
        });
        // Added after the icon because onClick binds to its ActivateBoost. It must stay on the
        // icon's own object, where BoosterBar looks it up.
        root.AddComponent(new UiButton { size = face.size, onClick = icon.ActivateBoost, handler = type.ToString() });
        return icon;
    }

    private static void Hidden(UiImage image) => image.gameObject.SetActive(false);
}
