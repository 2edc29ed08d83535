using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>What the level screen shows for a moment: praise words, score labels, flying stars, bomb countdowns.</summary>
public static class LevelHudEffects
{
    private static readonly (string Word, string Colour)[] Praise = [("Good", "#2EB872"), ("Great", "#F39C12"), ("Excellent", "#E0457B")];

    public static void Build(World world, SceneObject canvasRoot, LevelManager level)
    {
        for (var k = 0; k < Praise.Length; k++)
        {
            var word = UiParts.Label(world, canvasRoot, "Gratz" + k, Praise[k].Word, 120f, new Vector2(0f, 80f), Rgba.Hex(Praise[k].Colour), 12, bold: true);
            word.outlineColor = Rgba.White;
            word.gameObject.SetActive(false);
            word.gameObject.AddComponent<PraiseWord>();
            word.gameObject.AddComponent(new Localize { term = Praise[k].Word });
            level.gratzWords[k] = word.gameObject;
        }

        // Above the level screen, so what flies from the board to the goals passes over the panels.
        var layer = world.Create("CanvasScore", canvasRoot);
        layer.AddComponent(new Canvas { sortingOrder = 5, keepsToSafeArea = false });

        var styles = DotStyles.Build();
        level.dotsType = styles;
        level.scoresColors = styles[0].item_Colors;
        level.popupScore = ScoreLabel;
        level.starAnimation = FlyingStar;
        level.bombTimerPrefab = BombTimer;
    }

    private static SceneObject ScoreLabel(World world)
    {
        var made = world.Create("PopupScore");
        var label = made.AddComponent<TextLabel>();
        label.fontSize = 64f;
        label.bold = true;
        label.outlineColor = Rgba.White;
        label.sortingOrder = 5;
        return made;
    }

    private static SceneObject FlyingStar(World world)
    {
        var made = world.Create("FlyingStar");
        UiParts.Image(world, made, "Star", "star", new Vector2(90f, 90f), Vector2.Zero, 6);
        return made;
    }

    /// <summary>The countdown in a white circle at a bomb dot's lower right, in world units.</summary>
    private static SceneObject BombTimer(World world)
    {
        var made = world.Create("BombTimer");
        // The timer hangs on a dot drawn at half scale and is itself halved, so its badge is drawn larger to stay readable.
        var badge = BoardTemplates.Picture(world, "Badge", "circle", 8, made).gameObject;
        badge.LocalScale = new Vector3(2.4f, 2.4f, 1f);
        var text = world.Create("Text", badge);
        var label = text.AddComponent<TextLabel>();
        label.fontSize = 0.75f;
        label.bold = true;
        label.sortingOrder = 9;
        made.AddComponent(new BombTimerLabel { text = label });
        return made;
    }
}
