/*
 * Covers the loading screen from its first frame to the main menu, and the rounding of its
 * percentage. The games are made without ToMainMenu at first, since that call would play the
 * loading screen past the point of interest.
 */
using Pellora.Game.board;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Menu;

public sealed class LoadingTests
{
    /// <summary>
    /// The two halves show the rule: 12.5 goes down to the even 12, and 13.5 goes up to the even
    /// 14.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.9f, "90%")]
    [InlineData(1f, "100%")]
    public void ProgressShowsAsAWholePercentHalvesToEven(float progress, string shown) =>
        Assert.Equal(shown, LoadingProgress.Percent(progress));

    [Fact]
    public void TheLoadingScreenIsAlreadyInTheDeviceLanguage()
    {
        using var game = new MenuGame(deviceLanguage: "Portuguese");
        game.Host.Step();
        Assert.Equal("Ligue os pontos", game.World.Find("Tagline")!.GetComponent<Engine.Rendering.TextLabel>()!.text);
    }

    [Fact]
    public void TheLoadingScreenCountsUpAfterItsPauseThenGivesWayToTheMainMenu()
    {
        using var game = new MenuGame();
        var percent = game.World.Find("Percent")!.GetComponent<Engine.Rendering.TextLabel>()!;
        var shown = new List<(double At, string Text)>();
        // Read as the window draws it, so the last frame of the loading screen counts too.
        while (game.World.Find("LoadingScene") is not null)
        {
            game.World.Frame(game.Host.FrameTime, () =>
            {
                // Storing a text only when it differs from the last one gives one entry per
                // change, with the time it first appeared.
                if (shown.Count == 0 || shown[^1].Text != percent.text)
                {
                    shown.Add((game.World.Time.time, percent.text));
                }
            });
        }

        var texts = shown.Select(s => s.Text).ToList();
        Assert.Equal("", texts[0]);
        Assert.Equal("0%", texts[1]);
        Assert.True(shown[1].At >= LoadingProgress.ShowSeconds, "the percentage came up before the name was shown long enough");
        // The scene is gone before 100% is drawn, so 99% is the last text a player sees.
        Assert.Equal(["90%", "99%"], texts[^2..]);
        // The first entry is the empty text of the pause, which would not parse as a number.
        var numbers = texts.Skip(1).Select(t => int.Parse(t.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(numbers.Order(), numbers);

        game.ToMainMenu();
        Assert.True(game.Popup(MainMenuScript.Menu).ActiveSelf);
        Assert.Equal(GameState.Map, LevelManager.Instance!.gameStatus);
        Assert.Equal("Main Menu", analytics.AnalyticsU.currentScreen);
    }
}
