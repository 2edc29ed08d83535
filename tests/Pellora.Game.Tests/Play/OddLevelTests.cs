using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Play;

/// <summary>Levels a designer could write by mistake: the game must neither fail nor hang on them.</summary>
public class OddLevelTests
{
    [Theory]
    [InlineData("MODE 0\nSIZE 3/2\nLIMIT 0/10\nCOLOR LIMIT 3\nSTARS 10/20/30\n00 00 00\n00 00 00\n", GameState.GameOver)]
    [InlineData("MODE 1\nSIZE 3/3\nLIMIT 0/10\nCOLOR LIMIT 3\nSTARS 10/20/30\n10 10 10\n10 10 10\n10 10 10\n", GameState.Playing)]
    [InlineData("MODE 3\nSIZE 3/3\nLIMIT 0/10\nCOLOR LIMIT 3\nSTARS 10/20/30\n10 10 10\n10 10 10\n10 10 10\n", GameState.Playing)]
    [InlineData("MODE 5\nSIZE 3/3\nLIMIT 0/10\nCOLOR LIMIT 3\nSTARS 10/20/30\n10 10 10\n10 10 10\n10 10 10\n", GameState.Playing)]
    // Caged dots can be chained, so a board of cages is played.
    [InlineData("MODE 0\nSIZE 3/3\nLIMIT 0/10\nCOLOR LIMIT 3\nSTARS 10/20/30\n13 13 13\n13 13 13\n13 13 13\n", GameState.Playing)]
    public void The_level_runs_without_failing_and_never_hangs_its_board(string text, GameState after)
    {
        var game = new TestGame(text, start: false);
        Assert.True(game.Host.RunUntil(() => game.Level.gameStatus is GameState.Playing or GameState.GameOver, 10));

        game.Host.RunFor(30);

        Assert.Equal(after, game.Level.gameStatus);
        Assert.False(game.Level.DragBlocked);
        Assert.Equal(0, game.World.Log.ErrorCount);
    }
}
