/*
 * Checks that a remote configuration file reaches the game's config values and its cross-promotion
 * button, and that clicks use a promotion up. Each test writes the JSON with Write and Promotion,
 * adds the options that name it, then plays a script. The options stay on the run, so a second run
 * in the same test reads whatever the file holds by then.
 */
namespace Pellora.Tools.Tests.Game;

/// <summary>pellora game over a configuration file of its own: the values the game reads, and the cross-promotion button on the map.</summary>
public sealed class RemoteConfigRunTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    private string Config => Path.Combine(run.Folder, "remote.json");

    /// <summary>
    /// Without the internet or without a file the values are 2, true and false. With both, the
    /// counter is the file's 5, and the continue offer is false although the written JSON has no
    /// key for it.
    /// </summary>
    [Theory]
    [InlineData("on", "FILE", 5, false, true)]
    [InlineData("off", "FILE", 2, true, false)]
    [InlineData("on", "none", 2, true, false)]
    public void The_config_field_shows_the_file_s_values_once_the_internet_is_there(string net, string source, int winCounter, bool continueOffer, bool promotion)
    {
        Write(Promotion("a", "pellora"));
        run.Options.AddRange(["--net", net, "--remote-config", source == "FILE" ? Config : source]);

        var config = run.Final([.. GameRun.ToMap]).GetProperty("config");

        Assert.Equal(winCounter, config.GetProperty("adsWinCounter").GetInt32());
        Assert.Equal(continueOffer, config.GetProperty("isLevelContinue_available").GetBoolean());
        Assert.Equal(promotion, config.GetProperty("crossPromoShown").GetBoolean());
    }

    [Fact]
    public void A_promotion_of_two_clicks_hides_after_the_second_for_good_and_a_new_one_shows_again()
    {
        Write(Promotion("a", "news&x=1"));
        run.Options.AddRange(["--net", "on", "--remote-config", Config]);
        string[] click = ["press GUIEvents CrossPromoClick", "dump"];
        var (status, states, error) = run.Play([.. GameRun.ToMap, "dump", .. click, .. click, "restart", .. GameRun.ToMap, "dump"]);

        Assert.True(status == 0, error);
        // The second click reaches MaxCount 2 and hides the button; the state after the restart
        // must still have it hidden.
        Assert.Equal([true, true, false, false], states.Take(4).Select(Shown));
        Assert.Equal(2, GameRun.Store(states[2], "CP_a").GetInt32());
        // The & and = inside the source news&x=1 must arrive escaped, as %26 and %3D, so they stay
        // part of its value.
        Assert.Equal(
            "https://pellora.example/apps/details?id=com.pellora.blossom&referrer=utm_source%3Dnews%26x%3D1utm_medium%3Dmap",
            states[1].GetProperty("opened")[0].GetString());

        Write(Promotion("b", "news"));
        Assert.True(Shown(run.Final([.. GameRun.ToMap])));
    }

    private static bool Shown(System.Text.Json.JsonElement state) => state.GetProperty("config").GetProperty("crossPromoShown").GetBoolean();

    private void Write(string promotion) => File.WriteAllText(Config, "{ \"Ad_LevelWin_Counter\": 5, \"CrossPromo\": " + promotion + " }");

    private static string Promotion(string index, string source) =>
        "{\"data\":[{\"Active\":true,\"PackageID\":\"com.pellora.blossom\",\"MaxCount\":2,\"UTM_Source\":\"" + source + "\",\"UTM_Medium\":\"map\",\"unique_index\":\"" + index + "\"}]}";
}
