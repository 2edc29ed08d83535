using System.Numerics;
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Hints;

/// <summary>
/// The search's "is there a move" against every chain of three the finger could draw, over random
/// boards of holes, obstacles, cages, block layers and dots of every kind.
/// </summary>
public class MoveSearchTests
{
    private static readonly SquareTypes[] Obstacles = [SquareTypes.SOLIDBLOCK, SquareTypes.UNDESTROYABLE, SquareTypes.THRIVING];

    private static readonly ItemsTypes[] Kinds =
    [
        ItemsTypes.INGREDIENT, ItemsTypes.BOMB, ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.HORIZONTAL_STRIPPED,
        ItemsTypes.PACKAGE, ItemsTypes.CHOCOBOMB,
    ];

    [Theory]
    [InlineData(7, 9, 1)]
    [InlineData(5, 5, 2)]
    [InlineData(9, 6, 3)]
    [InlineData(3, 3, 4)]
    // Wider than a row mask: the shapes look cell by cell there.
    [InlineData(35, 4, 5)]
    public void The_search_finds_a_move_exactly_when_the_finger_could_draw_a_chain_of_three(int cols, int rows, int seed)
    {
        var game = new TestGame(Levels.Plain(cols, rows, 4));
        var level = game.Level;
        var cells = level.GetSquares();
        var dots = cells.ToDictionary(cell => cell, cell => cell.item!);
        var random = new Random(seed);
        var outcomes = new List<bool>();
        for (var board = 0; board < 80; board++)
        {
            Scramble(random, dots);
            var expected = AnyChain(level.GetItems());

            var found = TipsManager.THIS!.BoardHasMove();

            Assert.True(expected == found, $"board {board}: a chain {(expected ? "exists" : "does not exist")}\n{Picture(level)}");
            if (found)
            {
                var hint = TipsManager.THIS.nextMoveItems;
                Assert.True(CanBeDrawn(hint) && hint.All(dot => dot.square.item == dot), $"board {board}: {Moments.CellsOf(hint)} is no chain\n{Picture(level)}");
            }

            outcomes.Add(found);
        }

        // Both answers must come up often enough for the comparison to mean something.
        Assert.InRange(outcomes.Count(found => found), 10, 70);
    }

    private static void Scramble(Random random, Dictionary<Square, Item> dots)
    {
        var gapRate = random.NextDouble();
        var cageRate = random.NextDouble() * 0.5;
        var colours = random.Next(3, 7);
        foreach (var (cell, dot) in dots)
        {
            var roll = random.NextDouble();
            if (roll < gapRate)
            {
                cell.type = random.Next(2) == 0 ? SquareTypes.NONE : Obstacles[random.Next(Obstacles.Length)];
                cell.item = null;
                continue;
            }

            cell.type = random.NextDouble() < cageRate ? SquareTypes.WIREBLOCK : random.Next(5) == 0 ? SquareTypes.BLOCK : SquareTypes.EMPTY;
            cell.item = dot;
            dot.CurrentType = random.Next(4) == 0 ? Kinds[random.Next(Kinds.Length)] : ItemsTypes.NONE;
            dot.COLOR = dot.CurrentType switch
            {
                ItemsTypes.INGREDIENT => 1000 + random.Next(2),
                ItemsTypes.CHOCOBOMB => 555,
                _ => random.Next(colours),
            };
        }
    }

    /// <summary>Every ordered triple of dots, by the rules of the finger: no ingredient, one colour, each step under two cells.</summary>
    private static bool AnyChain(List<Item> dots)
    {
        foreach (var a in dots)
        {
            foreach (var b in dots.Where(b => b != a && Step(a, b)))
            {
                foreach (var c in dots)
                {
                    if (IsChain([a, b, c]))
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    /// <summary>The hint's dots in some order: a shape lists the middle of a bent triple first.</summary>
    private static bool CanBeDrawn(List<Item> dots) =>
        dots.Count == 3 && (IsChain([dots[1], dots[0], dots[2]]) || IsChain([dots[0], dots[1], dots[2]]) || IsChain([dots[0], dots[2], dots[1]]));

    private static bool IsChain(List<Item> chain) =>
        chain.Count == 3 && chain.Distinct().Count() == 3
        && chain.All(dot => dot.CurrentType != ItemsTypes.INGREDIENT && dot.COLOR == chain[0].COLOR)
        && Step(chain[0], chain[1]) && Step(chain[1], chain[2]);

    private static bool Step(Item from, Item to) =>
        Vector2.Distance(new Vector2(from.square.col, from.square.row), new Vector2(to.square.col, to.square.row)) < 2f;

    /// <summary>The board as rows of cells, for a failure message.</summary>
    private static string Picture(LevelManager level) =>
        string.Join('\n', Enumerable.Range(0, level.maxRows).Select(row => string.Join(' ', Enumerable.Range(0, level.maxCols).Select(col =>
        {
            var cell = level.GetSquare(col, row)!;
            var dot = cell.item is null ? "--" : $"{cell.item.CurrentType.ToString()[..2]}{cell.item.COLOR}";
            return (cell.type == SquareTypes.WIREBLOCK ? "#" : " ") + dot;
        }))));
}
