/*
 * Drives taps and pointer moves on the level map through MapGame and checks which coins answer. A
 * test builds the map with a list of won levels, turns a coin into a screen point with OnScreen,
 * and taps or moves there. What was chosen is read from the static LevelSelected event, which
 * Listen collects into a list, so listening has to start before the tap.
 */
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Map;

public class MapTapTests
{
    /// <summary>
    /// Returns a live list: each later selection appends its number, so the caller can assert on it
    /// after the tap.
    /// </summary>
    private static List<int> Listen()
    {
        var heard = new List<int>();
        LevelMapDisplayer.LevelSelected += (_, args) => heard.Add(args.Number);
        return heard;
    }

    /// <summary>
    /// With nothing won, Range(1, 0) is empty and level 1 alone of the two tried is open. With 30
    /// won, level 30 can be replayed but 31 stays shut, although the level before it is won.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 2, false)]
    [InlineData(30, 31, false)]
    [InlineData(30, 30, true)]
    public void Only_an_open_shipped_level_answers_a_tap(int won, int tapped, bool opens)
    {
        var game = new MapGame(won: Enumerable.Range(1, won));
        var heard = Listen();

        game.Tap(game.OnScreen(game.Button(tapped)!.gameObject));

        Assert.Equal(opens ? [tapped] : [], heard);
    }

    [Fact]
    public void A_coin_gives_under_the_finger_and_grows_under_the_mouse()
    {
        var game = new MapGame();
        var coin = game.Button(1)!.gameObject;
        var rest = coin.LocalScale.X;
        var at = game.OnScreen(coin);

        game.World.Input.Move(at);
        game.Host.Step();
        Assert.Equal(rest * 1.05f, coin.LocalScale.X, 4);

        game.World.Input.Press(at);
        game.Host.Step();
        Assert.Equal(rest * 0.95f, coin.LocalScale.X, 4);

        // The tap opens the level's start popup, which takes the mouse from the map.
        game.World.Input.Release(at);
        game.Host.Step();
        Assert.True(CanvasGlobalMenu.Instance!.menuPlay!.ActiveSelf);
        Assert.Equal(rest, coin.LocalScale.X, 4);
    }

    [Fact]
    public void A_level_whose_file_is_refused_is_explained_with_a_way_back()
    {
        // Winning level 1 opens level 2, so a silent tap here comes from the refused file and not
        // from a lock.
        var game = new MapGame(won: [1], files: files => files.Add("Levels/2", "MODE 0\nSIZE 3/3\nLIMIT 0/20\nCOLOR LIMIT 9\n"));
        var heard = Listen();

        game.Tap(game.OnScreen(game.Button(2)!.gameObject));

        Assert.Empty(heard);
        Assert.True(game.Map.levelError!.ActiveSelf);
        Assert.NotEqual("", game.Map.levelErrorText!.text);

        game.Map.levelError.Find("Panel/BackToMap")!.GetComponent<UiButton>()!.Click();
        Assert.False(game.Map.levelError.ActiveSelf);
    }

    [Fact]
    public void The_levels_after_the_shipped_ones_are_closed_and_marked_coming_soon()
    {
        var game = new MapGame(won: Enumerable.Range(1, 30));

        Assert.True(game.Button(31)!.Closed);
        Assert.True(game.Button(31)!.lockImage!.ActiveSelf);
        Assert.True(game.Map.locationsList[2].comingSoon!.ActiveSelf);
        Assert.False(game.Map.locationsList[1].comingSoon!.ActiveSelf);
    }
}
