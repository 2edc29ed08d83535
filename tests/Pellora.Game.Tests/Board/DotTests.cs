/*
 * Checks how a dot gets its colour or becomes an ingredient, and which dots the level manager may
 * pick at random. The tests build a small board, overwrite colours and types to reach a known
 * state, and then call GenColor on a single dot or let the board refill. Rules about chance are
 * checked in three ways: by repeating the draw until the outcomes have shown themselves, by
 * counting against wide limits, or by replaying the same seed beside the game. Ingredients are
 * told apart by colour, 1000 for kind 0 and 1001 for kind 1.
 */
using Pellora.Engine.Platform;
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Board;

public class DotTests
{
    // Three colours; a cage on the right edge of the top row and one in the bottom row.
    private static readonly string Probes = Levels.Text("0", 25, 3, "10 10 10 10 13", "10 10 10 13 10");

    /// <summary>
    /// Both kinds are wanted nine times, far more than the tests place, so the counts do not stop
    /// new ingredients unless a test lowers them.
    /// </summary>
    private static readonly string Ingredients =
        "MODE 1\nCOLLECT COUNT 9/9\nCOLLECT ITEMS 0/1\nSIZE 3/3\nLIMIT 0/25\nCOLOR LIMIT 4\nSTARS 1/2/3\n10 10 10\n10 10 10\n10 10 10\n";

