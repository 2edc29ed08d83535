/*
 * Checks how stars in the store decide which levels are open, and how the map shows this. Most
 * tests start a MapGame with a list of won levels and compare the map, the stored
 * CurrentUnlockedLevel, the marker and the buttons. Changes made to the store afterwards reach the
 * display through UpdateMap. The section table and the goal badge are checked by direct calls on
 * their own classes.
 */
using Pellora.Game.scene;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Map;

public class MapProgressTests
{
    /// <summary>
    /// Reads a list such as "1-4,6-8" into 1, 2, 3, 4, 6, 7, 8. A lone number is both first and
    /// last of its range, so it gives one level, and an empty text gives none.
    /// </summary>
    private static int[] Won(string levels) =>
        [.. levels.Split(',', StringSplitOptions.RemoveEmptyEntries).SelectMany(range =>
        {
            var ends = range.Split('-').Select(int.Parse).ToArray();
            return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
        })];

    [Theory]
    [InlineData("", 1, 2)]
    [InlineData("1", 2, 3)]
    [InlineData("1-9", 10, 11)]
    [InlineData("1-4,6-8", 9, 10)]
    public void The_current_level_is_the_highest_one_whose_previous_level_has_a_star(string won, int current, int firstLocked)
    {
        // With "1-4,6-8" the current level is 9, since 8 has a star; the unwon level 5 does not
        // hold it back.
        var game = new MapGame(won: Won(won));

        Assert.Equal(current, game.Map.getCurrentLevel());
        Assert.Equal(current, game.Store.GetInt("CurrentUnlockedLevel"));
        Assert.False(game.Map.IsLevelLocked(current));
        Assert.True(game.Map.IsLevelLocked(firstLocked));
        Assert.Equal("Level" + current, game.World.Find("Marker")!.Parent!.Name);
    }

    [Fact]
    public void A_gap_in_the_stars_locks_only_the_level_after_the_gap()
    {
        var game = new MapGame(won: Won("1-4,6-8"));

        // Each level depends only on the one before it. Level 5 is open because 4 is won, 6 is
        // locked because 5 is not, even though 6 has a star, and 10 is locked because 9 has none.
        Assert.Equal([false, true, false, false, false, true], new[] { 5, 6, 7, 8, 9, 10 }.Select(game.Map.IsLevelLocked).ToArray());
    }

    [Fact]
    public void Winning_a_level_opens_the_next_the_next_time_the_map_is_shown()
    {
        var game = new MapGame();
        game.Map.progress.SaveLevelStarsCount(1, 1);

        // Saving the star alone does not move the stored current level; that happens in UpdateMap.
        Assert.Equal(1, game.Store.GetInt("CurrentUnlockedLevel"));
        game.Map.UpdateMap();

        Assert.Equal(2, game.Store.GetInt("CurrentUnlockedLevel"));
        Assert.False(game.Button(2)!.Closed);
        Assert.Equal("Level2", game.World.Find("Marker")!.Parent!.Name);
    }

    [Fact]
    public void The_table_gives_every_level_one_section_of_fifteen_in_order()
    {
        var game = new MapGame();
        var table = LevelMapAssistant.main!;

        Assert.Equal(280, table.GetLocationCount());
        // Orders count from 0, so order 0 holds levels 1 to 15 and order 279 holds 4186 to 4200.
        Assert.All(table.locationsInfo, row => Assert.Equal((row.order * 15 + 1, row.order * 15 + 15, 15), (row.firstLevel, row.lastLevel, row.levelCount)));
        Assert.Equal(279, table.FindOrder(4200));
        // Numbers just outside the table, 4201 and 0, give null and not a section.
        Assert.Null(table.CreateNewLocationByLevelNumber(4201));
        Assert.Null(table.CreateNewLocationByLevelNumber(0));
    }

    [Theory]
    [InlineData(999, LevelButton.NumberSize)]
    [InlineData(1000, LevelButton.SmallNumberSize)]
    [InlineData(1001, LevelButton.SmallNumberSize)]
    public void Four_digit_levels_use_the_smaller_number(int level, float size)
    {
        // 999 wins make 1000 the current level. The three levels tested all lie in the section
        // from 991 to 1005, so their buttons exist when the map opens there.
        var game = new MapGame(won: Enumerable.Range(1, 999));

        var label = game.Button(level)!.levelNumber!;
        Assert.Equal((level.ToString(), size), (label.text, label.fontSize));
    }

    [Fact]
    public void Stars_and_the_chest_name_follow_the_store()
    {
        var game = new MapGame(won: [1, 2]);
        // Level 2 started with one star and is raised to three, while level 1 keeps its one.
        game.Store.SetInt(StoreMapProgressManager.Key(2), 3);
        game.Map.UpdateMap();

        var one = game.Button(1)!;
        var two = game.Button(2)!;
        Assert.Equal((true, false, false), (one.star1!.ActiveSelf, one.star2!.ActiveSelf, one.star3!.ActiveSelf));
        Assert.Equal((true, true, true), (two.star1!.ActiveSelf, two.star2!.ActiveSelf, two.star3!.ActiveSelf));
        Assert.NotNull(game.Map.locationsList[0].boxParent!.Find("15"));
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(false, 1, 1)]
    [InlineData(false, 2, 2)]
    [InlineData(false, 3, 3)]
    [InlineData(false, 4, 5)]
    [InlineData(false, 5, 6)]
    [InlineData(true, 0, 4)]
    [InlineData(true, 5, 4)]
    public void The_goal_badge_keeps_the_clock_apart_from_cages_and_bombs(bool time, int goal, int sprite)
    {
        // Sprite 4 is kept for timed levels whatever the goal. Goals 0 to 3 use their own number
        // and goals 4 and 5 move up by one, to 5 and 6.
        Assert.Equal(sprite, MapTargetIcon.SpriteIndex((board.Target)goal, time));
    }
}
