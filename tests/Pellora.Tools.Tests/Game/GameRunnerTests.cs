/*
 * Plays short scripts through GameRun on a 4 x 4 level of twenty moves and compares the printed
 * states, the exit status and stderr with what each script line should do. Tests that need only
 * the end of a successful run use Final, which asserts exit status 0 itself; those that look at
 * states along the way or expect a refusal use Play. A state is printed for each "dump" and one
 * more where the run ends, so the last state needs no dump.
 */
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

public sealed class GameRunnerTests : IDisposable
{
    private readonly GameRun run = new();

    public GameRunnerTests() => run.Level(1, GameRun.TwentyMoves);

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_chain_is_drawn_through_the_real_input_and_takes_a_move()
    {
        var state = run.Final([.. GameRun.IntoLevel1, "chain 0,0 1,0 2,0", "wait 3"]);

        var level = state.GetProperty("level");
        Assert.Equal("game", state.GetProperty("scene").GetString());
        Assert.Equal(1, level.GetProperty("moveID").GetInt32());
        Assert.Equal(19, level.GetProperty("limit").GetInt32());
        Assert.True(level.GetProperty("score").GetInt32() > 0);
    }

    [Fact]
    public void A_booster_is_picked_on_the_level_screen_and_placed_on_a_cell()
    {
        // The unlock is written first and "kill" restarts the game on it, so the level opens with
        // the booster available.
        var state = run.Final(["set Unlock_Bomb 1", "kill", .. GameRun.IntoLevel1, "boost Bomb", "wait 0.5", "place 1,1", "wait 3"]);

        Assert.Equal(4, GameRun.Store(state, "Bomb").GetInt32());
        Assert.True(state.GetProperty("level").GetProperty("score").GetInt32() > 0);
    }

    [Fact]
    public void The_back_key_and_a_press_by_handler_pause_and_resume_the_level()
    {
        // The dump gives states[0], taken while paused; states[1] is the state printed at the end
        // of the run, after the popup's Play.
        var (status, states, error) = run.Play([.. GameRun.IntoLevel1, "key Escape", "wait 1", "dump", "press MenuPause Play", "wait 1"]);

        Assert.True(status == 0, error);
        Assert.Equal("Pause", states[0].GetProperty("state").GetString());
        Assert.Equal(["MenuPause"], GameRun.Popups(states[0]));
        Assert.Equal("Playing", states[1].GetProperty("state").GetString());
        Assert.Empty(GameRun.Popups(states[1]));
    }

    [Theory]
    [InlineData("press MenuPause Resume", 2, "the popup MenuPause is not shown")]
    [InlineData("press MenuPaws Resume", 2, "there is no popup \"MenuPaws\"")]
    [InlineData("key Escape\npress MenuPause Quit", 3, "MenuPause shows no button with the handler \"Quit\" (it shows CloseMenu, ")]
    [InlineData("key Escape\npress MenuPause Play 2", 3, "MenuPause shows 1 button(s) with the handler \"Play\", not 2")]
    [InlineData("chain 0,0 1,0 4,0", 2, "the cell 4,0 is not on the 4 x 4 board")]
    [InlineData("tap CanvasGlobal/MenuPause/Image/Play", 2, "\"CanvasGlobal/MenuPause/Image/Play\" is not shown")]
    [InlineData("tap Nowhere/Button", 2, "there is no \"Nowhere\" at the scene root")]
    [InlineData("unset NoSuchKey", 2, "the settings store has no key \"NoSuchKey\"")]
    [InlineData("map 1", 2, "the map is not shown")]
    [InlineData("boost Hammer", 2, "the level shows no booster \"Hammer\" (it shows ExtraMoves, Bomb, Shovel, Energy)")]
    public void A_line_the_game_cannot_carry_out_stops_the_run_at_that_line(string lines, int line, string problem)
    {
        // The closing "dump" must not be reached: if the run went on past the refused line, a
        // second state would be printed and Assert.Single would fail.
        var (status, states, error) = run.Play([.. GameRun.IntoLevel1, .. lines.Split('\n'), "dump"]);

        Assert.Equal(2, status);
        Assert.StartsWith($"pellora: {Path.Combine(run.Folder, "test.game")}:{line + GameRun.IntoLevel1.Length - 1}: {problem}", error.TrimEnd().Split('\n')[^1]);

        // The state where the run stopped, and no line after it.
        Assert.Equal("game", Assert.Single(states).GetProperty("scene").GetString());
    }

