using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Board;

public class LifecycleTests
{
    [Fact]
    public void A_level_runs_through_its_states_to_Playing_with_a_full_board()
    {
        var game = new TestGame(Levels.Plain(7, 9));
        Assert.Equal(GameState.Playing, game.Level.gameStatus);
        Assert.Equal(63, game.Level.GetItems().Count);
        Assert.All(game.Level.GetItems(), dot => Assert.InRange(dot.COLOR, 0, 3));
    }
}
