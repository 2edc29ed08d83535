namespace Pellora.Desktop.Art;

/// <summary>Repeatable value noise for grain, stone and moss, the same on every run.</summary>
internal static class ArtNoise
{
    /// <summary>A value in [0, 1) for an integer lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>Smooth noise in [0, 1) with features about one unit apart.</summary>
    public static float Smooth(float x, float y, int seed)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        var a = Hash(x0, y0, seed);
        var b = Hash(x0 + 1, y0, seed);
        var c = Hash(x0, y0 + 1, seed);
        var d = Hash(x0 + 1, y0 + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Three octaves of <see cref="Smooth"/>, for mottled surfaces.</summary>
    public static float Fractal(float x, float y, int seed) =>
        (Smooth(x, y, seed) * 0.57f + Smooth(x * 2.03f, y * 2.03f, seed + 1) * 0.29f + Smooth(x * 4.1f, y * 4.1f, seed + 2) * 0.14f);
}
