using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>
/// The continue offers on a time level. The one whose video starts by itself says so: its ring and
/// its line count the seconds down, it names what the video gives, and its plain "No, thanks" leads
/// to the loss popup. A video pays its seconds as its countdown ends, but the clock starts only once
/// the player has closed it, however long they leave it on screen.
/// </summary>
public sealed class ContinueOfferFlowTests : IDisposable
{
    private readonly GameRun run = new();

    public ContinueOfferFlowTests()
    {
        run.Options.AddRange(["--net", "on", "--ads", "fill=1,delay=0.1,reward=5"]);
        run.Level(1, GameRun.OneMoveWin.Replace("LIMIT 0/1", "LIMIT 1/5").Replace("STARS 10/20/30", "STARS 1000/2000/3000"));
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_offer_counts_its_seconds_down_and_says_the_video_starts_by_itself()
    {
        var (status, states, error) = run.Play([.. GameRun.IntoLevel1, "wait 4.6", "dump", "wait 2", "dump", "wait 3.5"]);

        Assert.True(status == 0, error);
        var (opened, later, ended) = (states[0], states[1], states[^1]);
        Assert.Equal(["rewardInit"], GameRun.Popups(opened));
        Assert.Equal(["5", "3"], new[] { opened, later }.Select(state => Label(state, "Image/Ring/Count")));
        Assert.Equal("The video starts in 3 s", Label(later, "Image/Starts"));
        Assert.Contains("30 more seconds", Label(later, "Image/Desc"));
        Assert.Equal("No, thanks", Label(later, "Image/Close/Label"));
        Assert.Contains("AdOverlay", GameRun.Popups(ended));
    }

    [Fact]
    public void No_thanks_leads_to_the_loss_popup_and_no_video()
    {
        var (status, states, error) = run.Play([.. GameRun.IntoLevel1, "wait 6", "press rewardInit Close", "wait 6"]);

        Assert.True(status == 0, error);
        Assert.Equal(["MenuFailed"], GameRun.Popups(states[^1]));
    }

    [Theory]
    [InlineData("the offer that starts its video by itself", "wait 5")]
    [InlineData("the loss popup's video button", "press rewardInit Close", "wait 2", "press MenuFailed ShowAds")]
    public void The_clock_waits_under_the_ad_and_starts_when_it_closes(string offer, params string[] toTheAd)
    {
        var (status, states, error) = run.Play([.. GameRun.IntoLevel1, "wait 6", .. toTheAd, "wait 11", "dump", "wait 8", "dump", "ad close", "wait 0.5"]);

        Assert.True(status == 0, $"{offer}: {error}");
        var (paid, later, closed) = (states[0], states[1], states[2]);
        Assert.Contains("AdOverlay", GameRun.Popups(later));
        Assert.DoesNotContain("MenuPreFailed", GameRun.Popups(later));
        Assert.Equal(Seconds(paid), Seconds(later));
        Assert.True(Seconds(paid) > 5, $"{offer}: {Seconds(paid)} s");
        Assert.DoesNotContain(states.Skip(1).SelectMany(state => state.GetProperty("analytics").EnumerateArray()),
            e => e.TryGetProperty("name", out var name) && name.GetString() == "level_failed");

        Assert.Equal("Playing", closed.GetProperty("state").GetString());
        Assert.Empty(GameRun.Popups(closed));
        Assert.InRange(Seconds(paid) - Seconds(closed), 0, 1);
    }

    private static int Seconds(JsonElement state) => state.GetProperty("level").GetProperty("limit").GetInt32();

    private static string? Label(JsonElement state, string path) =>
        state.GetProperty("labels").GetProperty("rewardInit").GetProperty(path).GetString();
}
