using System.Drawing;
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.Tests.Support;

/// <summary>Where things show in the window, in pixels with y growing down, as a player would measure them.</summary>
internal static class ScreenRects
{
    /// <summary>An interface picture: its size on its canvas, scaled as the window shows the canvas.</summary>
    public static RectangleF Of(World world, SceneObject part)
    {
        var root = part;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        var screen = world.Screen;
        var scale = root.GetComponent<Canvas>()!.ScaleFor(screen.width, screen.height);
        var size = part.GetComponent<UiImage>()!.size * new Vector2(part.LossyScale.X, part.LossyScale.Y) * scale;
        var at = part.Position - root.Position;
        var centre = new Vector2(screen.width / 2f + at.X * scale, screen.height / 2f - at.Y * scale);
        return new RectangleF(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
    }

    /// <summary>A board cell, through the board's camera.</summary>
    public static RectangleF Of(World world, Square cell)
    {
        var level = LevelManager.Instance!;
        var half = new Vector3(level.squareWidth, level.squareHeight, 0f) / 2f * cell.gameObject.LossyScale.Y;
        var low = world.MainCamera!.WorldToScreenPoint(cell.gameObject.Position - half);
        var high = world.MainCamera.WorldToScreenPoint(cell.gameObject.Position + half);
        return RectangleF.FromLTRB(low.X, high.Y, high.X, low.Y);
    }

    /// <summary>The board's cells together.</summary>
    public static RectangleF Board(World world) =>
        LevelManager.Instance!.squaresArray.Where(cell => cell is not null && cell.type != SquareTypes.NONE)
            .Select(cell => Of(world, cell!)).Aggregate(RectangleF.Union);
}
