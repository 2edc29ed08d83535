using System.Numerics;
using Pellora.Engine.Rendering;

namespace Pellora.Engine.Animation;

/// <summary>
/// Interpolation written as a·(1 − p) + b·p rather than a + (b − a)·p: the second form can miss b
/// by a rounding error at p = 1, and a finished tween must sit exactly on its target.
/// </summary>
internal static class Blend
{
    public static float Between(float from, float to, float p) => from * (1f - p) + to * p;

    public static Vector3 Between(Vector3 from, Vector3 to, float p) => from * (1f - p) + to * p;

    public static Rgba Between(Rgba from, Rgba to, float p) => new(
        Between(from.r, to.r, p),
        Between(from.g, to.g, p),
        Between(from.b, to.b, p),
        Between(from.a, to.a, p));
}