    /// <summary>Colours given as "col,row=colour" pairs.</summary>
    private static void Paint(TestGame game, string colours)
    {
        foreach (var pair in colours.Split(' '))
        {
            var (cell, colour) = (pair.Split('=')[0].Split(','), int.Parse(pair.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
            game.Dot(int.Parse(cell[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(cell[1], System.Globalization.CultureInfo.InvariantCulture)).COLOR = colour;
        }
    }

    /// <summary>
    /// At 1,0 the colour 0 to the left stays allowed, so column 0 is not probed. At 3,0 the colour
    /// 1 stays allowed although the caged cells to the right and below hold it, yet 4,1 does avoid
    /// the 0 in the cage on its left. The 2 painted at 0,1 belongs to the cell that follows 4,0 in
    /// row order, and shows that the right edge does not wrap round.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "0,0=0 2,0=1 1,1=1", "0 2")]
    [InlineData(2, 0, "1,0=0 3,0=1 2,1=1", "2")]
    [InlineData(3, 0, "2,0=0 4,0=1 3,1=1", "1 2")]
    [InlineData(4, 0, "3,0=0 4,1=1 0,1=2", "2")]
    [InlineData(4, 1, "3,1=0", "1 2")]
    public void A_new_colour_avoids_the_left_right_and_lower_neighbours_it_may_probe(int col, int row, string neighbours, string allowed)
    {
        var game = new TestGame(Probes);
        Paint(game, neighbours);
        var dot = game.Dot(col, row);

        var seen = new SortedSet<int>();
        // Forty draws leave practically no chance that one of two allowed colours goes unseen.
        for (var i = 0; i < 40; i++)
        {
            dot.GenColor();
            seen.Add(dot.COLOR);
        }

        Assert.Equal(allowed, string.Join(" ", seen));
    }

    [Theory]
    [InlineData("1,0=0 3,0=1 2,1=2", 11)]
    [InlineData("1,0=0 3,0=1 2,1=2", 12)]
    [InlineData("1,0=0 3,0=1 2,1=2", 13)]
    [InlineData("1,0=1 3,0=1 2,1=1", 11)]
    [InlineData("1,0=1 3,0=1 2,1=1", 12)]
    public void The_colour_is_a_first_draw_over_all_colours_replaced_by_a_draw_over_the_candidates(string neighbours, int seed)
    {
        var game = new TestGame(Probes);
        Paint(game, neighbours);
        var excluded = neighbours.Split(' ').Select(p => int.Parse(p[^1..], System.Globalization.CultureInfo.InvariantCulture)).ToHashSet();
        var candidates = Enumerable.Range(0, 3).Where(c => !excluded.Contains(c)).ToList();
        // Replays the draws in the order the game must make them. With neighbours 0, 1 and 2 no
        // candidate is left, so the first draw stands and no second is made; with neighbours that
        // are all 1, the second draw picks from 0 and 2. Adding, dropping or reordering a draw in
        // GenColor breaks this.
        var mirror = new GameRandom(seed);
        var expected = mirror.Range(0, 3);
        if (candidates.Count > 0)
        {
            expected = candidates[mirror.Range(0, candidates.Count)];
        }

        // Reseeded after the board is built, because building it uses up random numbers as well.
        game.World.Random.Reseed(seed);
        game.Dot(2, 0).GenColor();

        Assert.Equal(expected, game.Dot(2, 0).COLOR);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void Dots_take_only_the_level_s_colours_at_the_start_and_in_refills(int colours)
    {
        var game = new TestGame(Levels.Plain(7, 9, colours));
        for (var col = 0; col < 7; col++)
        {
            game.RemoveDot(col, 8);
            game.RemoveDot(col, 3);
        }

        game.Resolve();

        // All 63 cells are full again, so the 14 removed dots were replaced before the colours are
        // looked at.
        Assert.Equal(63, game.Level.GetItems().Count);
        Assert.Equal(Enumerable.Range(0, colours), game.Level.GetItems().Select(d => d.COLOR).Distinct().Order());
    }

    [Fact]
    public void Every_colour_has_a_fair_share_of_a_new_board()
    {
        var counts = new int[4];
        for (var seed = 1; seed <= 5; seed++)
        {
            foreach (var dot in new TestGame(Levels.Plain(7, 9, 4), seed).Level.GetItems())
            {
                counts[dot.COLOR]++;
            }
        }

        // Five boards of 63 dots give 315, or 78 for each of four colours in whole numbers; the
        // limits are two thirds and four thirds of that, 52 and 104.
        Assert.All(counts, count => Assert.InRange(count, 5 * 63 / 4 * 2 / 3, 5 * 63 / 4 * 4 / 3));
    }

    /// <summary>
    /// The digit is one more than the colour, so 4 gives colour 3. The level itself has a single
    /// colour, which means a dot not fixed by the digit is 0 and can be told apart at once.
    /// </summary>
    [Theory]
    [InlineData("2", 1)]
    [InlineData("4", 3)]
    [InlineData("6", 5)]
    public void A_colour_digit_fixes_the_first_dot_of_its_cell_but_not_the_dots_that_fall_in_later(string digit, int colour)
    {
        var game = new TestGame(Levels.Text("0", 25, 1, "10", "10", "10x" + digit));
        Assert.Equal(colour, game.Dot(0, 2).COLOR);

        game.RemoveDot(0, 2);
        game.Resolve();
        Assert.Equal(0, game.Dot(0, 2).COLOR);

        // With the whole column empty, GenerateNewItems makes a dot in the cell itself instead of
        // letting one fall in, and the digit applies again.
        foreach (var row in new[] { 0, 1, 2 })
        {
            game.RemoveDot(0, row);
        }

        game.Host.Step();
        game.Level.GenerateNewItems(false);
        game.Host.Step();
        Assert.Equal(colour, game.Dot(0, 2).COLOR);
    }

    [Fact]
    public void A_fixed_first_colour_wins_over_the_neighbours_it_would_otherwise_avoid()
    {
        // Left to the neighbour rule, two dots in a row down the column could not both be 0.
        var game = new TestGame(Levels.Text("0", 25, 2, "10x1", "10x1", "10x1"));

        Assert.All(game.Level.GetItems(), dot => Assert.Equal(0, dot.COLOR));
    }

    /// <summary>A settled ingredient level with exactly one ingredient of kind 0, in the bottom row.</summary>
    private static TestGame OneIngredient(string text = "")
    {
        var game = new TestGame(text.Length > 0 ? text : Ingredients);
        // The first board may already hold random ingredients, so they are all turned plain before
        // the one known ingredient is placed.
        foreach (var dot in game.Level.GetItems())
        {
            dot.CurrentType = ItemsTypes.NONE;
            dot.COLOR = 0;
        }

        game.Dot(0, 2).CurrentType = ItemsTypes.INGREDIENT;
        game.Dot(0, 2).COLOR = 1000;
        return game;
    }

    private static (int Ingredient0, int Ingredient1) Tally(Item dot, int trials, bool onlyNONEType = false)
    {
        var tally = (0, 0);
        for (var i = 0; i < trials; i++)
        {
            // Made plain before each draw, so that an ingredient from the last trial is not
            // counted as one already on the board; the same reset after the loop leaves the board
            // as it was found.
            dot.CurrentType = ItemsTypes.NONE;
            dot.COLOR = 0;
            dot.GenColor(-1, onlyNONEType);
            if (dot.CurrentType == ItemsTypes.INGREDIENT)
            {
                tally = dot.COLOR == 1000 ? (tally.Item1 + 1, tally.Item2) : (tally.Item1, tally.Item2 + 1);
            }
        }

        dot.CurrentType = ItemsTypes.NONE;
        dot.COLOR = 0;
        return tally;
    }

    [Fact]
    public void With_one_ingredient_on_the_board_a_new_dot_becomes_each_kind_in_turn_with_chance_one_in_twenty()
    {
        var game = OneIngredient();

        var (first, second) = Tally(game.Dot(1, 0), 4000);

        // 4000 / 20 = 200 of kind 0, then 3800 / 20 = 190 of kind 1.
        Assert.InRange(first, 150, 250);
        // A count like this strays by about 14 on average, so 50 either side leaves more than
        // three times that much room.
        Assert.InRange(second, 140, 240);
    }

    [Theory]
    [InlineData("bottom row")]
    [InlineData("only plain dots")]
    [InlineData("regenerating")]
    [InlineData("counts reached")]
    [InlineData("tutorial ingredient made")]
    [InlineData("zero counts")]
    public void Some_new_dots_never_become_ingredients(string reason)
    {
        // Reasons that concern the wanted counts must be in the level text before the game is
        // built; the others are applied to the running game below.
        var game = OneIngredient(reason switch
        {
            "counts reached" => Ingredients.Replace("COUNT 9/9", "COUNT 1/1", StringComparison.Ordinal),
            "zero counts" => Ingredients.Replace("COUNT 9/9", "COUNT 0/0", StringComparison.Ordinal),
            _ => "",
        });
        var dot = game.Dot(1, 0);
        switch (reason)
        {
            case "bottom row":
                dot = game.Dot(1, 2);
                break;
            case "regenerating":
                game.Level.gameStatus = GameState.RegenLevel;
                break;
            case "counts reached":
                // The helper has placed kind 0, so adding one of kind 1 brings both kinds to their
                // count of 1.
                game.Dot(2, 2).CurrentType = ItemsTypes.INGREDIENT;
                game.Dot(2, 2).COLOR = 1001;
                break;
            case "tutorial ingredient made":
                game.Level.ingrdientTutGenereted = true;
                break;
        }

        // Without the reason under test, 600 trials would make close to 60 ingredients, so a tally
        // of zero is not luck.
        Assert.Equal((0, 0), Tally(dot, 600, reason == "only plain dots"));
    }

    [Fact]
    public void A_cell_fixed_to_the_ingredient_makes_ingredient_zero_and_keeps_the_rest_of_the_first_board_plain()
    {
        var game = new TestGame(Ingredients.Replace("10 10 10\n10 10 10\n10 10 10", "10 10x7 10\n10 10 10\n10 10 10", StringComparison.Ordinal));

        Assert.Equal((ItemsTypes.INGREDIENT, 1000), (game.Dot(1, 0).CurrentType, game.Dot(1, 0).COLOR));
        // The other dots stay plain because making the fixed ingredient sets
        // ingrdientTutGenereted, the flag that stops random ones.
        Assert.Single(game.Level.GetItems(), d => d.CurrentType == ItemsTypes.INGREDIENT);
        Assert.True(game.Level.ingrdientTutGenereted);
    }

    [Fact]
    public void Random_dots_are_distinct_plain_uncaged_dots_that_are_not_being_cleared()
    {
        var game = new TestGame(Levels.Text("0", 25, 4, "10 10 13", "10 10 10"));
        // Each of the four other dots is ruled out for a different reason: 0,0 by its type, 1,0 by
        // the type it is about to take, 0,1 by being cleared and 2,0 by its cage.
        game.Dot(0, 0).CurrentType = ItemsTypes.VERTICAL_STRIPPED;
        game.Dot(1, 0).NextType = ItemsTypes.PACKAGE;
        game.Dot(0, 1).destroying = true;
        var eligible = new[] { game.Dot(1, 1), game.Dot(2, 1) };

        var orders = new HashSet<string>();
        for (var i = 0; i < 20; i++)
        {
            var all = game.Level.GetRandomItems(5);
            Assert.Equal(eligible.ToHashSet(), all.ToHashSet());
            Assert.Equal(2, all.Count);
            // The two eligible dots share row 1, so the column is enough to tell them apart. Over
            // 20 calls both orders must turn up, which shows that the list is shuffled even when
            // it holds all there is.
            orders.Add(string.Join(" ", all.Select(d => d.square.col)));
            Assert.Single(game.Level.GetRandomItems(1), d => eligible.Contains(d));
        }

        Assert.Equal(2, orders.Count);
        // A count of zero or less gives an empty list and does not throw, and so does a board with
        // nothing eligible, as checked last.
        Assert.Empty(game.Level.GetRandomItems(0));
        Assert.Empty(game.Level.GetRandomItems(-3));

        foreach (var dot in eligible)
        {
            dot.destroying = true;
        }

        Assert.Empty(game.Level.GetRandomItems(3));
    }
}
