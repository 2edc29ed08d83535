using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.Tests.Clearing;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Access;

/// <summary>No text the player may see is drawn smaller than 12 pixels in the 540 x 960 window.</summary>
public class TextSizeTests
{
    private const float Smallest = 12f;

    [Fact]
    public void Every_label_of_every_screen_and_popup_is_at_least_12_pixels_tall_at_540_by_960()
    {
        var game = new TestGame(Layout.Text(["0 0 0", "3 4 5"]));
        game.World.Screen.width = 540;
        game.World.Screen.height = 960;
        LevelMapDisplayer.Instance?.UpdateMap();

        // A move under way puts its score on the board, in the world and not on a canvas.
        Moves.Start(game, [(0, 0), (1, 0), (2, 0)]);
        game.Host.RunFor(0.3);

        var small = new List<string>();
        foreach (var root in game.World.Roots)
        {
            Walk(root, root.Name, game.World, small);
        }

        Assert.True(small.Count == 0, "too small at 540x960:\n" + string.Join('\n', small));
    }

    /// <summary>Every label, shown or not: a popup closed now is open another time.</summary>
    private static void Walk(SceneObject node, string path, World world, List<string> small)
    {
        if (node.GetComponent<TextLabel>() is { } label && Pixels(node, label, world) is { } pixels && pixels < Smallest)
        {
            small.Add($"{path}: {pixels:0.#} px (\"{label.text}\")");
        }

        foreach (var child in node.Children)
        {
            Walk(child, path + "/" + child.Name, world, small);
        }
    }

    /// <summary>The label's height on screen: through its canvas's scale, or the camera that shows it.</summary>
    private static float? Pixels(SceneObject node, TextLabel label, World world)
    {
        var (width, height) = (world.Screen.width, world.Screen.height);
        for (var up = node; up is not null; up = up.Parent)
        {
            if (up.GetComponent<Canvas>() is { } canvas)
            {
                return label.fontSize * MathF.Abs(node.LossyScale.Y / up.LossyScale.Y) * canvas.ScaleFor(width, height);
            }
        }

        var map = LevelMapDisplayer.Instance;
        var camera = map?.content is { } content && Under(node, content) ? map.mapCamera : world.MainCamera;
        return camera is null ? null : label.fontSize * MathF.Abs(node.LossyScale.Y) * height / (camera.orthographicSize * 2f);
    }

    private static bool Under(SceneObject node, SceneObject ancestor)
    {
        for (var up = node; up is not null; up = up.Parent)
        {
            if (up == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
