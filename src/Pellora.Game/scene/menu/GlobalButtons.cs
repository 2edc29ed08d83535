using System.Globalization;
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// The global buttons: the map's top bar with lives and their refill countdown, gems with a way
/// to the gem shop, and settings; the map's offers (prize wheel, daily reward, video); and the
/// level's pause button in its top bar.
/// </summary>
public static class GlobalButtons
{
    private const int Order = 10;

    /// <summary>From the canvas's top edge to a little below the map's top bar (its chips and the settings button), in canvas units.</summary>
    public const float TopBarDepth = 180f;

    public static GUIEvents Build(World world, SceneObject levelCanvas)
    {
        var root = world.Create("GUIEvents");
        root.AddComponent(new Canvas { sortingOrder = 5 });
        var events = new GUIEvents();

        var bar = world.Create("TopBar", root);
        bar.LocalPosition = new Vector3(0f, 860f, 0f);
        var lives = Chip(world, bar, "LifeBar", "icon/heart", new Vector2(-290f, 0f), events.LifeShopMap, "LifeShopMap");
        UiParts.Counter(world, lives, "Lifes", 52f, new Vector2(-150f, 2f), Rgba.White, Order + 3);
        var timeLeft = UiParts.Label(world, lives, "TimeLeft", "", 44f, new Vector2(30f, 0f), UiParts.Ink, Order + 2, bold: true);

        var gems = Chip(world, bar, "GemBar", "icon/gem", new Vector2(100f, 0f), events.OpenGemsMap, "OpenGemsMap");
        UiParts.Counter(world, gems, "Gems", 52f, new Vector2(10f, 0f), UiParts.Ink, Order + 2).txt!.alignment = TextAlign.Center;
        var plus = UiParts.Image(world, gems, "Plus", "button/round/green", new Vector2(92f, 92f), new Vector2(150f, 0f), Order + 3);
        UiParts.Image(world, plus.gameObject, "Icon", "icon/plus", new Vector2(54f, 54f), Vector2.Zero, Order + 4);

        MenuParts.IconButton(world, bar, "Settings", "icon/gear", "blue", new Vector2(440f, 0f), 120f, Order + 1, () => events.Settings(null), handler: "Settings");
        CrossPromoButton.Build(world, bar, events);

        // The special-pack offer's button, under the settings; shown only while a pack is on offer. Its
        // holder is what the bar shows and hides with its chips, so the bar never shows an offer that is off.
        var packHolder = world.Create("Pack", bar);
        packHolder.LocalPosition = new Vector3(440f, -380f, 0f);
        var pack = MenuParts.IconButton(world, packHolder, "SpecialPack", "pack/1", "orange", Vector2.Zero, 150f, Order + 1, events.OpenSpeccialPack, handler: "OpenSpeccialPack");
        Caption(world, pack.gameObject, "Offer");
        pack.gameObject.SetActive(false);

        Offers(world, bar, events);
        // On the root, always shown: the countdown goes on under the main menu, in a level and behind
        // every popup, so the bar, the heart and the life shop read one timer that never stands still.
        root.AddComponent(new LIFESAddCounter { text = timeLeft });
        events.mapTopBar = bar;
        bar.SetActive(false);

        var pause = MenuParts.IconButton(world, levelCanvas, "Pause", "icon/pause", "blue", new Vector2(488f, 878f), 90f, Order, events.Pause);
        pause.gameObject.AddComponent(new tweens { buttonTween = Tweenbuttons.slideToRightSide });
        root.AddComponent(events);
        return events;
    }

    /// <summary>Down the map's left edge the prize wheel and the daily reward (with its marker); on the right the video button, the themes and the dot styles.</summary>
    private static void Offers(World world, SceneObject bar, GUIEvents events)
    {
        var offers = world.Create("Offers", bar);
        var wheel = MenuParts.IconButton(world, offers, "PrizeWheel", "icon/wheel", "white", new Vector2(-440f, -170f), 150f, Order + 1, events.SpinWheel, "SpinWheel");
        Caption(world, wheel.gameObject, "Spin");
        var daily = MenuParts.IconButton(world, offers, "DailyReward", "icon/calendar", "white", new Vector2(-440f, -370f), 150f, Order + 1, events.OpenDailyRewads, "OpenDailyRewads");
        Caption(world, daily.gameObject, "Daily");
        var dot = UiParts.Image(world, daily.gameObject, "Dot", "boost/badge", new Vector2(52f, 52f), new Vector2(52f, 52f), Order + 3).gameObject;
        UiParts.Label(world, dot, "Mark", "!", 38f, new Vector2(0f, 2f), Rgba.White, Order + 4, bold: true);
        dot.SetActive(false);
        DailyRewards.Get(world).dotIndicator = dot;
        var themes = MenuParts.IconButton(world, offers, "ThemeMenu", "icon/palette", "white", new Vector2(440f, -580f), 150f, Order + 1, events.ThemeManuMap, "ThemeManuMap");
        Caption(world, themes.gameObject, "Themes");
        var spots = MenuParts.IconButton(world, offers, "SpotsMenu", "icon/dots", "white", new Vector2(440f, -780f), 150f, Order + 1, events.SpotsChangeMap, "SpotsChangeMap");
        Caption(world, spots.gameObject, "Dots");

        var menus = CanvasGlobalMenu.Instance!;
        (string Colour, string Icon)[] styles = [("orange", "icon/video"), ("green", "icon/gift")];
        for (var i = 0; i < styles.Length; i++)
        {
            var video = MenuParts.IconButton(world, offers, "MapAdButton" + (i + 1).ToString(CultureInfo.InvariantCulture), styles[i].Icon, styles[i].Colour,
                new Vector2(440f, -170f), 150f, Order + 1, () => events.FreeReward("MapPage"), "FreeReward");
            Caption(world, video.gameObject, "Free");
            video.gameObject.SetActive(false);
            menus.mapAdButton.Add(video.gameObject);
        }

        offers.AddComponent<MapAdButtons>();
    }

    /// <summary>A short word under a round map button, outlined so it reads over any part of the map.</summary>
    private static void Caption(World world, SceneObject button, string term)
    {
        var label = UiParts.Label(world, button, "Caption", Localization.Get(term), 36f, new Vector2(0f, -84f), Rgba.White, Order + 3, bold: true);
        label.outlineColor = MenuParts.TitleOutline;
        label.gameObject.AddComponent(new Localize { term = term });
    }

    /// <summary>A counter chip with its icon at the left; the whole chip is a button.</summary>
    private static SceneObject Chip(World world, SceneObject bar, string name, string icon, Vector2 at, Action onClick, string handler)
    {
        var chip = UiParts.Image(world, bar, name, "menu/chip", new Vector2(330f, 104f), at, Order);
        UiParts.Image(world, chip.gameObject, "Icon", icon, new Vector2(118f, 118f), new Vector2(-150f, 0f), Order + 1);
        chip.gameObject.AddComponent(new UiButton { size = chip.size, onClick = onClick, handler = handler });
        return chip.gameObject;
    }
}
