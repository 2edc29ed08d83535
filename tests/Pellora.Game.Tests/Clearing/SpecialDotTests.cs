/*
 * Checks how special dots are made, what packages and colour bombs do to the board, which dots
 * count as special, and how ingredients and time bonuses are collected. Tests of an effect build a
 * fixed board, turn chosen dots with Moves.Make, and fire the effect directly through DestroyItem
 * or CheckChocoBomb instead of drawing a chain. Cells can be refilled afterwards, so these tests
 * take a snapshot once the specials are in place and judge the dots in it.
 */
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Clearing;

public class SpecialDotTests
{
    /// <summary>
    /// Each colour is (col + row) % 6, so no two dots side by side or one above the other match.
    /// </summary>
    private static readonly string[] Plain = ["0 1 2 3", "1 2 3 4", "2 3 4 5", "3 4 5 0"];

    [Theory]
    [InlineData(ItemsTypes.VERTICAL_STRIPPED)]
    [InlineData(ItemsTypes.HORIZONTAL_STRIPPED)]
    [InlineData(ItemsTypes.PACKAGE)]
    [InlineData(ItemsTypes.CHOCOBOMB)]
    public void The_development_hook_converts_a_dot_while_the_level_is_played(ItemsTypes kind)
    {
        var game = new TestGame(Layout.Text(Plain));
        var dot = game.Cell(1, 1).item!;
        dot.debugType = kind;
        game.Host.Step(3);

        Assert.Equal(kind, dot.CurrentType);
        Assert.Equal(ItemsTypes.NONE, dot.NextType);
        // A colour bomb gives up its colour for 555, while the other kinds keep the 2 of cell
        // (1,1).
        Assert.Equal(kind == ItemsTypes.CHOCOBOMB ? 555 : 2, dot.COLOR);
        var picture = dot.sprRenderer.sprite;
        // Stripes are a child object and leave the ordinary dot picture in place, so only the
        // other two kinds change the sprite.
        Assert.Equal(kind switch { ItemsTypes.PACKAGE => "package/Classic/2", ItemsTypes.CHOCOBOMB => "chocobomb", _ => "dot/Classic/2" }, picture);
        Assert.Equal(dot.IsExtraItem(), dot.gameObject.Find("Sprite/StripesWrapp") is not null);
    }

    [Fact]
    public void The_development_hook_leaves_ingredients_alone()
    {
        // The ingredient starts in the top row, so it is not collected while the test waits.
        var game = new TestGame(Layout.Collect("0 i 2", "1 2 3", "2 3 4"));
        var ingredient = game.Cell(1, 0).item!;
        ingredient.debugType = ItemsTypes.PACKAGE;
        game.Host.RunFor(0.2);

        Assert.Equal(ItemsTypes.INGREDIENT, ingredient.CurrentType);
    }

    /// <summary>
    /// The colour bomb stands at (2,2). A package at (0,0) reaches 2 x 2 cells, one at (3,3)
    /// reaches 2 x 2 less the bomb, and one at (1,1) reaches 3 x 3 less the bomb. That makes 4, 3
    /// and 8 dots, the package included.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0,0 1,0 0,1 1,1")]
    [InlineData(3, 3, "3,2 2,3 3,3")]
    [InlineData(1, 1, "0,0 1,0 2,0 0,1 1,1 2,1 0,2 1,2")]
    public void A_package_clears_the_block_around_it_clamped_to_the_board_and_spares_colour_bombs(int col, int row, string cleared)
    {
        var game = new TestGame(Layout.Text(Plain));
        Moves.Make(game, 2, 2, ItemsTypes.CHOCOBOMB);
        var package = Moves.Make(game, col, row, ItemsTypes.PACKAGE);
        var before = Moves.Snapshot(game);

        package.DestroyItem(true, "", true, false);
        game.Host.RunFor(0.6);

        var expected = cleared.Split(' ').Select(cell => cell.Split(',')).Select(p => (int.Parse(p[0]), int.Parse(p[1]))).ToHashSet();
        for (var c = 0; c < 4; c++)
        {
            for (var r = 0; r < 4; r++)
            {
                // Compares both ways: a listed dot must be gone, and one that is not listed must
                // still exist.
                Assert.True(expected.Contains((c, r)) == before[c, r].gameObject.IsDestroyed, $"cell {c},{r}");
            }
        }

        Assert.Equal(10 * expected.Count, LevelManager.Score);
    }

