/*
 * Checks that the bottom banner keeps its strip of the window free, and that the space returns
 * when the banner goes. OnMapWithBanner brings a game to the level map with the banner up. Shown
 * and Faces then gather the buttons and panels, and OnScreen turns each into a box in window
 * pixels, to be compared with the strip's box. Window Y grows downwards, so the bottom of a box is
 * its Max.Y.
 */
using System.Numerics;
using Pellora.Engine.Input;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;
using Pellora.Game.scene;
using Pellora.Game.Tests.Menu;
using Pellora.Game.Tests.Store;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Ads;

/// <summary>The test banner along the bottom holds its strip as a phone's safe area does: nothing a player taps lies under it.</summary>
public sealed class SafeAreaTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1600, 900)]
    public void No_button_panel_or_level_coin_lies_under_the_banner(int width, int height)
    {
        using var game = OnMapWithBanner(width, height);
        var strip = StripOnScreen(game);
        // A strip below the window would cover nothing, and the test would pass without a banner.
        Assert.True(strip.Min.Y < height, "the banner is not on screen");

        var covered = new List<string>();
        foreach (var (name, box) in Shown(game.World))
        {
            // A box is covered when it reaches below the strip's top and shares some of its width;
            // one that ends exactly at the top passes.
            if (box.Max.Y > strip.Min.Y && box.Min.X < strip.Max.X && box.Max.X > strip.Min.X)
            {
                covered.Add($"{name} reaches {box.Max.Y:0} under the banner's top at {strip.Min.Y:0}");
            }
        }

        var map = LevelMapDisplayer.Instance!;
        var coin = game.World.Find("Level1")!;
        // The coin stands in the world and not on a canvas, so it goes through the map's camera.
        // Its lower edge is half the collider's scaled height below its centre, subtracted because
        // world Y grows upwards.
        var coinBottom = map.mapCamera!.WorldToScreenPoint(coin.Position - new Vector3(0f, coin.GetComponent<Collider2D>()!.size.Y * coin.LossyScale.Y / 2f, 0f)).Y;
        if (coinBottom > strip.Min.Y)
        {
            covered.Add($"the level-1 coin reaches {coinBottom:0}");
        }

        Assert.Empty(covered);
    }

    [Fact]
    public void The_map_and_the_screens_take_the_whole_window_back_when_the_banner_goes()
    {
        using var game = OnMapWithBanner(540, 960);
        var map = LevelMapDisplayer.Instance!;
        var bottom = map.locationsList[0].previousLocationConnector!;
        // Measured while the banner is still up, so the checks below can tell a map that came back
        // down from one that was never raised.
        var raised = map.mapCamera!.WorldToScreenPoint(bottom.Position).Y;

        GoogleMediationController.Instance!.HideBanner();
        game.Host.Step(2);

        Assert.True(raised < 960f - 1f, $"the map's start rested at {raised} over the banner");
        Assert.Equal(960f, map.mapCamera.WorldToScreenPoint(bottom.Position).Y, 0.5f);
        // The canvas centre is back at the middle of the 540 by 960 window.
        Assert.Equal(new Vector2(270f, 480f), game.Menus.gameObject.GetComponent<Canvas>()!.CanvasToScreen(Vector2.Zero));
    }

    [Fact]
    public void A_purchase_takes_the_banner_down_in_the_frame_it_is_delivered()
    {
        using var game = OnMapWithBanner(540, 960);
        var strip = game.World.Find("Banners")!.Find("Banner")!;
        Assert.True(strip.ActiveSelf);

        StoreGame.Purchases.BuyProductID(StoreGame.Pack(1));
        StoreGame.Dialog(game).Buy();
        Assert.True(game.Host.RunUntil(() => game.Store.GetInt("DisableAds") == 1, 5), "the purchase was not delivered");
        // Delivery may take up to five seconds, but only this one frame is allowed between it and
        // the banner's going.
        game.Host.Step();

        Assert.False(strip.ActiveSelf);
        Assert.Equal(0f, game.World.Screen.bottomInset);
    }

    private static MenuGame OnMapWithBanner(int width, int height)
    {
        // The ads answer with no delay, and the level and window size are set before the menu is
        // reached.
        var game = new MenuGame(online: true, services: new ServiceOptions(Ads: new AdSettings(Delay: 0)));
        game.Store.SetInt("OpenLevel", 9);
        game.World.Screen.width = width;
        game.World.Screen.height = height;
        game.ToMainMenu();
        game.Tap(game.Button("MainMenu/Play"));
        game.Host.RunFor(2);
        var ads = GoogleMediationController.Instance!;
        ads.ShowBanner();
        game.Host.RunFor(0.5);
        // The second call is the one that shows the banner; the first only creates it, hidden.
        ads.ShowBanner();
        game.Host.RunFor(0.5);
        return game;
    }

    private static (Vector2 Min, Vector2 Max) StripOnScreen(MenuGame game)
    {
        var strip = game.World.Find("Banners")!.Find("Banner")!;
        return OnScreen(strip, strip.GetComponent<UiImage>()!.size)!.Value;
    }

    /// <summary>
    /// Every button and popup panel of the screens the banner shows under: the popups, the map's own
    /// buttons and the global ones. The ad's cover is meant to hide everything.
    /// </summary>
    private static IEnumerable<(string Name, (Vector2 Min, Vector2 Max) Box)> Shown(World world) =>
        ((string[])["CanvasGlobal", "LevelsMap", "GUIEvents"]).SelectMany(name => Faces(world.Find(name)!, name));

    /// <summary>
    /// Walks the tree without asking whether a node is active, so popups that are closed now are
    /// checked as well. The path serves only to name an offender in the failure message.
    /// </summary>
    private static IEnumerable<(string, (Vector2, Vector2))> Faces(SceneObject node, string path)
    {
        if (node.Name == "AdOverlay")
        {
            yield break;
        }

        // A button gives its own size. Otherwise only a node named Image two levels below
        // CanvasGlobal counts, which is a popup's panel; other pictures yield nothing.
        var face = node.GetComponent<UiButton>()?.size ?? (node.Name == "Image" && node.Parent?.Parent?.Name == "CanvasGlobal" ? node.GetComponent<UiImage>()?.size : null);
        if (face is { } size && OnScreen(node, size) is { } box)
        {
            yield return (path, box);
        }

        foreach (var child in node.Children)
        {
            foreach (var inner in Faces(child, path + "/" + child.Name))
            {
                yield return inner;
            }
        }
    }

    /// <summary>
    /// Gives null for a node with no canvas above it, which Faces skips and StripOnScreen turns
    /// into an exception.
    /// </summary>
    private static (Vector2 Min, Vector2 Max)? OnScreen(SceneObject target, Vector2 size)
    {
        if (target.Parent is null || CanvasSpace.CanvasOf(target.Parent) is not { } canvas)
        {
            return null;
        }

        var root = canvas.gameObject;
        // Undoes the canvas's own scale: an offset of 3 under a root scale of 0.5 is 6 canvas
        // units.
        var at = (target.Position - root.Position) / root.LossyScale;
        var half = size * new Vector2(target.LossyScale.X / root.LossyScale.X, target.LossyScale.Y / root.LossyScale.Y) / 2f;
        var a = canvas.CanvasToScreen(new Vector2(at.X, at.Y) - half);
        var b = canvas.CanvasToScreen(new Vector2(at.X, at.Y) + half);
        // The conversion can turn the lower canvas corner into the larger window Y, so the corners
        // are sorted again.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
