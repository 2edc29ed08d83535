/*
 * Boards without a move are followed through their replacement. Tests repaint a running board so
 * no colours touch, or start from a level text with no move, then let simulated time pass and read
 * the moments traced by the level: "regen", the state changes and "hint". Together they cover
 * which dots survive, when play resumes, which states hold the replacement back, and when the
 * level is lost instead.
 */
using System.Numerics;
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Hints;

public class RegenTests
{
    private static (TestGame Game, Moments Moments) Start(string level)
    {
        // Recording has to be attached before the level runs, because tests measure from the first
        // state:Playing.
        var game = new TestGame(level, start: false);
        var moments = new Moments(game.Level);
        game.RunToPlaying();
        return (game, moments);
    }

    /// <summary>Repaints every plain dot so that no two of one colour touch: no move is left.</summary>
    private static void PaintDead(TestGame game)
    {
        // Ingredients are skipped because their colour is not one of the plain ones; a test that
        // makes an ingredient must set its kind before calling this.
        foreach (var dot in game.Level.GetItems().Where(dot => dot.CurrentType != ItemsTypes.INGREDIENT))
        {
            // Background yields 1 to 4 by column and row parity, so the painted colours are 0 to
            // 3. Cell (1,1) gets 3 and its eight neighbours get 0, 1 or 2.
            dot.SetColor(HintBoard.Background(dot.square.col, dot.square.row) - 1);
        }
    }

    /// <summary>
    /// Returns the game time of the latest such moment, not a duration, and throws when the moment
    /// was never traced.
    /// </summary>
    private static double Since(Moments moments, string moment) => moments.TimesOf(moment).Last();

    [Fact]
    public void A_dead_board_is_replaced_a_second_later_and_play_resumes()
    {
        var (game, moments) = Start(Levels.Plain(5, 5, 4));
        var level = game.Level;
        var playing = Since(moments, "state:Playing");
        // These kinds must come through the replacement as the same objects; each other dot must
        // be a new one.
        var kept = new Dictionary<(int, int), ItemsTypes>
        {
            [(0, 0)] = ItemsTypes.VERTICAL_STRIPPED,
            [(1, 0)] = ItemsTypes.HORIZONTAL_STRIPPED,
            [(2, 0)] = ItemsTypes.BOMB,
            [(3, 0)] = ItemsTypes.INGREDIENT,
        };
        foreach (var ((col, row), kind) in kept)
        {
            game.Dot(col, row).CurrentType = kind;
        }

        game.Dot(3, 0).COLOR = 1000;
        PaintDead(game);
        // Taken after the special kinds are set and before the replacement, so old and new dots
        // can be told apart by reference.
        var before = level.GetItems();
        var flewFromCentre = new List<bool>();
        var timerHeld = new List<bool>();
        // Positions are read at load time, because the new dots move from the centre to their
        // cells afterwards. Except leaves just the dots created by the replacement.
        LevelManager.OnLevelLoaded += () => flewFromCentre.AddRange(level.GetItems().Except(before).Select(dot => dot.gameObject.Position == Vector3.Zero));
        // Both flags are cleared again by the time play resumes, so they have to be sampled at the
        // moment the state changes.
        level.Traced += moment =>
        {
            if (moment == "state:RegenLevel")
            {
                timerHeld.Add(LevelManager.PopupstopTimer && LevelManager.regenLevel_nomoreMoves);
            }
        };

        // The first state:Playing came from the start, so a second one means the replacement has
        // finished.
        Assert.True(game.Host.RunUntil(() => moments.TimesOf("state:Playing").Count() == 2, 3));
        var regen = Since(moments, "regen");
        Assert.InRange(regen - playing, 1.0, 1.05);
        Assert.InRange(Since(moments, "state:Playing") - Since(moments, "state:RegenLevel"), 0.05, 0.1);
        Assert.Equal([true], timerHeld);
        Assert.False(LevelManager.PopupstopTimer);
        Assert.False(LevelManager.regenLevel_nomoreMoves);
        Assert.Single(game.Audio.Played, clip => clip == ui.SoundBase.Instance!.noMatch);

        foreach (var cell in level.GetSquares())
        {
            // An old dot still refers to its former square after being replaced, which is what
            // lets it be matched to the cell here.
            var old = before.Single(dot => dot.square == cell);
            if (kept.ContainsKey((cell.col, cell.row)))
            {
                Assert.Same(old, cell.item);
            }
            else
            {
                Assert.NotSame(old, cell.item);
                Assert.NotNull(cell.item);
            }
        }

        // With 25 cells and 4 kept dots, 21 new dots are expected.
        Assert.Equal(25 - kept.Count, flewFromCentre.Count);
        Assert.All(flewFromCentre, Assert.True);
        // Old dots outlive the replacement for a while and new ones are still travelling, so both
        // are checked only after this wait.
        game.Host.RunFor(1.1);
        Assert.All(before.Where(dot => !kept.ContainsKey((dot.square.col, dot.square.row))), dot => Assert.True(dot.gameObject.IsDestroyed));
        Assert.All(level.GetSquares(), cell => Assert.Equal(cell.gameObject.Position.X, cell.item!.gameObject.Position.X, 3));
        Assert.Equal(GameState.Playing, level.gameStatus);
    }

