using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>
/// "AdOverlay", the screen a test ad plays on: a dark full-window cover, a card with the "Test ad"
/// badge, the kind of ad, a drawn scene of hopping dots, the countdown and the close corner. It is
/// opened above every other popup, the loading screen and the toasts, and takes every touch.
/// </summary>
public static class AdOverlayPopup
{
    /// <summary>Above the loading screen (900) and the toasts (1000).</summary>
    public const int BaseOrder = 5000;

    /// <summary>
    /// One dot is made per entry, in this order from left to right.
    /// </summary>
    private static readonly string[] DotColours = ["#9B6BDF", "#F27BB7", "#5BC98A", "#EE5A5A", "#F6C945", "#4AA3E8"];

    public static AdOverlay Build(World world, SceneObject menus)
    {
        var root = world.Create("AdOverlay", menus);
        root.SetActive(false);
        root.AddComponent(new Canvas { sortingOrder = BaseOrder, keepsToSafeArea = false });
        root.AddComponent(new AnimationManager { baseOrder = BaseOrder, openSound = false, canShowBanner = false });
        root.AddComponent<DisableBannerAd>();
        var overlay = root.AddComponent<AdOverlay>();
        UiParts.Image(world, root, "Shade", "white", new Vector2(4000f, 4000f), Vector2.Zero, 0).color = Rgba.Hex("#17132B", 0.97f);
        Loading(world, root);

        var card = UiParts.Image(world, root, "Card", "panel", new Vector2(940f, 1560f), new Vector2(0f, 20f), 1).gameObject;
        var badge = UiParts.Image(world, card, "Badge", "button/orange", new Vector2(400f, 120f), new Vector2(0f, 690f), 3).gameObject;
        UiParts.Label(world, badge, "Label", Localization.Get("Test ad"), 64f, new Vector2(0f, 4f), Rgba.White, 4, bold: true);
        UiParts.Label(world, card, "Kind", Localization.Get("Interstitial"), 44f, new Vector2(0f, 575f), UiParts.SoftInk, 3);
        Stage(world, card, overlay);
        var headline = UiParts.Label(world, card, "Headline", Localization.Get("Connect every dot!"), 72f, new Vector2(0f, -330f), UiParts.Ink, 3, bold: true);
        headline.maxWidth = 820f;
        var note = UiParts.Label(world, card, "Note", Localization.Get("A test ad of Pellora's own ad network"), 36f, new Vector2(0f, -410f), UiParts.SoftInk, 3);
        note.maxWidth = 820f;
        UiParts.Label(world, card, "Countdown", "", 52f, new Vector2(0f, -500f), Rgba.Hex("#F29A1F"), 3, bold: true);
        UiParts.Button(world, card, "LearnMore", Localization.Get("Learn more"), "green", new Vector2(0f, -650f), 3, overlay.Click, 520f);

        var close = UiParts.Image(world, card, "Close", "round/grey", new Vector2(120f, 120f), new Vector2(410f, 720f), 5).gameObject;
        UiParts.Image(world, close, "Icon", "icon/close", new Vector2(68f, 68f), new Vector2(0f, 3f), 6);
        close.AddComponent(new UiButton { size = new Vector2(120f, 120f), onClick = overlay.Close, handler = "Close" });
        return overlay;
    }

