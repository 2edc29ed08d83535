using System.Collections;
using System.Globalization;
using Pellora.Engine.Platform;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.scene;

namespace Pellora.Game.monetisation;

/// <summary>
/// An ad network that behaves like a real one's test ads: a load answers after a delay of game
/// time, fills at the configured rate and otherwise fails with the reason a network gives. While
/// the internet is unreachable every load fails. It draws from a random source of its own, so the
/// boards of a run are the same with ads or without.
/// </summary>
public sealed class SimulatedAdNetwork(AdSettings settings, int seed, IReachability reachability, Component host, IAdScreen screen) : IAdNetwork
{
    /// <summary>Mixed into the game seed so the network's draws never follow the board's.</summary>
    private const int SeedMix = 0x5AD0_0AD5;

    private readonly GameRandom random = new(seed ^ SeedMix);
    private int served;

    public void Load(AdFormat format, string unit, string unitId, Action<MobileAd?, string?> done) =>
        host.StartCoroutine(Answer(format, unit, unitId, done));

    private IEnumerator Answer(AdFormat format, string unit, string unitId, Action<MobileAd?, string?> done)
    {
        yield return Wait.Seconds(settings.Delay);
        if (reachability.internetReachability == NetworkReachability.NotReachable)
        {
            done(null, "Code: 2, Message: Network error.");
            yield break;
        }

        if (settings.Fill <= 0 || random.value > settings.Fill)
        {
            done(null, "Code: 3, Message: No fill.");
            yield break;
        }

        served++;
        var response = "{ ResponseId: test-" + served.ToString(CultureInfo.InvariantCulture) + ", Unit: " + unitId + ", Adapter: Pellora test ads }";
        done(new MobileAd(format, unit, response, settings.Reward, screen), null);
    }
}
