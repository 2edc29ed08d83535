/*
 * Turns a label's text into one textured quad per glyph. Draw picks the face, has Measure find the
 * widest line and the line count, settles the scale, and then calls Lines once per outline copy
 * and once for the text itself. Lines splits and aligns the rows, and Line places the glyphs.
 * Glyph metrics are in the face's base pixels and are multiplied by scale to reach the label's
 * space, where y runs up.
 */
using System.Numerics;
using System.Text;
using Pellora.Desktop.Art;
using Pellora.Engine.Rendering;
using Raylib_cs;

namespace Pellora.Desktop.Rendering;

/// <summary>
/// Text labels, one or more lines centred vertically on the object, aligned by the label, shrunk to
/// their widest allowed width, with an optional outline drawn as eight offset copies underneath.
/// </summary>
internal sealed class TextDrawer(FontSet fonts)
{
    private const float LineSpacing = 1.15f;

    /// <summary>Where the middle of capitals and digits falls, as a fraction of the size below the line's top.</summary>
    private const float VisualCentre = 0.49f;

    /// <summary>
    /// Diagonals use 0.7071, about 1/√2, so all eight copies lie equally far from the text.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    public void Draw(TextLabel label, in View view)
    {
        var text = label.text;
        if (string.IsNullOrEmpty(text) || label.color.a <= 0f || label.fontSize <= 0f)
        {
            return;
        }

        var face = label.bold ? fonts.Bold : fonts.Regular;
        var size = label.fontSize;
        var (widest, lines) = Measure(face, text);
        var scale = size / face.BaseSize;
        // Shrinks but never enlarges. With a base size of 32, a font size of 80 and a widest line
        // of 100, the scale is 2.5 and the width 250; a maxWidth of 200 brings the scale to 2 and
        // the size to 64. Size must follow scale, because line spacing and outline width come from
        // it.
        if (label.maxWidth > 0f && widest * scale > label.maxWidth)
        {
            scale = label.maxWidth / widest;
            size = scale * face.BaseSize;
        }

        var at = view.Place(label.gameObject);
        if (label.outlineColor.a > 0f)
        {
            // AxisY's length is screen pixels per label unit, so the outline is 6 % of the height
            // on screen, held to 1 to 4 pixels: 50 pixels give 3, 100 give 4.
            var onScreen = size * at.AxisY.Length();
            var offset = Math.Clamp(onScreen * 0.06f, 1f, 4f);
            // Multiplying the alphas makes the outline fade out together with the text.
            var outline = Quads.ToColor(label.outlineColor.WithAlpha(label.outlineColor.a * label.color.a));
            foreach (var direction in OutlineDirections)
            {
                Lines(face, text, at.Shifted(direction * offset), scale, size, lines, label.alignment, outline);
            }
        }

        // Drawn last so the text covers the middle of the outline copies.
        Lines(face, text, at, scale, size, lines, label.alignment, Quads.ToColor(label.color));
    }

    /// <returns>The widest line in the face's pixels, and the number of lines.</returns>
    private static (float Widest, int Lines) Measure(FontFace face, string text)
    {
        float widest = 0f, line = 0f;
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }

            line += face.Advance(face.Glyph(rune));
        }

        // The last line has no newline after it to close it, so it is compared here.
        return (MathF.Max(widest, line), lines);
    }

    private static void Lines(FontFace face, string text, in Placement at, float scale, float size, int lines, TextAlign align, Color colour)
    {
        var sprite = new AtlasSprite(face.Texture, new Rectangle(0f, 0f, face.Texture.Width, face.Texture.Height), Vector2.Zero, null);
        var step = size * LineSpacing;
        // Centres the block on the object. For size 100 and three lines, step is 115 and the tops
        // are 164, 49 and −66, which puts the middle line's visual centre at 0.
        var top = size * VisualCentre + (lines - 1) * step / 2f;
        var start = 0;
        // The test includes text.Length so that a trailing newline yields an empty last row,
        // matching the count from Measure; "a\n" makes two passes.
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            var span = text.AsSpan(start, end - start);
            var width = LineWidth(face, span) * scale;
            // Uses this row's own width, so rows of different length each align to the object by
            // themselves.
            var x = align switch
            {
                TextAlign.Left => 0f,
                TextAlign.Right => -width,
                _ => -width / 2f,
            };
            Line(face, sprite, span, at, x, top, scale, colour);
            top -= step;
            start = end + 1;
        }
    }

    private static float LineWidth(FontFace face, ReadOnlySpan<char> line)
    {
        var width = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            width += face.Advance(face.Glyph(rune));
        }

        return width;
    }

    private static void Line(FontFace face, in AtlasSprite sheet, ReadOnlySpan<char> line, in Placement at, float x, float top, float scale, Color colour)
    {
        var pad = face.Padding;
        var tw = (float)sheet.Texture.Width;
        var th = (float)sheet.Texture.Height;
        foreach (var rune in line.EnumerateRunes())
        {
            var glyph = face.Glyph(rune);
            ref readonly var rec = ref face.Rec(glyph);
            ref readonly var info = ref face.Info(glyph);
            // Blank glyphs get no quad but still advance x below.
            if (rec.Width > 0f && rune.Value != ' ')
            {
                // The quad and its texture rectangle both grow by pad on every side, so the glyph
                // keeps its size and the sheet's margin around it is included. Growing only one of
                // them would stretch the glyph.
                var left = x + (info.OffsetX - pad) * scale;
                var right = left + (rec.Width + 2f * pad) * scale;
                var glyphTop = top - (info.OffsetY - pad) * scale;
                var bottom = glyphTop - (rec.Height + 2f * pad) * scale;
                var u0 = (rec.X - pad) / tw;
                var u1 = (rec.X + rec.Width + pad) / tw;
                var v0 = (rec.Y - pad) / th;
                var v1 = (rec.Y + rec.Height + pad) / th;
                Quads.Draw(sheet, at, left, right, glyphTop, bottom, u0, u1, v0, v1, colour);
            }

            x += face.Advance(glyph) * scale;
        }
    }
}
