using Pellora.Engine.Scene;
using Pellora.Game.monetisation;
using Pellora.Game.scene.popups;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>The ad layer's part of the game scene: the screen ads play on, the banners, and the network the run reaches.</summary>
public static class AdScene
{
    public static void Build(World world, CanvasGlobalMenu menus, GoogleMediationController mediation, LaunchOptions options)
    {
        var overlay = AdOverlayPopup.Build(world, menus.gameObject);
        BannerStrips.Build(world);
        mediation.network = options.Services.Ads is { } ads
            ? new SimulatedAdNetwork(ads, options.Seed, world.Services.Reachability, mediation, overlay)
            : new NoAdNetwork();
    }
}
