using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.play;
using Pellora.Game.Tests.Menu;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Tutorials;

/// <summary>A guided step's text never hides a cell the step lights, whatever the board's shape and the window's.</summary>
public sealed class StepTextPlacementTests
{
    public static TheoryData<int, int, int> Lessons()
    {
        var cases = new TheoryData<int, int, int>();
        foreach (var level in Lesson.Levels)
        {
            cases.Add(level, 1080, 1920);
        }

        cases.Add(3, 1600, 900);
        cases.Add(19, 1600, 900);
        cases.Add(20, 1080, 2400);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_guided_steps_text_covers_none_of_its_lit_cells(int level, int width, int height)
    {
        using var game = new MenuGame(shippedLevels: true);
        game.World.Screen.width = width;
        game.World.Screen.height = height;
        Lesson.Reached(game, level);
        Lesson.Next(game, Lesson.ToIntro(game, level));

        var help = Help.instance!;
        if (help.helpBooster)
        {
            // A booster lesson lights its target once the booster is taken.
            game.Tap(help.boosters[Array.IndexOf([5, 10, 15], level)]!.GetComponent<UiButton>()!);
            game.Host.RunFor(1);
        }

        var panel = help.tutorialDescription!.gameObject.Parent!;
        Assert.True(panel.ActiveInHierarchy, "the step shows no text");
        var (top, bottom) = ScreenSpan(game, panel);
        var camera = game.World.MainCamera!;
        var covered = help.extraObj.Where(cell =>
        {
            var reach = Pellora.Game.board.LevelManager.Instance!.squareHeight / 2f * cell.gameObject.LossyScale.Y;
            var high = camera.WorldToScreenPoint(cell.gameObject.Position + new Vector3(0f, reach, 0f)).Y;
            var low = camera.WorldToScreenPoint(cell.gameObject.Position - new Vector3(0f, reach, 0f)).Y;
            return low > top && high < bottom;
        }).Select(cell => $"{cell.col},{cell.row}");
        Assert.Empty(covered);
        Assert.NotEmpty(help.extraObj);
    }

    /// <summary>The panel's top and bottom edge in screen pixels, y growing down.</summary>
    private static (float Top, float Bottom) ScreenSpan(MenuGame game, SceneObject panel)
    {
        var root = panel;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        var scale = root.GetComponent<Canvas>()!.ScaleFor(game.World.Screen.width, game.World.Screen.height);
        var half = panel.GetComponent<UiImage>()!.size.Y / 2f * scale;
        var centre = game.World.Screen.height / 2f - (panel.Position.Y - root.Position.Y) * scale;
        return (centre - half, centre + half);
    }
}