    [Theory]
    [InlineData(GameState.Tutorial, false)]
    [InlineData(GameState.BlockedGame, false)]
    [InlineData(GameState.PreWinAnimations, false)]
    [InlineData(GameState.Playing, true)]
    public void A_dead_board_is_left_alone_outside_Playing_and_while_a_move_resolves(GameState state, bool dragBlocked)
    {
        var (game, moments) = Start(Levels.Plain(5, 5, 4));
        PaintDead(game);
        var before = game.Level.GetItems();
        game.Level.DragBlocked = dragBlocked;
        TipsManager.THIS!.CheckPossibleCombines();
        // In other states NoMatches is called directly, so it is the one that must refuse. The
        // Playing row relies on DragBlocked alone to hold the search back.
        if (state != GameState.Playing)
        {
            game.Level.gameStatus = state;
            game.Level.NoMatches();
        }

        game.Host.RunFor(3);

        Assert.Empty(moments.TimesOf("regen"));
        // Comparing the lists item by item shows that the same dots remain, in the same order.
        Assert.Equal(before, game.Level.GetItems());
        if (dragBlocked)
        {
            // The waiting searches go on as soon as the move has resolved.
            game.Level.DragBlocked = false;
            Assert.True(game.Host.RunUntil(() => moments.TimesOf("regen").Any(), 0.1));
        }
    }

    [Fact]
    public void A_board_whose_fixed_colours_form_no_move_gets_playable_colours()
    {
        // An empty colour list leaves just the background, in which no two equal colours touch, so
        // the level starts dead.
        var (game, moments) = Start(HintBoard.Text(5, 5, ""));

        Assert.True(game.Host.RunUntil(() => moments.TimesOf("hint").Any(), 6));
        Assert.Single(moments.TimesOf("regen"));
        Assert.Equal(GameState.Playing, game.Level.gameStatus);
        Assert.Contains(game.Level.GetItems(), dot => dot.COLOR != HintBoard.Background(dot.square.col, dot.square.row) - 1);
    }

    [Theory]
    [InlineData("10 10")]
    [InlineData("13 13 00 13 13")]
    [InlineData("10", "14", "10")]
    public void A_board_that_can_hold_no_move_ends_the_level_as_lost(params string[] rows)
    {
        // None of these layouts can hold a chain: two cells are too few, the hole splits four
        // cages into pairs, and the obstacle parts two single dots.
        var (game, moments) = Start("CAGE 1\n" + Levels.Text("0", 25, 4, rows));

        Assert.True(game.Host.RunUntil(() => game.Level.gameStatus == GameState.GameOver, 3));
        Assert.Single(moments.TimesOf("regen"));
        Assert.Contains(game.World.Log.Recent, line => line.Contains("no move after", StringComparison.Ordinal));
        Assert.False(LevelManager.regenLevel_nomoreMoves);
        Assert.False(LevelManager.PopupstopTimer);
    }

    [Theory]
    // New dots shun their neighbours' colours, so a line of three almost never comes back as a move.
    [InlineData("10 10 10")]
    [InlineData("13 13 13")]
    [InlineData("10", "13", "10")]
    public void A_board_with_room_for_just_one_chain_is_given_one_rather_than_lost(params string[] rows)
    {
        var (game, moments) = Start("CAGE 1\n" + Levels.Text("0", 25, 4, rows));
        var level = game.Level;
        // Alternating colours turn a line of three into 0, 1, 0, which has no move although the
        // board has room for one.
        foreach (var (dot, colour) in level.GetItems().Select((dot, i) => (dot, i % 2)))
        {
            dot.SetColor(colour);
        }

        Assert.True(game.Host.RunUntil(() => moments.TimesOf("hint").Any(), 6));
        Assert.Single(moments.TimesOf("regen"));
        Assert.Equal(GameState.Playing, level.gameStatus);
        // With three dots in a line the only chain uses all of them, so a playable board must have
        // a single colour.
        Assert.Single(level.GetItems().Select(dot => dot.COLOR).Distinct());
    }

    [Fact]
    public void A_regenerated_collect_board_gets_no_new_ingredients()
    {
        // The goal of nine exceeds what the board shows at the start, so a replacement that topped
        // up ingredients would change the count.
        var (game, moments) = Start("COLLECT COUNT 9/9\nCOLLECT ITEMS 0/1\n" + Levels.Text("1", 25, 4, Enumerable.Repeat("10 10 10 10 10 10", 6).ToArray()));
        var ingredients = game.Level.CountIngredients(-1);
        PaintDead(game);

        Assert.True(game.Host.RunUntil(() => moments.TimesOf("state:Playing").Count() == 2, 3));
        // One more frame runs after play resumes, so ingredients added just then would be counted
        // too.
        game.Host.Step();
        Assert.Equal(ingredients, game.Level.CountIngredients(-1));
    }
}
