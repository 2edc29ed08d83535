/*
 * Tiny one-move levels make the outcome of a game certain: the constructor installs two that a
 * single chain wins, and tests that need a loss, or a level that stays open, install harder ones
 * before they play. The scripts then press buttons from popup to popup, and the tests read which
 * popups are open, bottom to top, along with the saved gems, lives and boosters. Label reads the
 * text shown on a popup.
 */
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>Flows across popups, played through pellora game as a player presses the buttons.</summary>
public sealed class PopupFlowTests : IDisposable
{
    // The one chain of the top row scores 30: it wins a level of stars 10/20/30 and loses one that asks for 1000.
    private const string OneMove = """
        MODE 0
        SIZE 4/4
        LIMIT 0/1
        COLOR LIMIT 4
        STARS {0}/{1}/{2}
        1001 1001 1001 1001
        1002 1003 1002 1003
        1003 1002 1003 1002
        1002 1003 1002 1003
        """;

    private const string Win = "chain 0,0 1,0 2,0";

    private readonly GameRun run = new();

    public PopupFlowTests()
    {
        // The three numbers fill the STARS line. A test may install the same level again with
        // other numbers, as long as it does so before it plays.
        run.Level(1, string.Format(OneMove, 10, 20, 30));
        run.Level(2, string.Format(OneMove, 10, 20, 30));
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_win_leads_through_the_next_level_button_to_the_start_popup_of_the_next_level()
    {
        var (status, states, error) = run.Play([.. GameRun.IntoLevel1, Win, "wait 8", "dump", "press MenuComplete NextLevel", "wait 3", "dump", "press MenuPlay Play", "wait 3"]);

        Assert.True(status == 0, error);
        Assert.Equal(["MenuComplete"], GameRun.Popups(states[0]));
        Assert.Equal("Win", states[0].GetProperty("state").GetString());
        // The chain scores 30, which just reaches the third threshold of 10/20/30, so all three
        // stars are saved.
        Assert.Equal(3, GameRun.Store(states[0], "Level.001.StarsCount").GetInt32());
        Assert.Equal(["MenuPlay"], GameRun.Popups(states[1]));
        Assert.Equal("Level 2", Label(states[1], "MenuPlay", "Image/Title"));
        Assert.Equal("Playing", states[2].GetProperty("state").GetString());
        Assert.Equal(2, GameRun.Store(states[2], "OpenLevel").GetInt32());
    }

    [Fact]
    public void A_booster_chosen_on_a_start_popup_left_without_playing_is_not_spent_on_the_next_level_started_at_once()
    {
        run.Level(8, string.Format(OneMove, 1000, 2000, 3000));
        run.Level(9, string.Format(OneMove, 1000, 2000, 3000));
        // There is no wait between "map 9" and the press on Play, so level 9 starts as soon as its
        // popup is asked for. A choice of Stripes left over from the popup of level 8 would be
        // spent here.
        var state = run.Final("set CurrentUnlockedLevel 9", "set Level.007.StarsCount 1", "set Level.008.StarsCount 1", "set Unlock_Stripes 1",
            "play", "wait 2", "map 8", "wait 2", "press MenuPlay Stripes", "key Escape", "wait 1", "map 9", "press MenuPlay Play", "wait 3");

        Assert.Equal("Playing", state.GetProperty("state").GetString());
        // Five is the untouched stock; spending the booster would leave 4.
        Assert.Equal(5, GameRun.Store(state, "Stripes").GetInt32());
    }

    [Fact]
    public void A_level_start_spends_one_life_however_often_play_is_pressed_on_its_way_out()
    {
        // The second press follows the first with no wait, while the popup is still closing. One
        // start takes the lives from 5 to 4; counting both presses would leave 3.
        var state = run.Final("play", "wait 2", "map 1", "wait 2", "press MenuPlay Play", "press MenuPlay Play", "wait 3");

        Assert.Equal("Playing", state.GetProperty("state").GetString());
        Assert.Equal(4, state.GetProperty("profile").GetProperty("Lifes").GetInt32());
        Assert.Equal(4, GameRun.Store(state, "Lifes").GetInt32());
    }

    [Fact]
    public void With_no_lives_the_start_popup_leads_to_the_life_shop_and_too_few_gems_to_the_gem_shop()
    {
        // The "kill" after the "set" lines starts the game again on the profile, so play begins
        // with no lives and 3 gems. The states are the life shop, the gem shop over it, and the
        // view after the back key.
        var (status, states, error) = run.Play(
            "set Lifes 0", "set Gems 3", "kill",
            "play", "wait 2", "map 1", "wait 2", "press MenuPlay Play", "wait 1", "dump",
            "press LiveShop BuyLife", "wait 1", "dump",
            "key Escape", "wait 1");

        Assert.True(status == 0, error);
        Assert.Equal("LiveShop", GameRun.Popups(states[0])[^1]);
        // A refill costs 10 gems and the player has 3, which is why BuyLife leads on to the gem
        // shop.
        Assert.Equal("10", Label(states[0], "LiveShop", "Image/BuyLife/Price"));
        // Only the top two popups are compared, so the test does not depend on what lies below
        // them.
        Assert.Equal(["LiveShop", "GemsShop"], GameRun.Popups(states[1])[^2..]);

        // The back key closes the gem shop alone.
        Assert.Equal("LiveShop", GameRun.Popups(states[2])[^1]);
        // The pair is gems and lives: a refused purchase must neither take the 3 gems nor give a
        // life, at any of the three stages.
        Assert.All(states, state => Assert.Equal((3, 0), (GameRun.Store(state, "Gems").GetInt32(), GameRun.Store(state, "Lifes").GetInt32())));
        Assert.All(states, state => Assert.Equal("Map", state.GetProperty("state").GetString()));
    }

    [Fact]
    public void A_continue_with_too_few_gems_opens_the_gem_shop_and_spends_nothing()
    {
        // This replaces the easy level 1 from the constructor. The same chain now scores 30
        // against a first star at 1000 and uses up the only move, so the level is lost and a
        // continue is offered.
        run.Level(1, string.Format(OneMove, 1000, 2000, 3000));
        var (status, states, error) = run.Play(["set Gems 3", "kill", .. GameRun.IntoLevel1, Win, "wait 8", "dump", "press MenuContinue BuyFailedContinue", "wait 1"]);

        Assert.True(status == 0, error);
        Assert.Equal(["MenuContinue"], GameRun.Popups(states[0]));
        Assert.Equal(["MenuContinue", "GemsShop"], GameRun.Popups(states[1]));
        Assert.All(states, state => Assert.Equal(3, state.GetProperty("profile").GetProperty("Gems").GetInt32()));
        Assert.Equal("GameOver", states[1].GetProperty("state").GetString());
    }

    [Theory]
    [InlineData(5, "OpenGemsMap", "GemsShop")]
    [InlineData(5, "Settings", "Settings")]
    [InlineData(4, "LifeShopMap", "LiveShop")]
    [InlineData(5, "LifeShopMap", null)]
    public void The_map_s_global_buttons_open_their_popups(int lifes, string handler, string? popup)
    {
        // The press is the fifth line, which the expected message below names. A run stopped by it
        // still returns a last state, so the checks at the end hold for both outcomes.
        var (status, states, error) = run.Play($"set Lifes {lifes}", "kill", "play", "wait 2", $"press GUIEvents {handler}", "wait 1");

        // With every life there the life shop stays shut, and the press that opened nothing stops the run.
        Assert.True(status == (popup is null ? 2 : 0), error);
        if (popup is null)
        {
            Assert.EndsWith($"test.game:5: GUIEvents {handler} was pressed and nothing happened", error.TrimEnd());
        }

        Assert.Equal("map", states[^1].GetProperty("scene").GetString());
        Assert.Equal(popup is null ? [] : [popup], GameRun.Popups(states[^1]));
    }

    [Fact]
    public void The_level_s_pause_button_opens_the_pause_popup()
    {
        var state = run.Final([.. GameRun.IntoLevel1, "press GUIEvents Pause", "wait 1"]);

        Assert.Equal("Pause", state.GetProperty("state").GetString());
        Assert.Equal(["MenuPause"], GameRun.Popups(state));
    }

    /// <summary>
    /// GetProperty throws when the popup or the path is absent, so a label that is not shown fails
    /// the test rather than reading as null.
    /// </summary>
    private static string? Label(JsonElement state, string popup, string path) =>
        state.GetProperty("labels").GetProperty(popup).GetProperty(path).GetString();
}
