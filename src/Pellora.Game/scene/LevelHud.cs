using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.play;

namespace Pellora.Game.scene;

/// <summary>
/// The in-level screen on the level canvas: a top bar with the moves or seconds left in a circle
/// and the score bar with its three star marks, the goal panels below it, the praise words, and
/// the layer the score labels and flying copies use.
/// </summary>
public static class LevelHud
{
    public const float BarLength = 600f;

    public static void Build(World world, LevelManager level, SceneObject canvasRoot)
    {
        var hud = world.Create("Hud", canvasRoot);
        UiParts.Image(world, hud, "TopBar", "panel", new Vector2(1040f, 150f), new Vector2(0f, 878f), 0);
        var circle = UiParts.Image(world, hud, "LimitCircle", "circle", new Vector2(132f, 132f), new Vector2(-430f, 878f), 1);
        circle.color = Rgba.Hex("#7C5CD6");
        // Sized for "00:00", the widest a time level shows.
        UiParts.Counter(world, circle.gameObject, "Limit", 64f, Vector2.Zero, Rgba.White, 2).txt!.maxWidth = 116f;
        ScoreBar(world, hud, level);
        LevelHudGoals.Build(world, hud, level);
        LevelHudEffects.Build(world, canvasRoot, level);
        BoosterBar.Build(world, level, canvasRoot);
        canvasRoot.AddComponent<LandscapeLevelLayout>();
    }

    private static void ScoreBar(World world, SceneObject hud, LevelManager level)
    {
        var bar = world.Create("ScoreBar", hud);
        bar.LocalPosition = new Vector3(95f, 856f, 0f);
        UiParts.Image(world, bar, "Back", "bar", new Vector2(BarLength, 44f), Vector2.Zero, 1);
        var fill = UiParts.Image(world, bar, "Fill", "barFill", new Vector2(BarLength, 44f), Vector2.Zero, 2);
        fill.fillAmount = 0f;
        var caption = MenuParts.Text(world, bar, "Caption", "Score", 38f, new Vector2(0f, 54f), UiParts.SoftInk, 2);
        caption.alignment = TextAlign.Right;
        var score = UiParts.Counter(world, bar, "Score", 38f, new Vector2(0f, 54f), UiParts.Ink, 2);
        score.txt!.alignment = TextAlign.Left;

        var marks = new SceneObject?[3];
        var lit = new SceneObject[3];
        for (var k = 0; k < 3; k++)
        {
            var mark = world.Create("StarMark" + (k + 1), bar);
            UiParts.Image(world, mark, "Empty", "starEmpty", new Vector2(76f, 76f), Vector2.Zero, 3);
            lit[k] = UiParts.Image(world, mark, "Star", "star", new Vector2(76f, 76f), Vector2.Zero, 4).gameObject;
            lit[k].SetActive(false);
            marks[k] = mark;
        }

        bar.AddComponent(new ProgressBarScript { slider = fill, stars = marks, barLength = BarLength });
        level.star1Anim = lit[0];
        level.star2Anim = lit[1];
        level.star3Anim = lit[2];
    }
}
