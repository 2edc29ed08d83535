using System.Numerics;
using Pellora.Game.board;
using Pellora.Tools.Play;

namespace Pellora.Tools.Tests.Play;

/// <summary>
/// An ingredient level settles its first board as it opens: a chain drawn meanwhile would run a
/// second clearing beside that one, leaving a column of dots a cell away from where the game has them.
/// </summary>
public sealed class SettlingBoardTests
{
    [Fact]
    public void A_chain_drawn_as_an_ingredient_level_opens_leaves_every_dot_on_its_own_cell()
    {
        var game = new HeadlessGame("2470", 1500000151);
        Assert.True(game.Host.RunUntil(() => game.Level.gameStatus == GameState.Playing, 10));

        game.Drag([(5, 4), (4, 4), (3, 5), (2, 6)]);
        Assert.True(game.Host.RunUntil(() => game.Settled, 20));
        game.Host.RunFor(2);

        var astray = game.Level.GetItems().Where(dot => Flat(dot.gameObject.Position - dot.square.gameObject.Position).Length() > 0.05f)
            .Select(dot => $"{dot.square.col},{dot.square.row}");
        Assert.Empty(astray);
    }

    /// <summary>A dot stands a little in front of its cell; only the board's plane counts.</summary>
    private static Vector2 Flat(Vector3 offset) => new(offset.X, offset.Y);
}
