using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Hints;

public class HintSearchTests
{
    private static (TestGame Game, Moments Moments) Start(string level)
    {
        var game = new TestGame(level, start: false);
        var moments = new Moments(game.Level);
        game.RunToPlaying();
        game.Host.RunUntil(() => moments.FirstOutcome is not null, 5);
        return (game, moments);
    }

    [Theory]
    // An L: one above the corner (2,2), one to its right; found when the corner is scanned.
    [InlineData(5, 5, "2,1 2,2 3,2", "2,1 2,2 3,2")]
    [InlineData(5, 5, "1,1 2,2 3,3", "1,1 2,2 3,3")]
    [InlineData(5, 5, "1,3 2,2 3,1", "1,3 2,2 3,1")]
    // The corner of this L is not tried in column 1 with the cell above it first; a later shape
    // finds the same dots there in another order.
    [InlineData(5, 5, "2,1 2,2 1,2", "2,1 2,2 1,2")]
    [InlineData(5, 5, "1,1 1,2 0,2", "0,2 1,2 1,1")]
    // Below-and-right of the corner is not tried in the second-last column with the cell below first.
    [InlineData(5, 5, "2,1 2,2 3,1", "2,2 2,1 3,1")]
    [InlineData(5, 5, "3,1 3,2 4,1", "4,1 3,1 3,2")]
    [InlineData(35, 5, "34,1 34,2 34,3", "34,1 34,2 34,3")]
    public void A_triple_is_found_and_its_dots_come_in_the_order_of_the_shape_that_matched(int cols, int rows, string colour0, string hint)
    {
        var (_, moments) = Start(HintBoard.Text(cols, rows, colour0));

        Assert.Equal("hint", moments.FirstOutcome);
        Assert.Equal(hint, moments.Hints[0]);
    }

    [Theory]
    [InlineData("0,2 2,2 4,2", "")]
    [InlineData("2,0 2,2 2,4", "")]
    [InlineData("0,0 2,2 4,4", "")]
    public void Dots_no_chain_can_connect_give_no_hint_and_the_board_counts_as_dead(string colour0, string caged)
    {
        var (game, moments) = Start(HintBoard.Text(5, 5, colour0, caged));

        Assert.Equal("regen", moments.FirstOutcome);
        Assert.DoesNotContain(game.Level.GetItems(), dot => dot.anim!.Triggers.Contains("tip"));
    }

    [Theory]
    // An L whose corner, the only dot a chain could start from under the shapes, is caged.
    [InlineData("2,1 2,2 3,2", "2,2", "", "00", "2,2 2,1 3,2")]
    // A pair stacked with a third diagonal to it: the shapes see it only from the cell beside the
    // pair, so a hole, a block or a cage there hid it.
    [InlineData("2,1 2,2 3,3", "", "2,3", "00", "2,1 2,2 3,3")]
    [InlineData("2,1 2,2 3,3", "", "2,3", "14", "2,1 2,2 3,3")]
    [InlineData("2,1 2,2 3,3", "", "2,3", "17", "2,1 2,2 3,3")]
    [InlineData("2,1 2,2 3,3", "2,3", "", "00", "2,1 2,2 3,3")]
    [InlineData("3,1 2,2 2,3", "", "2,1", "18", "3,1 2,2 2,3")]
    public void A_chain_no_shape_covers_is_still_a_move_it_is_pointed_at_and_the_board_is_kept(
        string colour0, string caged, string gaps, string gap, string hint)
    {
        var (game, moments) = Start(HintBoard.Text(5, 5, colour0, caged, gaps, gap));
        game.Host.RunFor(4);

        Assert.Equal("hint", moments.FirstOutcome);
        Assert.Equal(hint, moments.Hints[0]);
        Assert.Empty(moments.TimesOf("regen"));

        Drag.Chain(game.Host, game.Level, HintBoard.Cells(hint));
        Assert.Equal(1, game.Level.moveID);
    }

    [Fact]
    public void A_board_of_caged_dots_with_a_chain_is_played_not_lost()
    {
        var everyCell = string.Join(' ', Enumerable.Range(0, 25).Select(i => $"{i % 5},{i / 5}"));
        var level = HintBoard.Text(5, 5, "1,0 0,1 1,1", everyCell).Replace("CAGE 1", "CAGE 3", StringComparison.Ordinal);
        var (game, moments) = Start(level);
        game.Host.RunFor(4);

        Assert.Equal(GameState.Playing, game.Level.gameStatus);
        Assert.Empty(moments.TimesOf("regen"));
        Assert.Equal("0,1 1,0 1,1", moments.Hints[0]);

        Drag.Chain(game.Host, game.Level, (1, 0), (0, 1), (1, 1));
        Assert.True(game.Host.RunUntil(() => game.Settled, 5));
        Assert.Equal(24, game.Level.Limit);
        Assert.Equal(360, LevelManager.Score);
    }

    [Fact]
    public void A_triple_of_caged_dots_beside_the_scanned_cell_still_counts()
    {
        // The cage only stops the cell a chain would start from, so the shape's later cells may be caged.
        var (_, moments) = Start(HintBoard.Text(5, 5, "1,1 2,2 3,3", "2,2 3,3"));

        Assert.Equal("hint", moments.FirstOutcome);
        Assert.Equal("1,1 2,2 3,3", moments.Hints[0]);
    }
}
