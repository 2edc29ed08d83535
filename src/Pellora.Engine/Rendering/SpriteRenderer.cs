namespace Pellora.Engine.Rendering;

/// <summary>A picture by name at its object's transform; the host decides how a name looks and its native size.</summary>
public sealed class SpriteRenderer : Drawable
{
    public string? sprite { get; set; }

    public bool flipX { get; set; }

    public bool flipY { get; set; }
}
