using System.Collections;
using System.Globalization;
using Pellora.Engine.Logging;
using Pellora.Engine.Platform;
using Pellora.Engine.Routines;
using Pellora.Game.monetisation;
using Pellora.Game.scene;

namespace Pellora.Game.analytics;

/// <summary>
/// Starting the services once the internet is there: the dependency check that turns reporting
/// on, the configuration's defaults, fetch and activation, and the analytics start-up. The
/// service answers on its own schedule; this routine only polls its answers once a frame.
/// </summary>
public sealed partial class GameAnalytics
{
    /// <summary>The configuration service this run reaches.</summary>
    public IRemoteConfigSource source = new SilentRemoteConfig();

    /// <summary>The fetch has been answered and its values copied.</summary>
    public bool configApplied;

    /// <summary>
    /// The configuration service the options ask for: none that answers, a file of one's own, the
    /// backend's Config when the backend settings choose it, or the shipped file.
    /// </summary>
    public static IRemoteConfigSource SourceFor(ServiceOptions services, GameLog log) =>
        services.NoRemoteConfig ? new SilentRemoteConfig()
        : services.RemoteConfig is null && services.Backend?.Settings.RemoteConfigSource == online.BackendSettings.ServerSource && online.ParseInit.Instance?.client is { } client
            ? new online.ParseConfigRemoteConfig(client, log)
            : new JsonFileRemoteConfig(services.RemoteConfig ?? JsonFileRemoteConfig.ShippedPath, log);

    protected override void Start()
    {
        StartCoroutine(StartUp());
        StartCoroutine(LoadMenusVideo());
    }

    /// <summary>Copies the activated values into the fields the rest of the game reads.</summary>
    public void StarRemoteData()
    {
        RemoteConfigData.Apply(source, World.Log);
        configApplied = true;
    }

    private IEnumerator StartUp()
    {
        while (World.Services.Reachability.internetReachability == NetworkReachability.NotReachable)
        {
            yield return null;
        }

        var check = source.CheckDependencies();
        while (!check.IsCompleted)
        {
            yield return null;
        }

        // Without its dependencies the configuration is still read; only reporting stays off.
        if (check.Succeeded)
        {
            isChecked = true;
        }
        else
        {
            World.Log.Warning(string.Format(CultureInfo.InvariantCulture, "Could not resolve all analytics dependencies: {0}", check.Status));
        }

        source.SetDefaults(RemoteConfigData.Defaults());
        var fetch = source.Fetch(TimeSpan.Zero);
        InitializeAnalytics();
        while (!fetch.IsCompleted)
        {
            yield return null;
        }

        // A failed fetch still activates: what the service holds then is its defaults.
        source.Activate();
        StarRemoteData();
    }

    private void InitializeAnalytics()
    {
        var store = World.Store;
        var level = store.GetInt("CurrentUnlockedLevel", 1);
        Property("Current_Level", Text(level));
        if (level > 9)
        {
            Completed_10_Level();
        }

        if (store.HasKey("InApp_PurchaseCount"))
        {
            PurchasedCount(store.GetInt("InApp_PurchaseCount"), store.GetFloat("InApp_PurchaseValue"));
            return;
        }

        store.SetInt("InApp_PurchaseCount", 0);
        store.Save();
        PurchasedCount(0, 0f);
    }

    // The menus' rewarded video is wanted on the first screen, so it is asked for soon after start.
    private static IEnumerator LoadMenusVideo()
    {
        yield return Wait.Seconds(0.3);
        GoogleMediationController.Instance?.RV_Menus.RequestRewardBasedVideo();
    }
}
