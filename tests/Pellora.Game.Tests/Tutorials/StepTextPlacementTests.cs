/*
 * Walks the lessons listed in Lesson.Levels from the main menu to a guided step and compares
 * screen rectangles there. Lessons supplies the level and window size, the test lets Lesson reach
 * the step, and ScreenRects turns the text panel and the lit cells in extraObj into rectangles
 * that must not intersect.
 */
using Pellora.Game.play;
using Pellora.Game.Tests.Menu;
using Pellora.Game.Tests.Support;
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
        // The level picks the booster to tap: 5, 10 and 15 give indexes 0, 1 and 2, so level 10
        // taps boosters[1].
        if (help.helpBooster)
        {
            // A booster lesson lights its target once the booster is taken.
            game.Tap(help.boosters[Array.IndexOf([5, 10, 15], level)]!.GetComponent<UiButton>()!);
            game.Host.RunFor(1);
        }

        var panel = help.tutorialDescription!.gameObject.Parent!;
        Assert.True(panel.ActiveInHierarchy, "the step shows no text");
        var text = ScreenRects.Of(game.World, panel);
        var covered = help.extraObj.Where(cell => ScreenRects.Of(game.World, cell).IntersectsWith(text)).Select(cell => $"{cell.col},{cell.row}");
        Assert.Empty(covered);
        // With no lit cells the overlap check above would pass without comparing anything.
        Assert.NotEmpty(help.extraObj);
    }
}
