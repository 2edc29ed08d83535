/*
 * Runs a board for a while and reads what its obstacles display: the number on a cage's badge and
 * the scale of a thriving block, with and without reduced motion.
 */
using Pellora.Engine.Rendering;
using Pellora.Game.Tests.Clearing;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Obstacles;

public class ObstacleLookTests
{
    [Fact]
    public void A_cage_s_badge_shows_its_strength_and_what_a_chain_too_short_to_break_it_leaves()
    {
        var game = new TestGame(Layout.Text(["0 13:1 2 3", "1 2 3 4", "2 3 4 5"], extra: "CAGE 4"));
        var badge = game.Cell(1, 0).block[^1].Find("Badge/Text")!.GetComponent<TextLabel>()!;
        game.Host.RunFor(0.1);
        Assert.Equal("4", badge.text);

        Moves.Play(game, Moves.First(game, 3));
        game.Host.RunFor(0.1);

        Assert.Equal("1", badge.text);
    }

    [Theory]
    [InlineData(0, 0.03f)]
    [InlineData(1, 0.008f)]
    public void A_thriving_block_swells_slowly_and_much_less_with_reduced_motion(int reduced, float least)
    {
        var game = new TestGame(Layout.Text(["1 18 2", "2 3 4"]));
        // Set after the board is built, so the block has to pick the option up while it runs.
        game.Store.SetInt(AccessOptions.ReducedMotion, reduced);
        var moss = game.Cell(1, 0).block[^1];
        var widest = 0f;
        for (var i = 0; i < 30; i++)
        {
            game.Host.RunFor(0.1);
            widest = MathF.Max(widest, MathF.Abs(moss.LocalScale.X - 1f));
            // Width gained is height lost, so a scale of 1.04 across goes with 0.96 down.
            Assert.Equal(2f, moss.LocalScale.X + moss.LocalScale.Y, 3);
        }

        Assert.InRange(widest, least, reduced == 0 ? 0.05f : 0.015f);
    }
}
