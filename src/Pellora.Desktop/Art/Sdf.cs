using System.Numerics;

namespace Pellora.Desktop.Art;

/// <summary>Shapes as signed distance functions, and the ways to combine them.</summary>
internal static class Sdf
{
    public static Shape Circle(float x, float y, float radius) => p => Vector2.Distance(p, new Vector2(x, y)) - radius;

    /// <summary>An ellipse; its distance is approximate but smooth, which is all the edge needs.</summary>
    public static Shape Ellipse(float x, float y, float rx, float ry) => p =>
    {
        var q = new Vector2((p.X - x) / rx, (p.Y - y) / ry);
        return (q.Length() - 1f) * MathF.Min(rx, ry);
    };

    public static Shape Box(float x, float y, float halfWidth, float halfHeight, float radius) => p =>
    {
        var q = new Vector2(MathF.Abs(p.X - x) - halfWidth + radius, MathF.Abs(p.Y - y) - halfHeight + radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A stroke of the given radius from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float radius) => p => SegmentDistance(p, a, b) - radius;

    /// <summary>A round-ended stroke through the points in order.</summary>
    public static Shape Polyline(Vector2[] points, float radius) => p =>
    {
        var best = float.MaxValue;
        for (var i = 0; i + 1 < points.Length; i++)
        {
            best = MathF.Min(best, SegmentDistance(p, points[i], points[i + 1]));
        }

        return best - radius;
    };

    /// <summary>Any simple polygon, corners in order.</summary>
    public static Shape Polygon(Vector2[] v) => p =>
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(d);
    };

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static Shape Star(float x, float y, float outer, float inner, int points = 5)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = MathF.PI / 2f + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(x + MathF.Cos(angle) * r, y + MathF.Sin(angle) * r);
        }

        return Polygon(corners);
    }

    /// <summary>A heart of the given height, centred on (x, y).</summary>
    public static Shape Heart(float x, float y, float size) => p =>
    {
        var q = new Vector2(MathF.Abs(p.X - x) / size, (p.Y - y) / size + 0.55f);
        float d;
        if (q.Y + q.X > 1f)
        {
            d = Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - MathF.Sqrt(2f) / 4f;
        }
        else
        {
            var a = Vector2.DistanceSquared(q, new Vector2(0f, 1f));
            var m = 0.5f * MathF.Max(q.X + q.Y, 0f);
            var b = Vector2.DistanceSquared(q, new Vector2(m, m));
            d = MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(q.X - q.Y);
        }

        return d * size;
    };

    /// <summary>A drop: round at the bottom, pointed at the top.</summary>
    public static Shape Drop(float x, float y, float radius, float height) => p =>
    {
        var q = new Vector2(MathF.Abs(p.X - x), p.Y - y);
        var b = radius / height;
        var a = MathF.Sqrt(1f - b * b);
        var k = Vector2.Dot(q, new Vector2(-b, a));
        if (k < 0f)
        {
            return q.Length() - radius;
        }

        if (k > a * height)
        {
            return Vector2.Distance(q, new Vector2(0f, height));
        }

        return Vector2.Dot(q, new Vector2(a, b)) - radius;
    };

    /// <summary>A leaf: the lens where two circles overlap, its tips on the y axis at ±<paramref name="halfLength"/>.</summary>
    public static Shape Leaf(float halfLength, float halfWidth) => p =>
    {
        var r = (halfLength * halfLength + halfWidth * halfWidth) / (2f * halfWidth);
        var d = r - halfWidth;
        var q = new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y));
        return (q.Y - halfLength) * d > q.X * halfLength
            ? Vector2.Distance(q, new Vector2(0f, halfLength))
            : Vector2.Distance(q, new Vector2(-d, 0f)) - r;
    };

    /// <summary>A stroke along the arc of a circle from <paramref name="fromDegrees"/> counter-clockwise to <paramref name="toDegrees"/>.</summary>
    public static Shape Arc(float x, float y, float radius, float fromDegrees, float toDegrees, float strokeRadius)
    {
        var from = fromDegrees * MathF.PI / 180f;
        var sweep = (toDegrees - fromDegrees) * MathF.PI / 180f;
        var start = new Vector2(x + MathF.Cos(from) * radius, y + MathF.Sin(from) * radius);
        var end = new Vector2(x + MathF.Cos(from + sweep) * radius, y + MathF.Sin(from + sweep) * radius);
        return p =>
        {
            var q = new Vector2(p.X - x, p.Y - y);
            var angle = MathF.Atan2(q.Y, q.X) - from;
            angle -= MathF.Floor(angle / MathF.Tau) * MathF.Tau;
            var d = angle <= sweep
                ? MathF.Abs(q.Length() - radius)
                : MathF.Min(Vector2.Distance(p, start), Vector2.Distance(p, end));
            return d - strokeRadius;
        };
    }

    public static Shape Union(Shape a, Shape b) => p => MathF.Min(a(p), b(p));

    public static Shape Union(params Shape[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var shape in shapes)
        {
            d = MathF.Min(d, shape(p));
        }

        return d;
    };

    /// <summary>A union that melts the shapes together over <paramref name="k"/> units, for blobs.</summary>
    public static Shape Blend(Shape a, Shape b, float k) => p =>
    {
        var da = a(p);
        var db = b(p);
        var h = Math.Clamp(0.5f + 0.5f * (db - da) / k, 0f, 1f);
        return db + (da - db) * h - k * h * (1f - h);
    };

    public static Shape Intersect(Shape a, Shape b) => p => MathF.Max(a(p), b(p));

    public static Shape Subtract(Shape a, Shape cut) => p => MathF.Max(a(p), -cut(p));

    /// <summary>Grows a shape outwards, which also rounds its corners.</summary>
    public static Shape Grow(Shape a, float amount) => p => a(p) - amount;

    /// <summary>The band of the given width centred on the shape's edge.</summary>
    public static Shape Ring(Shape a, float width) => p => MathF.Abs(a(p)) - width / 2f;

    public static Shape Move(Shape a, float dx, float dy) => p => a(new Vector2(p.X - dx, p.Y - dy));

    /// <summary>Turns a shape counter-clockwise about the origin by <paramref name="degrees"/>.</summary>
    public static Shape Turn(Shape a, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var c = MathF.Cos(r);
        var s = MathF.Sin(r);
        return p => a(new Vector2(c * p.X + s * p.Y, -s * p.X + c * p.Y));
    }

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length();
    }
}
