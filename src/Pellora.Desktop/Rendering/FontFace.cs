using System.Text;
using Raylib_cs;

namespace Pellora.Desktop.Rendering;

/// <summary>
/// One loaded font: its glyph texture and metrics copied out once, so measuring and drawing text walk
/// plain arrays and never cross into native code for a string.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private const int DirectLimit = 0x500;
    private readonly int[] direct = new int[DirectLimit];
    private readonly Dictionary<int, int> others = [];
    private readonly Rectangle[] recs;
    private readonly GlyphInfo[] glyphs;
    private readonly int fallback;
    private Font font;

    public unsafe FontFace(Font font)
    {
        this.font = font;
        recs = new Rectangle[font.GlyphCount];
        glyphs = new GlyphInfo[font.GlyphCount];
        Array.Fill(direct, -1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            recs[i] = font.Recs[i];
            glyphs[i] = font.Glyphs[i];
            var code = glyphs[i].Value;
            if (code is >= 0 and < DirectLimit)
            {
                direct[code] = i;
            }
            else
            {
                others[code] = i;
            }
        }

        fallback = Math.Max(0, direct['?']);
    }

    public Texture2D Texture => font.Texture;

    /// <summary>The pixel height the glyphs were rasterised at.</summary>
    public float BaseSize => font.BaseSize;

    public float Padding => font.GlyphPadding;

    public int Glyph(Rune rune)
    {
        var code = rune.Value;
        if (code < DirectLimit)
        {
            var index = direct[code];
            return index >= 0 ? index : fallback;
        }

        return others.TryGetValue(code, out var found) ? found : fallback;
    }

    public ref readonly Rectangle Rec(int glyph) => ref recs[glyph];

    public ref readonly GlyphInfo Info(int glyph) => ref glyphs[glyph];

    public float Advance(int glyph) => glyphs[glyph].AdvanceX != 0 ? glyphs[glyph].AdvanceX : recs[glyph].Width;

    public void Dispose()
    {
        Raylib.UnloadFont(font);
        font = default;
    }
}
