namespace Pellora.Engine.Rendering;

/// <summary>
/// A line of text centred on its object. Inside a canvas its size is in reference-canvas pixels,
/// in the world it is in world units.
/// </summary>
public sealed class TextLabel : Drawable
{
    public string text { get; set; } = "";

    public float fontSize { get; set; } = 44f;

    public bool bold { get; set; }

    public TextAlign alignment { get; set; } = TextAlign.Center;

    public Rgba outlineColor { get; set; } = Rgba.Clear;

    /// <summary>Widest the text may be drawn before it is shrunk to fit; 0 for no limit.</summary>
    public float maxWidth { get; set; }
}
