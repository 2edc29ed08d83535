using System.Numerics;
using Pellora.Desktop.Art;
using Pellora.Engine.Rendering;
using Raylib_cs;

namespace Pellora.Desktop.Rendering;

/// <summary>
/// Thick polylines: each segment is a soft-edged strip, each point a disc, so joints and ends are
/// round. The colour runs from the start colour to the end colour along the line's length.
/// </summary>
internal sealed class LineDrawer(SpriteBook book)
{
    private readonly AtlasSprite strip = book.Own(EffectArt.LineBrush);
    private readonly AtlasSprite disc = book.Own("circle");

    public void Draw(LineRenderer line, in View view)
    {
        var points = line.positions;
        if (points.Count == 0 || line.width <= 0f)
        {
            return;
        }

        var total = 0f;
        for (var i = 1; i < points.Count; i++)
        {
            total += Vector2.Distance(Flat(points[i - 1]), Flat(points[i]));
        }

        var half = line.width * view.PixelsPerUnit / 2f;
        var start = Quads.Multiply(line.startColor, line.color);
        var end = Quads.Multiply(line.endColor, line.color);
        var run = 0f;
        var previous = view.ToScreen(Flat(points[0]));
        var previousColour = Quads.ToColor(start);
        Dot(previous, half, previousColour);
        for (var i = 1; i < points.Count; i++)
        {
            run += Vector2.Distance(Flat(points[i - 1]), Flat(points[i]));
            var next = view.ToScreen(Flat(points[i]));
            var colour = Quads.ToColor(Rgba.Lerp(start, end, total > 0f ? run / total : 1f));
            var along = next - previous;
            var length = along.Length();
            if (length > 1e-3f)
            {
                var normal = new Vector2(-along.Y, along.X) / length * half;
                Quads.Corners(strip, previous + normal, previous - normal, next - normal, next + normal, previousColour, previousColour, colour, colour);
            }

            Dot(next, half, colour);
            previous = next;
            previousColour = colour;
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private void Dot(Vector2 centre, float half, Color colour)
    {
        // The disc picture leaves a hair of margin inside its square, so it is drawn that much larger.
        var r = half / 0.99f;
        Quads.Corners(disc, centre + new Vector2(-r, -r), centre + new Vector2(-r, r), centre + new Vector2(r, r), centre + new Vector2(r, -r), colour, colour, colour, colour);
    }
}
