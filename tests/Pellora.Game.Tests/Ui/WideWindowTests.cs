/*
 * Measures the board, counters and boosters of level 7 as pixel rectangles in windows of several
 * sizes. Both tests set World.Screen before Lesson.IntoLevel walks from the main menu into the
 * level, then take their rectangles from ScreenRects. The second also resizes the window while the
 * level is open and steps the host so that the layout can follow.
 */
using Pellora.Game.board;
using Pellora.Game.Tests.Menu;
using Pellora.Game.Tests.Support;
using Pellora.Game.Tests.Tutorials;

namespace Pellora.Game.Tests.Ui;

/// <summary>
/// The level screen in windows of every shape: in a wide one the counters and boosters stand
/// beside the board and the board takes the window's height; in every one nothing of the level's
/// interface stands on the board and all of it is inside the window.
/// </summary>
public sealed class WideWindowTests
{
    /// <summary>
    /// Paths are looked up under the object named Canvas, so renaming or moving one of these nodes
    /// makes Find fail here.
    /// </summary>
    private static readonly string[] Interface = ["Hud/TopBar", "Hud/LimitCircle", "Hud/ScoreBar/Back", "Pause", "Boosters/Tray"];

    [Theory]
    [InlineData(1600, 900, 0.85)]
    [InlineData(1920, 1080, 0.85)]
    [InlineData(1500, 1000, 0.8)]
    [InlineData(1200, 900, 0.6)]
    [InlineData(540, 960, 0.6)]
    [InlineData(1080, 2400, 0.5)]
    public void The_board_takes_the_height_it_can_and_no_counter_or_booster_stands_on_it(int width, int height, double tallest)
    {
        using var game = new MenuGame(shippedLevels: true);
        game.World.Screen.width = width;
        game.World.Screen.height = height;
        // IntoLevel needs a level without a lesson, and 7 is not in Lesson.Levels.
        Lesson.IntoLevel(game, 7);

        var board = ScreenRects.Board(game.World);
        Assert.True(board.Height >= tallest * height, $"the board is {board.Height} of {height} pixels tall");
        var canvas = game.World.Find("Canvas")!;
        foreach (var path in Interface)
        {
            var part = ScreenRects.Of(game.World, canvas.Find(path)!);
            Assert.False(part.IntersectsWith(board), $"{path} {part} stands on the board {board}");
            Assert.True(part.Left >= 0 && part.Right <= width && part.Top >= 0 && part.Bottom <= height, $"{path} {part} leaves the window");
        }

        // Booster buttons that are not active in the scene take no room on screen and are passed
        // over.
        foreach (var button in LevelManager.Instance!.boostItemsblockObj.Where(b => b.gameObject.ActiveInHierarchy))
        {
            Assert.False(ScreenRects.Of(game.World, button.gameObject).IntersectsWith(board), button.handler + " stands on the board");
        }
    }

    [Fact]
    public void A_window_turned_from_portrait_to_wide_and_back_mid_level_moves_the_counters_and_the_board_with_it()
    {
        using var game = new MenuGame(shippedLevels: true);
        game.World.Screen.width = 540;
        game.World.Screen.height = 960;
        Lesson.IntoLevel(game, 7);
        var portrait = ScreenRects.Board(game.World);

        game.World.Screen.width = 1600;
        game.World.Screen.height = 900;
        game.Host.Step(2);
        // The old height is first scaled to the new window, then must be beaten by 15 %. A board
        // 480 pixels tall in portrait scales to 450 and would have to exceed 517.5.
        Assert.True(ScreenRects.Board(game.World).Height > portrait.Height * 900f / 960f * 1.15f, "the board did not grow into the wide window");

        game.World.Screen.width = 540;
        game.World.Screen.height = 960;
        game.Host.Step(2);
        // The rectangle must match exactly, so no trace of the wide layout may remain.
        Assert.Equal(portrait, ScreenRects.Board(game.World));
        Assert.False(ScreenRects.Of(game.World, game.World.Find("Canvas")!.Find("Hud/TopBar")!).IntersectsWith(portrait));
    }
}
