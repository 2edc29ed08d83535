using Pellora.Engine.Platform;
using Pellora.Game.monetisation;

namespace Pellora.Game.Tests.Support;

/// <summary>An ad network that answers every load at once: with an ad while <see cref="Fill"/> holds, else with no fill.</summary>
public sealed class InstantAdNetwork(IAdScreen? screen) : IAdNetwork
{
    public bool Fill { get; set; } = true;

    public double Reward { get; set; } = 5;

    /// <summary>The units loads were asked for, in order.</summary>
    public List<string> Loads { get; } = [];

    /// <summary>Puts the network under the game's ad controller, with the internet on, playing on the scene's overlay.</summary>
    public static InstantAdNetwork Use(TestGame game)
    {
        ((FixedReachability)game.World.Services.Reachability).internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        var network = new InstantAdNetwork(Overlay(game));
        GoogleMediationController.Instance!.network = network;
        return network;
    }

    public static AdOverlay Overlay(TestGame game) => game.World.Find("CanvasGlobal")!.Find("AdOverlay")!.GetComponent<AdOverlay>()!;

    public void Load(AdFormat format, string unit, string unitId, Action<MobileAd?, string?> done)
    {
        Loads.Add(unit);
        done(Fill ? new MobileAd(format, unit, "instant", Reward, screen) : null, Fill ? null : "Code: 3, Message: No fill.");
    }
}
