/*
 * Feeds malformed script lines to pellora game and checks that the whole script is refused before
 * anything is played. GameRun reads the script itself before it prepares a new profile and leaves
 * the folder uncreated when reading fails, which is what lets the test use the missing folder as
 * proof that the game never opened it.
 */
namespace Pellora.Tools.Tests.Game;

public sealed class GameScriptTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("tapp CanvasGlobal", "unknown line \"tapp\"")]
    [InlineData("press MenuPlay", "press expects POPUP HANDLER [N]")]
    [InlineData("press BoostShop BuyBoost 0", "N must be a whole number from 1")]
    [InlineData("chain 0,0 1-0", "cells are written C,R")]
    [InlineData("key Return", "no such key \"Return\" (the keys are Escape, Left, Right, Up, Down, Tab, ShiftTab, Space or Enter)")]
    [InlineData("key shifttab", "no such key \"shifttab\"")]
    [InlineData("call Bankrupt", "no such call \"Bankrupt\"")]
    [InlineData("call BuyTicketsButton", "call expects BuyTicketsButton N")]
    [InlineData("wait -1", "wait expects seconds from 0 to 3600")]
    [InlineData("clock 60", "clock expects +SECONDS")]
    [InlineData("kill 60", "kill expects +SECONDS")]
    [InlineData("set Gems many", "Gems holds a whole number")]
    [InlineData("set RestLifeTimer soon", "RestLifeTimer holds a decimal number")]
    [InlineData("dump now", "dump takes nothing after it")]
    public void A_misspelt_line_is_refused_with_its_place_before_the_game_starts(string line, string problem)
    {
        // The bad line is the fourth, after a comment and a blank line, so the expected place 4
        // shows that both are counted. The valid dump ahead of it must print nothing.
        var (status, states, error) = run.Play("dump", "# a comment", "", line);

        Assert.Equal(2, status);
        Assert.Empty(states);
        Assert.StartsWith($"pellora: {Path.Combine(run.Folder, "test.game")}:4: {problem}", Assert.Single(error.TrimEnd().Split('\n')));
        Assert.False(Directory.Exists(run.Profile), "the profile was opened");
    }
}
