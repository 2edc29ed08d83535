using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Desktop.Rendering;

/// <summary>
/// How one space maps to the screen: the world through the main camera, or an interface canvas
/// laid out in reference pixels. Both have y up and their origin at the screen's centre.
/// </summary>
internal readonly struct View
{
    /// <summary>Reference pixels per unit of a sprite's native size when a sprite renderer sits in a canvas.</summary>
    private const float CanvasPixelsPerUnit = 100f;

    private readonly Vector2 centre;
    private readonly Vector2 origin;
    private readonly float rotation;
    private readonly Vector2 scale;

    private View(Vector2 centre, Vector2 origin, float rotation, Vector2 scale, float pixelsPerUnit, float spriteUnit)
    {
        this.centre = centre;
        this.origin = origin;
        this.rotation = rotation;
        this.scale = scale;
        PixelsPerUnit = pixelsPerUnit;
        SpriteUnit = spriteUnit;
    }

    /// <summary>Screen pixels per unit of this space.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Units of this space per unit of a sprite's native size.</summary>
    public float SpriteUnit { get; }

    public static View Through(Camera camera, int width, int height)
    {
        var at = camera.gameObject.Position;
        var size = MathF.Max(camera.orthographicSize, 1e-4f);
        return new View(new Vector2(width / 2f, height / 2f), new Vector2(at.X, at.Y), 0f, Vector2.One, height / (2f * size), 1f);
    }

    public static View Of(Canvas canvas, int width, int height)
    {
        var root = canvas.gameObject;
        var at = root.Position;
        var lossy = root.LossyScale;
        var scale = new Vector2(NonZero(lossy.X), NonZero(lossy.Y));
        return new View(canvas.CentreFor(width, height), new Vector2(at.X, at.Y), root.Rotation, scale, canvas.ScaleFor(width, height), CanvasPixelsPerUnit);
    }

    public Vector2 ToScreen(Vector2 point)
    {
        var p = (point - origin) / scale;
        return new Vector2(centre.X + p.X * PixelsPerUnit, centre.Y - p.Y * PixelsPerUnit);
    }

    public Placement Place(SceneObject target)
    {
        var at = target.Position;
        var lossy = target.LossyScale;
        var angle = (target.Rotation - rotation) * MathF.PI / 180f;
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        var sx = lossy.X / scale.X * PixelsPerUnit;
        var sy = lossy.Y / scale.Y * PixelsPerUnit;
        return new Placement(ToScreen(new Vector2(at.X, at.Y)), new Vector2(cos * sx, -sin * sx), new Vector2(-sin * sy, -cos * sy));
    }

    private static float NonZero(float value) => MathF.Abs(value) < 1e-6f ? 1f : value;
}
