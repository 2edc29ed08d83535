/*
 * Builds two stand-alone test banners from pictures and labels, all under one canvas root named
 * "Banners". Build is the only way in, and AdScene.Build calls it once the ad overlay exists. It
 * makes the strip, then the rectangle, and attaches AdBanners to the root last. Both banners are
 * switched off as soon as they are complete. No reference is kept here, so a second call would
 * create a second set.
 */
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;

namespace Pellora.Game.scene;

/// <summary>
/// The two banners at the bottom of the window: the regular "Test banner" strip across the full
/// width, and the exit banner, a medium rectangle that sits under the quit popup. Both stay below
/// the loading screen and the ad overlay; the level hides the strip while its board is played.
/// </summary>
public static class BannerStrips
{
    /// <summary>
    /// The y both banners are measured from. Positions are centres, so the strip, 170 high and
    /// centred at Bottom + 85, spans -960 to -790.
    /// </summary>
    private const float Bottom = -960f;

    public static void Build(World world)
    {
        var root = world.Create("Banners");
        root.AddComponent(new Canvas { sortingOrder = 800, keepsToSafeArea = false });
        Strip(world, root);
        Rectangle(world, root);
        // Added last, so both banner objects already exist under the root when it is attached.
        root.AddComponent<AdBanners>();
    }

    private static void Strip(World world, SceneObject root)
    {
        // The last number given to each picture or label is one higher than its parent's, so a
        // piece draws over what it sits on.
        var strip = UiParts.Image(world, root, "Banner", "white", new Vector2(1080f, 170f), new Vector2(0f, Bottom + 85f), 0).gameObject;
        strip.GetComponent<UiImage>()!.color = Rgba.Hex("#FFF8EC");
        // Centred at 82 and 6 high, the line ends at 85, flush with the strip's top edge.
        UiParts.Image(world, strip, "Edge", "white", new Vector2(1080f, 6f), new Vector2(0f, 82f), 1).color = Rgba.Hex("#F29A1F");
        var icon = UiParts.Image(world, strip, "Icon", "circle", new Vector2(116f, 116f), new Vector2(-450f, 0f), 1).gameObject;
        icon.GetComponent<UiImage>()!.color = Rgba.Hex("#9B6BDF");
        UiParts.Image(world, icon, "Dot", "circle", new Vector2(44f, 44f), new Vector2(-16f, 14f), 2).color = Rgba.Hex("#F6C945");
        UiParts.Image(world, icon, "Dot2", "circle", new Vector2(34f, 34f), new Vector2(20f, -18f), 2).color = Rgba.Hex("#5BC98A");
        UiParts.Label(world, strip, "Title", "Test banner", 46f, new Vector2(-150f, 22f), UiParts.Ink, 1, bold: true);
        UiParts.Label(world, strip, "Text", "Pellora test ads", 34f, new Vector2(-150f, -30f), UiParts.SoftInk, 1);
        var open = UiParts.Image(world, strip, "Open", "button/green", new Vector2(230f, 100f), new Vector2(380f, 0f), 1).gameObject;
        UiParts.Label(world, open, "Label", "Open", 40f, new Vector2(0f, 2f), Rgba.White, 2, bold: true);
        strip.SetActive(false);
    }

    private static void Rectangle(World world, SceneObject root)
    {
        // 750 by 625 is 300 by 250 times 2.5, matching the size label below. The centre at -620
        // leaves a gap of 27.5 above Bottom.
        var box = UiParts.Image(world, root, "BannerLarge", "panel", new Vector2(750f, 625f), new Vector2(0f, Bottom + 340f), 0).gameObject;
        box.GetComponent<UiImage>()!.color = Rgba.Hex("#FFF8EC");
        var badge = UiParts.Image(world, box, "Badge", "button/orange", new Vector2(360f, 96f), new Vector2(0f, 230f), 1).gameObject;
        UiParts.Label(world, badge, "Label", "Test banner", 44f, new Vector2(0f, 2f), Rgba.White, 2, bold: true);
        var scene = UiParts.Image(world, box, "Picture", "panel", new Vector2(640f, 300f), new Vector2(0f, 20f), 1).gameObject;
        scene.GetComponent<UiImage>()!.color = Rgba.Hex("#BFE3FF");
        UiParts.Image(world, scene, "Sun", "circle", new Vector2(120f, 120f), new Vector2(200f, 60f), 2).color = Rgba.Hex("#FFD45A");
        string[] colours = ["#EE5A5A", "#4AA3E8", "#5BC98A"];
        for (var i = 0; i < colours.Length; i++)
        {
            // Centres fall at x -200, -90 and 20, leaving 20 between dots 90 wide. The picture's
            // half width is 320, so five colours fit and a sixth, at 350, would stick out.
            UiParts.Image(world, scene, "Dot" + i, "circle", new Vector2(90f, 90f), new Vector2(-200f + (i * 110f), -60f), 2).color = Rgba.Hex(colours[i]);
        }

        UiParts.Label(world, box, "Size", "300 x 250", 34f, new Vector2(-170f, -210f), UiParts.SoftInk, 1);
        var open = UiParts.Image(world, box, "Open", "button/green", new Vector2(240f, 100f), new Vector2(170f, -210f), 1).gameObject;
        UiParts.Label(world, open, "Label", "Open", 40f, new Vector2(0f, 2f), Rgba.White, 2, bold: true);
        // Hides the whole rectangle, children included, until something activates it.
        box.SetActive(false);
    }
}
