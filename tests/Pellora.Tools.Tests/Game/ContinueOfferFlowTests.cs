using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>
/// The continue offer whose video starts by itself says so: its ring and its line count the seconds
/// down, it names what the video gives, and its plain "No, thanks" leads to the loss popup.
/// </summary>
public sealed class ContinueOfferFlowTests : IDisposable
{
    private readonly GameRun run = new();

    public ContinueOfferFlowTests()
    {
        run.Options.AddRange(["--net", "on", "--ads", "fill=1,delay=0.1,reward=5"]);
        run.Level(1, """
            MODE 0
            SIZE 4/4
            LIMIT 1/5
            COLOR LIMIT 4
            STARS 1000/2000/3000
            1001 1001 1001 1001
            1002 1003 1002 1003
            1003 1002 1003 1002
            1002 1003 1002 1003
            """);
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
        Assert.Contains("+30 SECONDS", Label(later, "Image/Desc"));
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

    private static string? Label(JsonElement state, string path) =>
        state.GetProperty("labels").GetProperty("rewardInit").GetProperty(path).GetString();
}
