/*
 * Checks that static settings changed while one game runs do not leak into the next: the
 * rate-prompt numbers and the screen are overwritten after the first game's step, and building a
 * second game must bring back the starting values.
 */
using Pellora.Game.analytics;
using Pellora.Game.profile;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Board;

public sealed class FreshGameTests
{
    [Fact]
    public void A_second_game_in_one_process_starts_with_the_rate_prompt_and_screens_of_a_first_start()
    {
        var first = new TestGame(Levels.Plain(5, 5), start: false);
        first.Host.Step();
        InitScript.ratePer_initial = 99;
        InitScript.ratePer_nextSteps = 99;
        InitScript.ratePer_Days = 99;
        AnalyticsU.changeScreen("Shop");

        var second = new TestGame(Levels.Plain(5, 5), start: false);

        Assert.Equal((3, 5, 1), (InitScript.ratePer_initial, InitScript.ratePer_nextSteps, InitScript.ratePer_Days));
        Assert.Equal("", AnalyticsU.currentScreen);
        GC.KeepAlive(second);
    }
}
