/*
 * Feeds level text to LevelManager.ProcessGameDataFromString and checks the fields it sets, from
 * header keywords and cells to goal slots, then checks how LoadLevel picks a level from the stored
 * OpenLevel. Read takes a manager from an unstarted game unless the test passes one in; passing
 * the same one twice shows what a second read resets and what it keeps. Cells end up in one flat
 * array, at row * columns + column. Bad text ends in a LevelFormatException that carries the
 * problem and its line number, counted from 1.
 */
using Pellora.Game.board;
using Pellora.Game.profile;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Board;

public class LevelFileReaderTests
{
    private const string Example =
        "MODE 0\nSIZE 7/9\nLIMIT 0/25\nCOLOR LIMIT 4\nSTARS 1000/2000/3000\n"
        + "10 10 10 10 10 10 10\n10 20 60 13 10 10 10\n00 10 10 10 10 10 00\n10 10 10 10 10 10 10\n10 10 10 10 10 10 10\n"
        + "10 10 14 10 10 10 10\n10 10 10 10 10 10 10\n10 10 10 15 10 10 10\n10 10 10 1004 10 10 10\n";

    private static LevelManager NewLevel() => new TestGame(Levels.Plain(1, 1), start: false).Level;

    private static LevelManager Read(string text, LevelManager? level = null)
    {
        level ??= NewLevel();
        level.ProcessGameDataFromString(text, "test");
        return level;
    }

    /// <summary>Everything a read sets, as one comparable text.</summary>
    private static string Snapshot(LevelManager level) =>
        $"{level.target} {level.maxCols}x{level.maxRows} {level.limitType} {level.Limit} {level.colorLimit} "
        + $"{level.star1}/{level.star2}/{level.star3} blocks {level.targetBlocks} cages {level.TargetCages} | "
        + string.Join(" ", level.levelSquaresFile.Select(r => $"{(int)r.block}{(int)r.obstacle}{(int)r.colorType}"));

    [Fact]
    public void The_example_header_reads_a_seven_by_nine_score_level()
    {
        var level = Read(Example);

        Assert.Equal(Target.SCORE, level.target);
        Assert.Equal((7, 9), (level.maxCols, level.maxRows));
        Assert.Equal((LIMIT.MOVES, 25), (level.limitType, level.Limit));
        Assert.Equal(4, level.colorLimit);
        Assert.Equal((1000, 2000, 3000), (level.star1, level.star2, level.star3));
        Assert.Equal(63, level.squaresArray.Length);
        Assert.Equal(63, level.levelSquaresFile.Length);
        // Row 2 begins with 00, so it has no block there. The 1004 in row 8, column 3 is entry 59,
        // and its fourth character, 4, gives red.
        Assert.Equal(SquareTypes.NONE, level.levelSquaresFile[2 * 7 + 0].block);
        Assert.Equal(ColorTypes.RED, level.levelSquaresFile[8 * 7 + 3].colorType);
    }

    /// <summary>
    /// The odd spellings show what the reader tolerates: the keyword repeated after the number, a
    /// leading plus sign, spaces around numbers, and no space after LIMIT or STARS. LIMIT followed
    /// by COLOR LIMIT guards against the second line being taken for the first, as both contain
    /// LIMIT.
    /// </summary>
    public static TheoryData<string, Func<LevelManager, object>, object> KeywordLines => new()
    {
        { "MODE 3", l => l.target, Target.BLOCKS },
        { "MODE +2", l => l.target, Target.ITEMS },
        { "MODE 1MODE", l => l.target, Target.COLLECT },
        { "SIZE 7/9", l => (l.maxCols, l.maxRows), (7, 9) },
        { "SIZE  7 / 9", l => (l.maxCols, l.maxRows), (7, 9) },
        { "SIZE 4/5SIZE", l => (l.maxCols, l.maxRows, l.levelSquaresFile.Length), (4, 5, 20) },
        { "SIZE 100/100", l => (l.maxCols, l.maxRows), (100, 100) },
        { "LIMIT 1/ 40 ", l => (l.limitType, l.Limit), (LIMIT.TIME, 40) },
        { "LIMIT0/25", l => (l.limitType, l.Limit), (LIMIT.MOVES, 25) },
        { "LIMIT 0/-3", l => l.Limit, -3 },
        { "LIMIT 1/40\nCOLOR LIMIT 5", l => (l.limitType, l.Limit, l.colorLimit), (LIMIT.TIME, 40, 5) },
        { "COLOR LIMIT 1", l => l.colorLimit, 1 },
        { "COLOR LIMIT 6", l => l.colorLimit, 6 },
        { "STARS 10/ 20 /30", l => (l.star1, l.star2, l.star3), (10, 20, 30) },
        { "STARS1/2/3", l => (l.star1, l.star2, l.star3), (1, 2, 3) },
        { "CAGE 4", l => l.cageHP, 4 },
        { "BOMBS 2/12", l => (l.bombsCollect, l.bombTimer), (2, 12) },
        { "GETSTARS  3 ", l => l.starsTargetCount, CollectStars.STARS_3 },
    };