    [Theory]
    [InlineData(ItemsTypes.NONE)]
    [InlineData(ItemsTypes.VERTICAL_STRIPPED)]
    [InlineData(ItemsTypes.PACKAGE)]
    [InlineData(ItemsTypes.BOMB)]
    public void A_colour_bomb_acts_by_the_kind_of_the_dot_it_meets(ItemsTypes partner)
    {
        // Six dots have colour 1, among them the striped dot at (2,1) and the partner at (4,2).
        var game = new TestGame(Layout.Text(["0 1 2 1 3", "1 4 1 5 2", "3 1 0 4 1"]));
        var bomb = Moves.Make(game, 0, 0, ItemsTypes.CHOCOBOMB);
        var striped = Moves.Make(game, 2, 1, ItemsTypes.HORIZONTAL_STRIPPED);
        var other = partner == ItemsTypes.NONE ? game.Cell(4, 2).item! : Moves.Make(game, 4, 2, partner);
        var before = Moves.Snapshot(game);

        bomb.CheckChocoBomb(bomb, other);
        game.Host.RunFor(0.6);

        Assert.True(bomb.gameObject.IsDestroyed);
        for (var c = 0; c < 5; c++)
        {
            for (var r = 0; r < 3; r++)
            {
                var dot = before[c, r];
                if (dot == bomb)
                {
                    continue;
                }

                // Dots of other colours must still be in their own cells. This also shows that the
                // cleared striped dot did not sweep row 1, and that nothing has fallen after 0.6
                // s. With a BOMB partner the colour bomb is the only dot to go.
                if (dot.COLOR != 1 || partner == ItemsTypes.BOMB)
                {
                    Assert.Same(dot, game.Cell(c, r).item);
                    continue;
                }

                switch (partner)
                {
                    case ItemsTypes.NONE:
                        Assert.True(dot.gameObject.IsDestroyed);
                        break;
                    case ItemsTypes.PACKAGE:
                        Assert.Equal(ItemsTypes.PACKAGE, dot.CurrentType);
                        break;
                    default:
                        Assert.True(dot.IsExtraItem());
                        break;
                }
            }
        }

        // A plain partner clears the striped dot along with its colour. A striped or package
        // partner gives its kind to the dots of that colour instead, so they stay on the board.
        Assert.Equal(partner == ItemsTypes.NONE, striped.gameObject.IsDestroyed);
    }

    [Fact]
    public void Two_colour_bombs_send_waves_out_column_by_column_and_then_refill_the_board()
    {
        var game = new TestGame(Layout.Text(["0 1 2 3 4", "1 2 3 4 5"]));
        var bomb = Moves.Make(game, 2, 0, ItemsTypes.CHOCOBOMB);
        var partner = Moves.Make(game, 3, 1, ItemsTypes.CHOCOBOMB);
        var before = Moves.Snapshot(game);
        // An empty cell counts as gone just like a refilled one, since both differ from the
        // snapshot.
        bool Gone(int col) => Enumerable.Range(0, 2).All(row => game.Cell(col, row).item != before[col, row]);

        bomb.CheckChocoBomb(bomb, partner);
        game.Host.RunFor(0.15);
        // The bombs are in columns 2 and 3. Column 1 is gone by 0.15 s, columns 0 and 3 by 0.45 s,
        // and column 4 by 0.75 s.
        Assert.Equal([false, true, true, false, false], Enumerable.Range(0, 5).Select(Gone));
        game.Host.RunFor(0.3);
        Assert.Equal([true, true, true, true, false], Enumerable.Range(0, 5).Select(Gone));
        game.Host.RunFor(0.3);
        Assert.True(Enumerable.Range(0, 5).All(Gone));

        // The longer wave restarts the clearing routine 0.3 s after its last column.
        game.Host.RunFor(1.5);
        Assert.Equal(10, game.Level.GetItems().Count);
        // All ten dots score, the two bombs included.
        Assert.Equal(10 * 10, LevelManager.Score);
    }

