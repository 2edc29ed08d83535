using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Clearing;

/// <summary>Moves handed over the way a release does: the chain queued, the board locked, the clearing routine started.</summary>
public static class Moves
{
    public static void Start(TestGame game, params (int Col, int Row)[] chain)
    {
        var level = game.Level;
        foreach (var (col, row) in chain)
        {
            level.destroyAnyway.Add(game.Cell(col, row).item!);
        }

        level.DragBlocked = true;
        level.FindMatches();
    }

    public static void Play(TestGame game, params (int Col, int Row)[] chain)
    {
        Start(game, chain);
        Settle(game);
    }

    /// <summary>Runs until the move has resolved and any flower it earned has landed.</summary>
    public static void Settle(TestGame game)
    {
        var level = game.Level;
        game.Host.Step();
        Assert.True(game.Host.RunUntil(() => game.Settled && level.IsAllDestoyFinished() && !level.CheckFlowerStillFly(), 30), "the board did not settle");
        game.Host.RunFor(0.1);
    }

    /// <summary>Turns a dot into a special through the development hook, and waits for it.</summary>
    public static Item Make(TestGame game, int col, int row, ItemsTypes kind)
    {
        var dot = game.Cell(col, row).item!;
        dot.debugType = kind;
        Assert.True(game.Host.RunUntil(() => dot.CurrentType == kind, 2), $"the dot did not become {kind}");
        return dot;
    }

    /// <summary>The first n cells of the board, row by row.</summary>
    public static (int Col, int Row)[] First(TestGame game, int n) =>
        Enumerable.Range(0, n).Select(i => (i % game.Level.maxCols, i / game.Level.maxCols)).ToArray();

    public static Item[,] Snapshot(TestGame game)
    {
        var level = game.Level;
        var dots = new Item[level.maxCols, level.maxRows];
        for (var col = 0; col < level.maxCols; col++)
        {
            for (var row = 0; row < level.maxRows; row++)
            {
                dots[col, row] = game.Cell(col, row).item!;
            }
        }

        return dots;
    }

    public static IEnumerable<Flower> Flowers(TestGame game) =>
        game.Level.flowersPool.Select(pooled => pooled!.GetComponent<Flower>()!);
}