    [Theory]
    [MemberData(nameof(KeywordLines))]
    public void A_keyword_line_sets_its_fields(string line, Func<LevelManager, object> read, object expected)
    {
        Assert.Equal(expected, read(Read(line)));
    }

    /// <summary>
    /// The first character is the block, the second the obstacle and a fourth, if present, the
    /// colour: "10x4" gives an EMPTY block, no obstacle and red. Because the third is skipped, a
    /// carriage return right after 20 does no harm.
    /// </summary>
    [Theory]
    [InlineData("10", SquareTypes.EMPTY, SquareTypes.NONE, ColorTypes.NONE)]
    [InlineData("00", SquareTypes.NONE, SquareTypes.NONE, ColorTypes.NONE)]
    [InlineData("23", SquareTypes.BLOCK, SquareTypes.WIREBLOCK, ColorTypes.NONE)]
    [InlineData("64x", SquareTypes.DOUBLEBLOCK, SquareTypes.SOLIDBLOCK, ColorTypes.NONE)]
    [InlineData("10x4", SquareTypes.EMPTY, SquareTypes.NONE, ColorTypes.RED)]
    [InlineData("18?7", SquareTypes.EMPTY, SquareTypes.THRIVING, ColorTypes.Ingredient)]
    [InlineData("1000", SquareTypes.EMPTY, SquareTypes.NONE, ColorTypes.NONE)]
    [InlineData("20\r", SquareTypes.BLOCK, SquareTypes.NONE, ColorTypes.NONE)]
    public void A_cell_piece_gives_block_obstacle_and_colour_and_skips_its_third_character(
        string piece, SquareTypes block, SquareTypes obstacle, ColorTypes color)
    {
        var record = Read("SIZE 1/1\n" + piece).levelSquaresFile[0];

        Assert.Equal((block, obstacle, color), (record.block, record.obstacle, record.colorType));
    }

    /// <summary>
    /// The board has six cells, listed row by row, and cells that no piece reaches stay 1. In "10
    /// 10 10 00 20" the last two pieces spill into row 1. A following line still starts at row 1,
    /// so its 60 replaces the spilled 00, giving 6 2 1. A line of spaces counts as a row, which
    /// puts the next 20 in row 1.
    /// </summary>
    [Theory]
    [InlineData("20", "2 1 1 1 1 1")]
    [InlineData("10 10 10 00 20", "1 1 1 0 2 1")]
    [InlineData("10 10 10 00 20\n60", "1 1 1 6 2 1")]
    [InlineData("   \n20", "1 1 1 2 1 1")]
    public void Short_rows_keep_playable_cells_and_long_rows_run_into_the_next_row(string cells, string blocks)
    {
        var level = Read("SIZE 3/2\n" + cells);

        Assert.Equal(blocks, string.Join(" ", level.levelSquaresFile.Select(r => (int)r.block)));
    }

    [Fact]
    public void A_file_with_carriage_return_line_ends_reads_like_one_without()
    {
        var withCr = Example.Replace("\n", "\r\n", StringComparison.Ordinal);

        Assert.Equal(Snapshot(Read(Example)), Snapshot(Read(withCr)));
    }

    /// <summary>
    /// A 2 counts as one layer and a 6 as two. The second case gives 1 + 2 + 1 = 4 layers and three
    /// cages, since 23 counts as both a block and a cage.
    /// </summary>
    [Theory]
    [InlineData("20 60 13", 3, 1)]
    [InlineData("23 60 00\n13 13 20", 4, 3)]
    public void Block_layers_and_cages_are_counted_after_the_last_line(string cells, int blocks, int cages)
    {
        var level = Read("SIZE 3/2\n" + cells);

        Assert.Equal((blocks, cages), (level.TargetBlocks, level.TargetCages));
    }

