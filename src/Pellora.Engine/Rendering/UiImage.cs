using System.Numerics;

namespace Pellora.Engine.Rendering;

/// <summary>An interface picture inside a canvas, sized in reference-canvas pixels.</summary>
public sealed class UiImage : Drawable
{
    public string? sprite { get; set; }

    public Vector2 size { get; set; } = new(100f, 100f);

    /// <summary>Fraction of the picture shown from the left, for bars that fill.</summary>
    public float fillAmount { get; set; } = 1f;
}