    [Fact]
    public void The_specials_fired_before_a_win_are_every_dot_with_a_kind()
    {
        var game = new TestGame(Layout.Collect("0 1 2 i", "1 2 3 4", "2 3 4 5"));
        var specials = new[]
        {
            Moves.Make(game, 0, 0, ItemsTypes.VERTICAL_STRIPPED),
            Moves.Make(game, 1, 1, ItemsTypes.HORIZONTAL_STRIPPED),
            Moves.Make(game, 2, 2, ItemsTypes.PACKAGE),
            Moves.Make(game, 3, 2, ItemsTypes.CHOCOBOMB),
            game.Cell(3, 0).item!,
        };

        // The ingredient at (3,0) belongs in the list too, since its kind is not NONE. Comparing
        // sets leaves the order open.
        Assert.Equal(specials.ToHashSet(), game.Level.GetAllExtraItems().ToHashSet());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bulk_removal_takes_plain_dots_and_keeps_ingredients_and_striped_ones(bool withoutEffects)
    {
        var game = new TestGame(Layout.Collect("0 1 2 i", "1 2 3 4", "2 3 4 5"));
        var kept = new[] { Moves.Make(game, 0, 0, ItemsTypes.VERTICAL_STRIPPED), Moves.Make(game, 1, 2, ItemsTypes.HORIZONTAL_STRIPPED), game.Cell(3, 0).item! };
        var removed = game.Level.GetItems().Except(kept).ToList();

        game.Level.DestroyItems(withoutEffects);
        // The removed dots drop out of GetItems at once, while their objects are given 1.1 s to be
        // destroyed.
        Assert.Equal(kept.ToHashSet(), game.Level.GetItems().ToHashSet());
        game.Host.RunFor(1.1);

        Assert.All(removed, dot => Assert.True(dot.gameObject.IsDestroyed));
        Assert.All(kept, dot => Assert.False(dot.gameObject.IsDestroyed));
        Assert.Equal(0, LevelManager.Score);
    }

    /// <summary>
    /// In the third board the cell below the ingredient is a hole, so (1,1) is the lowest cell of
    /// its column although it is not in the last row.
    /// </summary>
    [Theory]
    [InlineData("0 1 2|3 4 5|i 0 1", 0, 2, true)]
    [InlineData("i 1 2|3 4 5|0 0 1", 0, 0, false)]
    [InlineData("0 1 2|3 i 5|0 x 1", 1, 1, true)]
    public void An_ingredient_in_the_lowest_cell_of_its_column_is_collected(string rows, int col, int row, bool collected)
    {
        var game = new TestGame(Layout.Collect(rows.Split('|')));
        game.Host.RunFor(1.5);

        Assert.Equal(collected ? 0 : 1, game.Level.CountIngredients(0));
        // An emptied cell gives null, which differs from INGREDIENT and so counts as collected, as
        // does a cell refilled with another dot.
        Assert.Equal(collected, game.Cell(col, row).item?.CurrentType != ItemsTypes.INGREDIENT);
        Assert.Equal(collected ? 10 : 0, LevelManager.Score);
    }

    [Fact]
    public void A_time_bonus_marker_adds_five_seconds_when_its_dot_is_cleared()
    {
        var game = new TestGame(Layout.Text(Plain, limit: "1/60"));
        // Stops the countdown, so that the limit changes only by the marker's five seconds.
        LevelManager.PopupstopTimer = true;
        var marked = game.Cell(0, 0).item!;
        // The marker is nothing more than a child object of the dot with this name.
        game.World.Create("5sec", marked.gameObject);
        var limit = game.Level.Limit;

        // These dots have colours 0, 1 and 2. They can still form a chain because Moves queues
        // dots without comparing colours.
        Moves.Play(game, (0, 0), (1, 0), (2, 0));

        Assert.Equal(limit + 5, game.Level.Limit);
    }
}