    [Fact]
    public void A_read_starts_with_fresh_goal_slots_and_counts_but_keeps_fields_no_line_sets()
    {
        var level = Read("MODE 2\nCOLLECT COUNT 2/3\nCOLLECT ITEMS 4\nCAGE 3\nGETSTARS 2\nSIZE 2/1\n20 13");

        // The second text has no COLLECT, CAGE or GETSTARS line. Slots and counts start from
        // nothing, or goals would add up over levels, while cageHP, starsTargetCount and
        // collectItems hold what the first read left. COLLECT ITEMS counts from 0, so 4 means
        // Item5.
        Read("MODE 0\nSIZE 2/1\n10 10", level);

        Assert.Empty(level.ingrTarget);
        Assert.Equal((0, 0), (level.targetBlocks, level.TargetCages));
        Assert.Equal(3, level.cageHP);
        Assert.Equal(CollectStars.STARS_2, level.starsTargetCount);
        Assert.Equal(CollectItems.Item5, level.collectItems[0]);
    }

    [Fact]
    public void An_items_level_prepared_from_the_map_has_one_colour_per_slot_and_the_rest_none()
    {
        // Plain brings its own MODE 0 line, which would come after MODE 2 and could undo it.
        var text = "MODE 2\nCOLLECT COUNT 10/15\nCOLLECT ITEMS 0/3\n" + Levels.Plain(3, 3).Replace("MODE 0\n", "", StringComparison.Ordinal);
        var game = new TestGame(text, start: false);
        // Plants a leftover in the last slot: a plain read keeps collectItems, so preparing the
        // level has to clear it.
        game.Level.collectItems[5] = CollectItems.Item6;

        game.RunToPlaying();

        var level = game.Level;
        Assert.Equal([CollectItems.Item1, CollectItems.Item4, CollectItems.None, CollectItems.None, CollectItems.None, CollectItems.None], level.collectItems);
        Assert.Equal([10, 15], level.ingrTarget.Select(s => s.count));
        Assert.All(level.ingrTarget, slot => Assert.Equal(("", false), (slot.name, slot.check)));
        Assert.Equal(2, level.NumIngredients);
    }

    [Fact]
    public void An_ingredient_level_copies_one_slot_per_definition_and_renames_them_without_touching_the_definitions()
    {
        var level = NewLevel();
        var definitions = InitScript.Instance!.collectedIngredients = [new() { name = "a", sprite = "A" }, new() { name = "b", sprite = "B" }, new() { name = "c", sprite = "C" }];

        // Four counts meet three definitions, so the fourth count, 5, gets no slot.
        Read("MODE 1\nCOLLECT COUNT 2/4/1/5", level);
        Assert.Equal(["a 2 False", "b 4 False", "c 1 False"], level.ingrTarget.Select(s => $"{s.name} {s.count} {s.check}"));

        Read("MODE 1\nCOLLECT COUNT 2/4/1/5\nCOLLECT ITEMS 2/0/1", level);
        // COLLECT ITEMS picks a definition for each slot by index from 0 and leaves the counts in
        // place: slot 0 takes definition 2, which is c, and keeps count 2. The definitions' own
        // check flags stay false, which shows that the slots are copies.
        Assert.Equal(["c C 2 True", "a A 4 True", "b B 1 True"], level.ingrTarget.Select(s => $"{s.name} {s.sprite} {s.count} {s.check}"));
        Assert.Equal(["a A False", "b B False", "c C False"], definitions.Select(d => $"{d.name} {d.sprite} {d.check}"));
    }

    [Fact]
    public void Other_levels_take_an_empty_slot_for_every_count_even_past_the_definitions()
    {
        var level = Read("MODE 2\nCOLLECT COUNT 1/2/3/4/5");

        Assert.Equal([1, 2, 3, 4, 5], level.ingrTarget.Select(s => s.count));
        Assert.All(level.ingrTarget, slot => Assert.Equal("", slot.name));
    }

    /// <summary>
    /// The entries that are not numbers prove the point, since reading one would throw. In the
    /// third case one count makes one slot, so the 1 is read and names it cherry, and zz is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("MODE 0\nCOLLECT ITEMS x/y", "")]
    [InlineData("MODE 3\nCOLLECT ITEMS 9/zz", "")]
    [InlineData("MODE 1\nCOLLECT COUNT 2\nCOLLECT ITEMS 1/zz", "cherry")]
    public void Collect_items_entries_a_level_does_not_use_are_not_read(string text, string slotNames)
    {
        var level = Read(text);

        Assert.Equal(slotNames, string.Join(" ", level.ingrTarget.Select(s => s.name)));
        Assert.All(level.collectItems, slot => Assert.Equal(CollectItems.None, slot));
    }

