/*
 * Maps between window pixels and world units for an orthographic view centred on the camera's
 * object. Both conversions derive their scale from the current screen height, so width changes
 * only how much is seen sideways. The first camera to wake becomes the world's main one.
 */
using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Rendering;

/// <summary>An orthographic camera looking down the view axis from its object's position.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view in world units.</summary>
    public float orthographicSize { get; set; } = 10f;

    public Rgba backgroundColor { get; set; } = new(0.1f, 0.1f, 0.15f);

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var s = World.Screen;
        var unitsPerPixel = orthographicSize * 2f / s.height;
        var p = gameObject.Position;
        // Screen y grows downwards and world y upwards, hence the swapped subtraction. With height
        // 1000 and size 10, a pixel is 0.02 units, so screen y 0 lies 10 above the camera.
        return new Vector2(p.X + (screen.X - s.width / 2f) * unitsPerPixel, p.Y + (s.height / 2f - screen.Y) * unitsPerPixel);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var s = World.Screen;
        var pixelsPerUnit = s.height / (orthographicSize * 2f);
        var p = gameObject.Position;
        return new Vector2(s.width / 2f + (world.X - p.X) * pixelsPerUnit, s.height / 2f - (world.Y - p.Y) * pixelsPerUnit);
    }

    protected internal override void Awake() => World.MainCamera ??= this;

    protected internal override void OnDestroy()
    {
        if (World.MainCamera == this)
        {
            World.MainCamera = null;
        }
    }
}
