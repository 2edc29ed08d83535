/*
 * Times how start-up copes with a bad remote configuration. MalformedConfiguration builds a
 * profile over in-memory services and activates one set of wrongly typed values, then Harness
 * times applying them and reading five broken texts. RemoteConfigData and InitScript keep static
 * state, so both are reset at the end, even after an exception.
 */
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.analytics;
using Pellora.Game.profile;

namespace Pellora.Tools.Bench;

/// <summary>The remote configuration's figure: a fetch of wrong values and five broken texts cost the start-up frame little.</summary>
public static class ConfigBenchmarks
{
    /// <summary>
    /// Order matters: the timed run hands each text by index to its own field. The second gives
    /// MaxCount as "many", and the fourth breaks off after a comma.
    /// </summary>
    private static readonly string[] BrokenTexts =
    [
        """{"data":[{"packName":"Starter","MaxCount":1},{"packName":"Bundle"}]}""",
        """{"data":[{"Active":true,"Pack_Name":"Harvest","ProductID_Purchase":"p","ProductID_Price":"q","unique_index":"h","MaxCount":"many"}]}""",
        """{"rate":[{"Active":true}]}""",
        """{"data":[{"Active":true,"PackageID":"com.pellora.tides",""",
        """{"data":[{"level_win":"Watch a video for gems","life_shop":false,"gems_shop":"Free gems"}]}""",
    ];

    public static IEnumerable<Measurement> All()
    {
        yield return MalformedConfiguration();
    }

    /// <summary>Every switch and count of the wrong type, then the five texts each broken its own way, read as at the profile's first frame.</summary>
    private static Measurement MalformedConfiguration()
    {
        var world = new World(new Services { Store = new MemorySettingsStore(), Resources = new MemoryResources() });
        var profile = world.Create("Services").AddComponent<InitScript>();
        var service = new ManualRemoteConfig();
        service.Fetch(TimeSpan.Zero);
        // A bool default is answered with "maybe" and any other with true, so no value has its
        // default's type.
        service.Answer(RemoteConfigData.Defaults().ToDictionary(pair => pair.Key, pair => (object)(pair.Value is bool ? "maybe" : true)));
        service.Activate();
        try
        {
            var measured = Harness.Measure("malformed remote configuration handled", 1, 400, () =>
            {
                RemoteConfigData.Reset();
                return () =>
                {
                    RemoteConfigData.Apply(service, world.Log);
                    // Set after Apply, so that ReadRemoteTexts meets these texts and not what
                    // Apply left in the fields.
                    RemoteConfigData.packsInfo = BrokenTexts[0];
                    RemoteConfigData.specialPack = BrokenTexts[1];
                    RemoteConfigData.rateData = BrokenTexts[2];
                    RemoteConfigData.crossPromoData = BrokenTexts[3];
                    RemoteConfigData.adsbuttonData = BrokenTexts[4];
                    profile.ReadRemoteTexts();
                };
            });
            // Harness reports milliseconds: a median of 0.25 becomes 250 µs, and the target of 1
            // ms becomes 1000.
            return new Measurement(measured.Name, "µs", measured.Median * 1000, measured.P10 * 1000, measured.P90 * 1000, measured.Runs, 1000);
        }
        finally
        {
            RemoteConfigData.Reset();
            InitScript.ResetStatics();
        }
    }
}