    [Theory]
    [InlineData("MODE x", 1, "\"x\"")]
    [InlineData("mode 0", 1, "'m'")]
    [InlineData("MODE 0\n\nSIZE 7", 3, "SIZE needs 2 numbers")]
    [InlineData("SIZE7/9", 1, "'S'")]
    [InlineData("SIZE 0/5", 1, "1 to 100")]
    [InlineData("SIZE 101/5", 1, "1 to 100")]
    [InlineData("SIZE 5/-1", 1, "1 to 100")]
    [InlineData("LIMIT 5", 1, "LIMIT needs 2 numbers")]
    [InlineData("LIMIT 0/abc", 1, "\"abc\"")]
    [InlineData("COLOR LIMIT four", 1, "\"four\"")]
    [InlineData("COLOR LIMIT 0", 1, "1 to 6")]
    [InlineData("COLOR LIMIT 7", 1, "1 to 6")]
    [InlineData("STARS 1/2", 1, "STARS needs 3 numbers")]
    [InlineData("STARS 1/2/3.5", 1, "\"3.5\"")]
    [InlineData("STARS 1/2/99999999999", 1, "\"99999999999\"")]
    [InlineData("CAGE x", 1, "\"x\"")]
    [InlineData("BOMBS 3", 1, "BOMBS needs 2 numbers")]
    [InlineData("GETSTARS two", 1, "\"two\"")]
    [InlineData("MODE 2\nCOLLECT COUNT 1/x", 2, "\"x\"")]
    [InlineData("MODE 2\nCOLLECT ITEMS 0/1/2/3/4/5/0", 2, "more than 6")]
    [InlineData("MODE 1\nCOLLECT COUNT 1\nCOLLECT ITEMS 4", 3, "ingredient 4")]
    [InlineData("SIZE 2/1\n10 1", 2, "\"1\" is shorter than 2")]
    [InlineData("SIZE 2/1\n10 1a", 2, "'a'")]
    [InlineData("SIZE 2/1\n10 a0", 2, "'a'")]
    [InlineData("SIZE 2/1\n10 100x", 2, "'x'")]
    [InlineData("SIZE 2/1\n10 1008", 2, "colour 8")]
    [InlineData("SIZE 2/1\n10 10\n10 10", 3, "more cell lines")]
    [InlineData("SIZE 2/1\n10 10 10", 2, "more cells")]
    [InlineData("SIZE 2/2\n10 10\n10 10 10", 3, "more cells")]
    [InlineData("MODE 0\r\nSIZE 2/1\r\n\r\n10 10\r\n", 3, "\"\\r\" is shorter than 2")]
    public void A_malformed_file_fails_naming_its_line_and_the_problem(string text, int line, string problem)
    {
        var error = Assert.Throws<LevelFormatException>(() => Read(text));

        Assert.Equal(line, error.Line);
        Assert.Contains(problem, error.Problem, StringComparison.Ordinal);
        Assert.StartsWith($"test:{line}: ", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_level_is_explained_and_not_started()
    {
        var game = new TestGame(Levels.Plain(3, 3), start: false);
        game.Store.SetInt("OpenLevel", 5);

        game.Host.Step();

        var error = Assert.Throws<LevelFormatException>(game.Level.LoadLevel);
        Assert.Equal((0, "Levels/5"), (error.Line, error.FileName));
        Assert.Contains("Levels/5", game.Level.gameObject.GetComponent<LevelLauncher>()!.Failure, StringComparison.Ordinal);
        // A failed start leaves the player on the map with the lives unchanged, so no life is
        // charged for it.
        Assert.Equal(GameState.Map, game.Level.gameStatus);
        Assert.Equal(5, game.Store.GetInt("Lifes"));
    }

    [Fact]
    public void No_open_level_reads_level_one()
    {
        var game = new TestGame(Levels.Plain(5, 2), start: false);
        game.Store.SetInt("OpenLevel", 0);
        // A wrong starting value, so that the 1 checked below can only come from LoadLevel.
        game.Level.currentLevel = 9;

        game.Level.LoadLevel();

        Assert.Equal((1, 5, 2), (game.Level.currentLevel, game.Level.maxCols, game.Level.maxRows));
    }
}
