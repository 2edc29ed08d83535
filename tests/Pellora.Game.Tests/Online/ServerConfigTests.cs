/*
 * Feeds a canned Config answer through RestChannel and ParseClient into ParseConfigRemoteConfig.
 * The order is the same in both tests: set the defaults, fetch, pump the channel until the fetch
 * completes, activate, then read the values.
 */
using System.Net;
using Pellora.Engine.Logging;
using Pellora.Game.online;
using Pellora.Game.online.rest;

namespace Pellora.Game.Tests.Online;

/// <summary>The remote configuration read from the backend's Config.</summary>
public sealed class ServerConfigTests
{
    [Fact]
    public void The_server_s_parameters_become_the_configuration_with_records_as_their_text()
    {
        using var channel = new RestChannel(FakeServer.Answering(HttpStatusCode.OK, """{"params":{"AdsLive":false,"Ad_LevelWin_Counter":3,"SpecialReward":"gems","Packs_Info":{"data":[]}}}"""));
        var source = new ParseConfigRemoteConfig(new ParseClient(channel, "http://127.0.0.1:1/parse", "app"), new GameLog());
        // AdsLive is also sent by the server, with the opposite value, so it shows the override.
        // All_ADS is missing from the answer and must keep its default.
        source.SetDefaults(new Dictionary<string, object> { ["AdsLive"] = true, ["All_ADS"] = true });

        var fetch = source.Fetch(TimeSpan.Zero);
        Assert.True(SpinWait.SpinUntil(() => { channel.Pump(); return fetch.IsCompleted; }, 10000));
        source.Activate();

        Assert.True(fetch.Succeeded);
        Assert.Equal(false, source.GetValue("AdsLive"));
        // A JSON number comes back as a double, so the 3 that was sent has to be compared with
        // 3.0.
        Assert.Equal(3.0, source.GetValue("Ad_LevelWin_Counter"));
        Assert.Equal("gems", source.GetValue("SpecialReward"));
        Assert.Equal("""{"data":[]}""", source.GetValue("Packs_Info"));
        Assert.Equal(true, source.GetValue("All_ADS"));
    }

    [Fact]
    public void A_failed_fetch_keeps_the_defaults_with_one_warning()
    {
        using var channel = new RestChannel(FakeServer.Answering(HttpStatusCode.OK, "{ broken"));
        var log = new GameLog();
        var source = new ParseConfigRemoteConfig(new ParseClient(channel, "http://127.0.0.1:1/parse", "app"), log);
        source.SetDefaults(new Dictionary<string, object> { ["AdsLive"] = true });

        var fetch = source.Fetch(TimeSpan.Zero);
        Assert.True(SpinWait.SpinUntil(() => { channel.Pump(); return fetch.IsCompleted; }, 10000));
        // Activating after a failed fetch must be harmless: the default stays readable, and the
        // log holds exactly one problem entry.
        source.Activate();

        Assert.False(fetch.Succeeded);
        Assert.Equal(true, source.GetValue("AdsLive"));
        Assert.Single(log.Recent, GameLog.IsProblem);
    }
}