    /// <summary>
    /// The cover an ad opens behind for its first second: the same card as the ad, its picture still
    /// loading, rather than a plain dark screen that looks as if the game had stopped.
    /// </summary>
    private static void Loading(World world, SceneObject root)
    {
        var helper = UiParts.Image(world, root, "ADHelperScreen", "white", new Vector2(4000f, 4000f), Vector2.Zero, 20).gameObject;
        helper.GetComponent<UiImage>()!.color = Rgba.Hex("#17132B");
        var card = UiParts.Image(world, helper, "Card", "panel", new Vector2(940f, 1560f), new Vector2(0f, 20f), 21).gameObject;
        var badge = UiParts.Image(world, card, "Badge", "button/orange", new Vector2(400f, 120f), new Vector2(0f, 690f), 23).gameObject;
        UiParts.Label(world, badge, "Label", "Test ad", 64f, new Vector2(0f, 4f), Rgba.White, 24, bold: true);
        var stage = UiParts.Image(world, card, "Stage", "panel", new Vector2(820f, 760f), new Vector2(0f, 130f), 22).gameObject;
        stage.GetComponent<UiImage>()!.color = Rgba.Hex("#DCEFFF");
        for (var i = 0; i < 3; i++)
        {
            UiParts.Image(world, stage, "Dot" + i, "circle", new Vector2(60f, 60f), new Vector2((i - 1) * 100f, 40f), 23).color = Rgba.Hex(DotColours[i * 2], 0.85f);
        }

        UiParts.Label(world, stage, "Label", Localization.Get("Loading..."), 56f, new Vector2(0f, -80f), UiParts.SoftInk, 23, bold: true);

        // Where the headline, the note and the button will be, in the pale shapes of a page still loading.
        (string Name, Vector2 Size, float Y)[] lines = [("Headline", new(600f, 64f), -330f), ("Note", new(700f, 32f), -410f), ("Button", new(520f, 140f), -650f)];
        foreach (var (name, size, y) in lines)
        {
            UiParts.Image(world, card, name, "bar", size, new Vector2(0f, y), 22).color = Rgba.Hex("#E4DDF5");
        }
        helper.AddComponent<DisableADHelperScreen>();
    }

    /// <summary>The ad's picture: a sky, a sun in a breathing ring, a green hill and six dots hopping in a wave.</summary>
    private static void Stage(World world, SceneObject card, AdOverlay overlay)
    {
        var stage = UiParts.Image(world, card, "Stage", "panel", new Vector2(820f, 760f), new Vector2(0f, 130f), 2).gameObject;
        stage.GetComponent<UiImage>()!.color = Rgba.Hex("#BFE3FF");
        // Makes the whole picture one button with the same action as "Learn more".
        stage.AddComponent(new UiButton { size = new Vector2(820f, 760f), onClick = overlay.Click, handler = "Click" });
        var art = world.Create("Art", stage);
        // Shares its centre with the sun and lies one order behind it, so a rim of (330 - 240) / 2
        // = 45 shows all round.
        UiParts.Image(world, art, "Ring", "ring", new Vector2(330f, 330f), new Vector2(200f, 180f), 3).color = Rgba.Hex("#FFFFFF", 0.7f);
        UiParts.Image(world, art, "Sun", "circle", new Vector2(240f, 240f), new Vector2(200f, 180f), 4).color = Rgba.Hex("#FFD45A");
        UiParts.Image(world, art, "Cloud", "panel", new Vector2(240f, 90f), new Vector2(-190f, 230f), 4).color = Rgba.Hex("#FFFFFF", 0.9f);
        // Fills the foot of the stage: its lower edge is -260 - 120 = -380, half the stage's
        // height of 760. The top edge at -140 runs behind the dots, which are centred at -150.
        UiParts.Image(world, art, "Hill", "panel", new Vector2(820f, 240f), new Vector2(0f, -260f), 3).color = Rgba.Hex("#8FD6A5");
        var dots = world.Create("Dots", art);
        dots.LocalPosition = new Vector3(0f, -150f, 0f);
        for (var i = 0; i < DotColours.Length; i++)
        {
            // The holder carries body and shine together, so moving it keeps the highlight in
            // place on the dot.
            var holder = world.Create("Dot" + i, dots);
            // Six dots run from -300 to 300 in steps of 120, centred on the stage. A seventh would
            // be centred at 420, past the stage's edge at 410.
            holder.LocalPosition = new Vector3(-300f + (i * 120f), 0f, 0f);
            UiParts.Image(world, holder, "Body", "circle", new Vector2(100f, 100f), Vector2.Zero, 5).color = Rgba.Hex(DotColours[i]);
            UiParts.Image(world, holder, "Shine", "circle", new Vector2(30f, 30f), new Vector2(-18f, 20f), 6).color = Rgba.Hex("#FFFFFF", 0.35f);
        }
    }
}
