using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>
/// The game's icon: a chain of three glossy dots of one colour, the game's one move, on a rounded tile. It is painted at every
/// size it is shown at rather than scaled down from one picture, so the 16-pixel icon of a task bar
/// keeps round dots and a clean edge.
/// </summary>
internal static class IconArt
{
    /// <summary>The sizes a desktop asks for, from a task bar's to a launcher's.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <returns>The icon as straight (not premultiplied) RGBA bytes, rows from the top.</returns>
    public static byte[] Paint(int pixels)
    {
        var canvas = new ArtCanvas(pixels, pixels, pixels, new Vector4[pixels * pixels]);
        Paint(canvas);
        var rgba = new byte[pixels * pixels * 4];
        canvas.WriteStraight(rgba, pixels, 0, 0);
        return rgba;
    }

    private static void Paint(ArtCanvas k)
    {
        // Small icons lose the tile's margin first: at 16 pixels every pixel has to carry the dots.
        var margin = k.Width <= 24 ? 0.02f : 0.05f;
        var half = 0.5f - margin;
        var tile = Sdf.Box(0f, 0f, half, half, half * 0.42f);
        k.Fill(Sdf.Move(tile, 0f, -0.012f), Ink.Hex("#2A1E4A").Alpha(0.35f), 0.015f);
        k.Fill(tile, Ink.Vertical(Ink.Hex("#8E6BE8"), Ink.Hex("#4B2F9E"), half, -half));
        k.Fill(Sdf.Ring(Sdf.Grow(tile, -0.012f), 0.012f), Ink.White.Alpha(0.18f));

        var points = new[] { new Vector2(-0.22f, 0.14f), new Vector2(0f, -0.12f), new Vector2(0.22f, 0.14f) };
        k.Fill(Sdf.Polyline(points, 0.05f), Ink.White.Alpha(0.92f));
        var tint = DotPalette.Classic(4);
        foreach (var at in points)
        {
            var r = 0.135f;
            k.Fill(Sdf.Circle(at.X, at.Y - 0.015f, r), tint.Darken(0.35f), 0.01f);
            k.Fill(Sdf.Circle(at.X, at.Y, r), tint);
            k.Fill(Sdf.Circle(at.X - 0.045f, at.Y + 0.05f, 0.045f), Ink.White.Alpha(0.5f), 0.02f);
        }
    }
}
