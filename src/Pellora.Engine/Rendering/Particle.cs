/*
 * State of one spark, updated in place by its emitter until Age reaches Life.
 */
using System.Numerics;

namespace Pellora.Engine.Rendering;

public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public Rgba Color;
}
