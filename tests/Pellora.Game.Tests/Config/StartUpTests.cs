/*
 * Runs the GameAnalytics component in a bare world and checks when it fetches the remote
 * configuration, what it reports and which values end up in RemoteConfigData. Control passes from
 * the reachability to the dependency check, then to the fetch and its application. The file tests
 * use a JSON file in a temporary folder, while the others use a ManualRemoteConfig that answers
 * when told to, so that the state between two stages can be examined. Static state is reset before
 * and after each test.
 */
using Pellora.Engine.Hosting;
using Pellora.Engine.Logging;
using Pellora.Engine.Platform;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.analytics;

namespace Pellora.Game.Tests.Config;

/// <summary>The start-up of the analytics component over a configuration file or a service the test answers.</summary>
public sealed class StartUpTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellora-config-").FullName;
    /// <summary>
    /// Starts offline; a test goes online by changing internetReachability, even while the
    /// component is running.
    /// </summary>
    private readonly FixedReachability net = new(NetworkReachability.NotReachable);
    private readonly MemorySettingsStore store = new();
    private readonly LogAnalyticsSink analytics;
    private readonly World world;

    public StartUpTests()
    {
        RemoteConfigData.Reset();
        GameAnalytics.isChecked = false;
        world = new World(new Services { Store = store, Resources = new MemoryResources(), Reachability = net }) { ThrowOnError = true };
        // The sink writes to the world's log, so the world has to exist first.
        GameAnalytics.sink = analytics = new LogAnalyticsSink(world.Log);
    }

    /// <summary>
    /// Hides the File class inside this type, which is why the tests write System.IO.File in full.
    /// </summary>
    private string File => Path.Combine(folder, "remote.json");

    private IEnumerable<string> Warnings => world.Log.Recent.Where(GameLog.IsProblem);

    public void Dispose()
    {
        RemoteConfigData.Reset();
        GameAnalytics.isChecked = false;
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Without_internet_nothing_is_fetched_or_reported_and_the_start_values_hold()
    {
        // The values differ from the start values compared below, so a file read by mistake would
        // show.
        System.IO.File.WriteAllText(File, """{ "Ad_LevelWin_Counter": 9, "SpecialPack1": true, "Active_MenuContinue": false }""");
        Run(new JsonFileRemoteConfig(File, world.Log), seconds: 5);

        Assert.False(GameAnalytics.isChecked);
        Assert.Empty(analytics.Events);
        // The continue offer is on at the start, but its default in a fetched configuration is
        // off. The true here therefore also shows that no defaults were applied.
        Assert.Equal((2, 3, true, false, false), (RemoteConfigData.adsWinCounter, RemoteConfigData.adsStartlevel, RemoteConfigData.isLevelContinue_available, RemoteConfigData.sp1_active, RemoteConfigData.spReward_active));
    }

    /// <summary>
    /// The expected numbers are the win counter, start level, continue offer, map frequency and
    /// count of warnings. Missing keys give 2, 3, false and 0. In the case with -1 and 1e12 both
    /// values are refused, which makes two warnings, while the start level of 5 still applies.
    /// </summary>
    [Theory]
    // A good file: numbers truncated, numeric texts read, keys it leaves out at their defaults.
    [InlineData("""{ "Ad_LevelWin_Counter": 4.9, "Ad_StartLevel": "7", "Active_MenuContinue": true, "SpecialPackMapFreq": 0 }""", 4, 7, true, 0, 0)]
    [InlineData("""{ "SpecialPackMapFreq": 6, "SpecialPack1": true }""", 2, 3, false, 6, 0)]
    // A bad value costs only its own key.
    [InlineData("""{ "Ad_LevelWin_Counter": "many", "Ad_StartLevel": 5, "Active_MenuContinue": true }""", 2, 5, true, 0, 1)]
    [InlineData("""{ "Active_MenuContinue": 1, "Ad_StartLevel": 5 }""", 2, 5, false, 0, 1)]
    [InlineData("""{ "Ad_LevelWin_Counter": 4, "Ad_StartLevel": "\ud800", "Active_MenuContinue": true }""", 4, 3, true, 0, 1)]
    [InlineData("""{ "Ad_LevelWin_Counter": -1, "Ad_StartLevel": 5, "SpecialPackMapFreq": 1e12 }""", 2, 5, false, 0, 2)]
    [InlineData("""{ "\ud800": 1, "Ad_StartLevel": 5, "Active_MenuContinue": true }""", 2, 5, true, 0, 1)]
    // A file that cannot be read: every key at its default, the continue offer off.
    [InlineData(null, 2, 3, false, 0, 1)]
    [InlineData("""{ "Ad_LevelWin_Counter": 5,""", 2, 3, false, 0, 1)]
    [InlineData("""[ { "Ad_LevelWin_Counter": 5 } ]""", 2, 3, false, 0, 1)]
    public void With_internet_the_file_s_values_apply_over_the_defaults(string? text, int winCounter, int startLevel, bool continueOffer, int mapFrequency, int warnings)
    {
        // With null no file is written, so the source meets a missing file.
        if (text is not null)
        {
            System.IO.File.WriteAllText(File, text);
        }

        net.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        var analyticsComponent = Run(new JsonFileRemoteConfig(File, world.Log), seconds: 1);

        Assert.True(analyticsComponent.configApplied);
        Assert.Equal((winCounter, startLevel, continueOffer, mapFrequency), (RemoteConfigData.adsWinCounter, RemoteConfigData.adsStartlevel, RemoteConfigData.isLevelContinue_available, RemoteConfigData.sp_mapFreq));
        Assert.Equal(warnings, Warnings.Count());
    }

    [Fact]
    public void The_start_up_waits_for_the_internet_then_reports_and_applies_the_fetch_when_it_is_answered()
    {
        store.SetInt("CurrentUnlockedLevel", 12);
        var service = new ManualRemoteConfig();
        var component = Run(service, seconds: 2);
        Assert.Equal(0, service.Fetches);

        net.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Step(2);
        // Being online is not enough: the fetch also waits for the dependency check, which is
        // still open here.
        Assert.Equal(0, service.Fetches);
        service.Check.Complete(true, "Available");
        Step(2);

        Assert.True(GameAnalytics.isChecked);
        Assert.Equal(1, service.Fetches);
        // With level 12 unlocked the milestone reported is level 10, while the user property below
        // carries the 12 itself.
        Assert.Equal(["Completed_10_Levels level_name=Level - 10", "Purchase_Data Purchased_Count=0 IAP_Spend_Value=0"], analytics.Events);
        Assert.Equal("12", analytics.UserProperties["Current_Level"]);
        // The fallback of -1 tells a stored 0 from a missing key, so this proves the count was
        // written.
        Assert.Equal(0, store.GetInt("InApp_PurchaseCount", -1));
        // The fetch has started but is unanswered, so the start value still holds.
        Assert.True(RemoteConfigData.isLevelContinue_available);

        // Leaves out Active_MenuContinue, so the offer falls from its start value of true to the
        // default of false. The number arrives as the double 6.0 and is stored as 6.
        service.Answer(new() { ["Ad_LevelWin_Counter"] = 6.0, ["Packs_Info"] = "{\"data\":[]}" });
        Step(1);
        Assert.True(component.configApplied);
        Assert.Equal((6, false, "{\"data\":[]}"), (RemoteConfigData.adsWinCounter, RemoteConfigData.isLevelContinue_available, RemoteConfigData.packsInfo));
    }

    [Fact]
    public void A_failed_dependency_check_keeps_reporting_off_but_still_reads_the_configuration()
    {
        net.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        var service = new ManualRemoteConfig();
        Run(service, seconds: 0.1);
        service.Check.Complete(false, "MissingDependencies");
        Step(2);
        // The fetch goes on after the failed check, so it can be made to fail as well.
        service.Fail("Timeout");
        Step(1);

        Assert.False(GameAnalytics.isChecked);
        Assert.Empty(analytics.Events);
        // The whole list is compared: the failed fetch adds no problem line of its own.
        Assert.Equal(["warning: Could not resolve all analytics dependencies: MissingDependencies"], Warnings);
        // A failed fetch also turns the offer off, as an unreadable file does.
        Assert.False(RemoteConfigData.isLevelContinue_available);
    }

    /// <summary>
    /// Adds the component to the world and runs it for the given time. It is returned so that a
    /// test can read configApplied later.
    /// </summary>
    private GameAnalytics Run(IRemoteConfigSource source, double seconds)
    {
        var component = world.Create("Services").AddComponent(new GameAnalytics { source = source });
        new HeadlessHost(world).RunFor(seconds);
        return component;
    }

    /// <summary>
    /// A new host on each call continues where the last one stopped, because the scene and its
    /// components belong to the world.
    /// </summary>
    private void Step(int frames) => new HeadlessHost(world).Step(frames);
}
