using System.Numerics;
using Pellora.Desktop.Art;
using Pellora.Engine.Rendering;
using Raylib_cs;

namespace Pellora.Desktop.Rendering;

/// <summary>
/// Textured quads straight into the batch, so rotation, flips, slices and per-corner colours all go
/// through one path and nothing is allocated per quad.
/// </summary>
internal static class Quads
{
    /// <summary>Draws the part of a sprite's source between the given fractions over a local rectangle.</summary>
    /// <param name="left">Local x of the left edge; <paramref name="right"/>, <paramref name="top"/>, <paramref name="bottom"/> alike (y up).</param>
    /// <param name="u0">Fraction of the source width at the left edge; <paramref name="u1"/> at the right, <paramref name="v0"/> at the top, <paramref name="v1"/> at the bottom.</param>
    public static void Draw(in AtlasSprite sprite, in Placement at, float left, float right, float top, float bottom, float u0, float u1, float v0, float v1, Color colour)
    {
        var src = sprite.Source;
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        var su0 = (src.X + src.Width * u0) / tw;
        var su1 = (src.X + src.Width * u1) / tw;
        var sv0 = (src.Y + src.Height * v0) / th;
        var sv1 = (src.Y + src.Height * v1) / th;
        Emit(sprite.Texture.Id, at.Point(left, top), at.Point(left, bottom), at.Point(right, bottom), at.Point(right, top), su0, su1, sv0, sv1, colour, colour, colour, colour);
    }

    /// <summary>A quad from screen corners (top-left, bottom-left, bottom-right, top-right) with a colour at each.</summary>
    public static void Corners(in AtlasSprite sprite, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd)
    {
        var src = sprite.Source;
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        Emit(sprite.Texture.Id, a, b, c, d, src.X / tw, (src.X + src.Width) / tw, src.Y / th, (src.Y + src.Height) / th, ca, cb, cc, cd);
    }

    public static Color ToColor(Rgba colour) => new(Channel(colour.r), Channel(colour.g), Channel(colour.b), Channel(colour.a));

    public static Rgba Multiply(Rgba a, Rgba b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    private static void Emit(uint texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, float u0, float u1, float v0, float v1, Color ca, Color cb, Color cc, Color cd)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(a, u0, v0, ca);
        Vertex(b, u0, v1, cb);
        Vertex(c, u1, v1, cc);
        Vertex(d, u1, v0, cd);
        Rlgl.End();
    }

    private static void Vertex(Vector2 p, float u, float v, Color colour)
    {
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static byte Channel(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