    [Fact]
    public void A_map_line_under_an_open_popup_names_the_popup_instead_of_dragging_it()
    {
        // The first map line opens MenuPlay, which then covers the map for the second.
        var (status, _, error) = run.Play([.. GameRun.ToMap, "map 1", "wait 1", "map 14"]);

        Assert.Equal(2, status);
        Assert.EndsWith(": the map is under the MenuPlay popup", error.TrimEnd().Split('\n')[^1]);
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(14, "level 14 is locked")]
    [InlineData(40, "level 40 is locked")]
    public void The_map_line_scrolls_the_level_into_view_before_tapping_it(int level, string? refused)
    {
        var (status, states, error) = run.Play([.. GameRun.ToMap, $"map {level}", "wait 2"]);

        // Only level 1 is open to a new player: its start popup opens, and a tap on a locked coin stops the run.
        Assert.True(status == (refused is null ? 0 : 2), error);
        if (refused is not null)
        {
            // ToMap takes two lines, so the map line is the script's third.
            Assert.EndsWith($"test.game:3: {refused}", error.TrimEnd());
        }

        var map = states[^1].GetProperty("map");
        var first = map.GetProperty("first").GetInt32();
        Assert.Equal(1, map.GetProperty("current").GetInt32());
        // The level must lie no more than 14 places after the first one in view; for level 40 that
        // puts "first" between 26 and 40. This holds for a locked level too, since the scroll
        // comes before the refusal.
        Assert.InRange(level - first, 0, 14);
        Assert.Equal(refused is null ? ["MenuPlay"] : [], GameRun.Popups(states[^1]));
    }

    [Fact]
    public void A_dump_as_the_first_line_shows_the_main_menu_over_the_map_of_a_new_player()
    {
        var (_, states, _) = run.Play("dump");

        Assert.Equal(("Map", "menu"), (states[0].GetProperty("state").GetString(), states[0].GetProperty("scene").GetString()));
        Assert.Empty(GameRun.Popups(states[0]));
        Assert.Equal(5, states[0].GetProperty("profile").GetProperty("Lifes").GetInt32());
        Assert.Equal(1, GameRun.Store(states[0], "Lauched").GetInt32());
    }

    /// <summary>
    /// Three tickets cost 6 gems: 20 become 14 and the tickets go from 2 to 5. With 5 gems nothing
    /// is bought and the gem shop opens instead. The last row grants 90 minutes, read back as 5400
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(20, "call BuyTicketsButton 3", 14, 5, 0, null)]
    [InlineData(5, "call BuyTicketsButton 3", 5, 2, 0, "GemsShop")]
    [InlineData(20, "call OnInfiniteLife 90", 20, 2, 90 * 60, null)]
    public void Calls_reach_the_profile_operations_no_offline_button_reaches(int gems, string call, int gemsAfter, int tickets, int infinite, string? popup)
    {
        var state = run.Final($"set Gems {gems}", "kill", call, "wait 1");

        var profile = state.GetProperty("profile");
        Assert.Equal((gemsAfter, tickets), (profile.GetProperty("Gems").GetInt32(), profile.GetProperty("Tickets").GetInt32()));
        // Up to two seconds may have run off a grant, so 5398 to 5400 passes; without one the
        // range shrinks to exactly 0.
        Assert.InRange(profile.GetProperty("infiniteLifeSeconds").GetInt32(), Math.Max(0, infinite - 2), infinite);
        Assert.Equal(popup is null ? [] : [popup], GameRun.Popups(state));
    }

    [Fact]
    public void Set_writes_each_key_as_its_kind_and_flushes_it_for_the_next_start()
    {
        // A whole number, a fraction and a text, the last with a space in it, so the value runs to
        // the end of the line.
        var state = run.Final("set Gems 40", "set RestLifeTimer 12.5", "set FBUserID player 7", "kill");

        Assert.Equal(JsonValueKind.Number, GameRun.Store(state, "Gems").ValueKind);
        Assert.Equal(40, GameRun.Store(state, "Gems").GetInt32());
        Assert.Equal(12.5, GameRun.Store(state, "RestLifeTimer").GetDouble());
        Assert.Equal("player 7", GameRun.Store(state, "FBUserID").GetString());
    }

    [Fact]
    public void Unset_removes_a_key_from_the_store_for_good()
    {
        var state = run.Final("set Gems 40", "unset Gems", "kill");

        // Looked up with TryGetProperty because GameRun.Store would throw on a missing key. The
        // state comes from after the restart, so the start has not written the key back either.
        Assert.False(state.GetProperty("store").TryGetProperty("Gems", out _));
    }
}
