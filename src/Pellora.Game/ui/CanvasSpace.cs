using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// Between the board's world and an interface canvas, for effects that leave the board for the
/// interface (score labels, collected copies, stars). The canvas is the nearest one at or above
/// the given object; its root sits at the origin with unit scale, as every canvas of the game does.
/// </summary>
public static class CanvasSpace
{
    /// <summary>Where a world point shows on the canvas, as a position for an object under it.</summary>
    public static Vector3 FromWorld(SceneObject inside, Vector3 world)
    {
        var canvas = CanvasOf(inside);
        var camera = inside.World.MainCamera;
        if (canvas is null || camera is null)
        {
            return Vector3.Zero;
        }

        var point = canvas.ScreenToCanvas(camera.WorldToScreenPoint(world));
        return canvas.gameObject.Position + new Vector3(point, 0f);
    }

    /// <summary>Where an interface object shows in the board's world, for effects that leave the interface for the board.</summary>
    public static Vector3 ToWorld(SceneObject inside)
    {
        var canvas = CanvasOf(inside);
        var camera = inside.World.MainCamera;
        if (canvas is null || camera is null)
        {
            return inside.Position;
        }

        var point = inside.Position - canvas.gameObject.Position;
        return new Vector3(camera.ScreenToWorldPoint(canvas.CanvasToScreen(new Vector2(point.X, point.Y))), 0f);
    }

    /// <summary>Canvas units that one world unit of the board covers on screen.</summary>
    public static float PixelsPerWorldUnit(SceneObject inside)
    {
        var canvas = CanvasOf(inside);
        var camera = inside.World.MainCamera;
        if (canvas is null || camera is null)
        {
            return 1f;
        }

        var screen = inside.World.Screen;
        return screen.height / (2f * MathF.Max(camera.orthographicSize, 1e-4f)) / canvas.ScaleFor(screen.width, screen.height);
    }

    public static Canvas? CanvasOf(SceneObject inside)
    {
        for (var node = inside; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }
}
