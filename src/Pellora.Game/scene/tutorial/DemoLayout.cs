using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.play;

namespace Pellora.Game.scene;

/// <summary>
/// The small board every intro animation plays on, in canvas units around the animation's centre:
/// five columns by four rows, a goal strip above and a booster button below when the scene needs them.
/// </summary>
public static class DemoLayout
{
    /// <summary>The space one animation fills, so a popup can leave room for it.</summary>
    public static readonly Vector2 Size = new(720f, 700f);

    public const int Columns = 5;
    public const int Rows = 4;
    public const float Step = 112f;

    /// <summary>Draw orders inside the popup, from the board up to the hand.</summary>
    public const int BoardOrder = 4;
    public const int UnderOrder = 6;
    public const int LineOrder = 7;
    public const int DotOrder = 8;
    public const int OverOrder = 9;
    public const int BadgeOrder = 10;
    public const int SparkOrder = 12;
    public const int FlyOrder = 13;
    public const int HandOrder = 15;

    public static readonly Vector2 BoardCentre = new(0f, -20f);
    public static readonly Vector2 GoalAt = new(0f, 290f);
    public static readonly Vector2 BoosterAt = new(0f, -330f);

    /// <summary>The pointing hand drawn for these scenes.</summary>
    public const string HandSprite = "tutorial/demoHand";

    private static readonly Vector2 HandSize = new(150f, 150f);

    /// <summary>Lays out the board, its dots, the chain's line, the sparks and the hand for <paramref name="scene"/>.</summary>
    public static void Board(World world, SceneObject root, DemoScene scene, int[] colours, int[] refill)
    {
        scene.columns = Columns;
        scene.rows = Rows;
        scene.step = Step;
        scene.topLeft = BoardCentre + new Vector2(-(Columns - 1) * Step / 2f, (Rows - 1) * Step / 2f);
        scene.dotSize = Step * 0.7f;
        scene.lineWidth = Step * 0.16f;
        scene.colours = colours;
        scene.refill = refill;

        var back = UiParts.Image(world, root, "Board", "inset", new Vector2(Columns * Step + 36f, Rows * Step + 36f), BoardCentre, BoardOrder);
        back.color = Rgba.Hex("#D9CFF2");
        var cells = world.Create("Cells", root);
        var dots = world.Create("Dots", root);
        for (var i = 0; i < Columns * Rows; i++)
        {
            var at = scene.topLeft + new Vector2(i % Columns * Step, -(i / Columns) * Step);
            var checker = (i / Columns + i % Columns) % 2 == 0 ? "square" : "square1";
            UiParts.Image(world, cells, "Cell" + i, checker, new Vector2(Step * 0.95f, Step * 0.95f), at, BoardOrder + 1);
            scene.dots.Add(UiParts.Image(world, dots, "Dot" + i, "", new Vector2(scene.dotSize, scene.dotSize), at, DotOrder));
        }

        var line = world.Create("Line", root);
        for (var i = 0; i < 6; i++)
        {
            var link = UiParts.Image(world, line, "Link" + i, "circle", Vector2.One, Vector2.Zero, LineOrder);
            link.sprite = "white";
            link.color = Rgba.Clear;
            scene.links.Add(link);
        }

        var sparks = world.Create("Sparks", root);
        for (var i = 0; i < 48; i++)
        {
            var spark = UiParts.Image(world, sparks, "Spark" + i, "particle", Vector2.One, Vector2.Zero, SparkOrder);
            spark.color = Rgba.Clear;
            scene.sparks.Add(spark);
        }

        scene.hand = UiParts.Image(world, root, "Hand", HandSprite, HandSize, Vector2.Zero, HandOrder);
        scene.hand.color = Rgba.Clear;

        // The fingertip sits near the top of the picture, a little left of its middle.
        scene.handTip = new Vector2(-0.08f * HandSize.X, 0.44f * HandSize.Y);
    }

    /// <summary>A picture that sits on or over a cell and moves with the scene's own posing.</summary>
    public static UiImage Piece(World world, SceneObject root, string name, string sprite, float size, int order)
    {
        var piece = UiParts.Image(world, root, name, sprite, new Vector2(size, size), Vector2.Zero, order);
        piece.color = Rgba.Clear;
        return piece;
    }

    /// <summary>The goal strip above the board: an icon, its counter and the tick it turns into.</summary>
    public static (UiImage Icon, TextLabel Count, UiImage Tick) Goal(World world, SceneObject root, string sprite)
    {
        var strip = UiParts.Image(world, root, "Goal", "inset", new Vector2(250f, 120f), GoalAt, BoardOrder);
        strip.color = Rgba.Hex("#D9CFF2");
        var icon = UiParts.Image(world, root, "GoalIcon", sprite, new Vector2(88f, 88f), GoalAt + new Vector2(-50f, 0f), OverOrder);
        var count = UiParts.Label(world, root, "GoalCount", "", 60f, GoalAt + new Vector2(50f, 0f), UiParts.Ink, OverOrder, bold: true);
        var tick = UiParts.Image(world, root, "GoalTick", "icon/tick", new Vector2(70f, 70f), GoalAt + new Vector2(50f, 0f), OverOrder);
        tick.color = Rgba.Hex("#3FBF6A");
        return (icon, count, tick);
    }
}
