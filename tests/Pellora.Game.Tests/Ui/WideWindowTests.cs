using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.Tests.Menu;
using Pellora.Game.Tests.Tutorials;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Ui;

/// <summary>
/// The level screen in windows of every shape: in a wide one the counters and boosters stand
/// beside the board and the board takes the window's height; in every one nothing of the level's
/// interface stands on the board and all of it is inside the window.
/// </summary>
public sealed class WideWindowTests
{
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
        IntoLevel(game, 7);

        var board = BoardRect(game);
        Assert.True(board.Height >= tallest * height, $"the board is {board.Height} of {height} pixels tall");
        var canvas = game.World.Find("Canvas")!;
        foreach (var path in Interface)
        {
            var part = ScreenRect(game, canvas.Find(path)!);
            Assert.False(part.IntersectsWith(board), $"{path} {part} stands on the board {board}");
            Assert.True(part.Left >= 0 && part.Right <= width && part.Top >= 0 && part.Bottom <= height, $"{path} {part} leaves the window");
        }

        foreach (var button in LevelManager.Instance!.boostItemsblockObj.Where(b => b.gameObject.ActiveInHierarchy))
        {
            Assert.False(ScreenRect(game, button.gameObject).IntersectsWith(board), button.handler + " stands on the board");
        }
    }

    [Fact]
    public void A_window_turned_from_portrait_to_wide_and_back_mid_level_moves_the_counters_and_the_board_with_it()
    {
        using var game = new MenuGame(shippedLevels: true);
        game.World.Screen.width = 540;
        game.World.Screen.height = 960;
        IntoLevel(game, 7);
        var portrait = BoardRect(game);

        game.World.Screen.width = 1600;
        game.World.Screen.height = 900;
        game.Host.Step(2);
        Assert.True(BoardRect(game).Height > portrait.Height * 900f / 960f * 1.15f, "the board did not grow into the wide window");

        game.World.Screen.width = 540;
        game.World.Screen.height = 960;
        game.Host.Step(2);
        Assert.Equal(portrait, BoardRect(game));
        Assert.False(ScreenRect(game, game.World.Find("Canvas")!.Find("Hud/TopBar")!).IntersectsWith(portrait));
    }

    private static void IntoLevel(MenuGame game, int level)
    {
        Lesson.Reached(game, level);
        game.ToMainMenu();
        game.Tap(game.Button("MainMenu/Play"));
        game.Host.RunFor(2);
        LevelMapDisplayer.Instance!.OnLevelSelected(level);
        game.Host.RunFor(1);
        game.Tap(game.Button("MenuPlay/Image/Play"));
        Assert.True(game.Host.RunUntil(() => LevelManager.Instance!.gameStatus == GameState.Playing, 10), "the level did not start");
        game.Host.RunFor(2);
    }

    /// <summary>The board's cells on the screen, in pixels, y growing down.</summary>
    private static System.Drawing.RectangleF BoardRect(MenuGame game)
    {
        var level = LevelManager.Instance!;
        var camera = game.World.MainCamera!;
        var corners = level.squaresArray.Where(cell => cell is not null && cell.type != SquareTypes.NONE).SelectMany(cell =>
        {
            var half = new Vector3(level.squareWidth, level.squareHeight, 0f) / 2f;
            return new[] { camera.WorldToScreenPoint(cell!.gameObject.Position - half), camera.WorldToScreenPoint(cell.gameObject.Position + half) };
        }).ToList();
        var (left, right) = (corners.Min(p => p.X), corners.Max(p => p.X));
        var (top, bottom) = (corners.Min(p => p.Y), corners.Max(p => p.Y));
        return new System.Drawing.RectangleF(left, top, right - left, bottom - top);
    }

    /// <summary>An interface picture on the screen, in pixels, y growing down.</summary>
    private static System.Drawing.RectangleF ScreenRect(MenuGame game, SceneObject part)
    {
        var root = part;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        var screen = game.World.Screen;
        var scale = root.GetComponent<Canvas>()!.ScaleFor(screen.width, screen.height);
        var size = part.GetComponent<UiImage>()!.size * scale;
        var at = part.Position - root.Position;
        var centre = new Vector2(screen.width / 2f + at.X * scale, screen.height / 2f - at.Y * scale);
        return new System.Drawing.RectangleF(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
    }
}
