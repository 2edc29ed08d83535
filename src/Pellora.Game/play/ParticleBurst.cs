using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.play;

/// <summary>Throws one burst of particles from where its object was placed, on its first frame.</summary>
public sealed class ParticleBurst : Component
{
    public ParticleEmitter emitter = null!;
    public int minCount = 8;
    public int maxCount = 12;
    public Rgba tint = Rgba.White;
    public float speed = 4f;
    public float life = 0.6f;
    public float size = 0.25f;

    protected override void Start()
    {
        var at = gameObject.Position;
        // The count is drawn either way, so reduced motion leaves the game's random numbers as they were.
        var count = World.Random.Range(minCount, maxCount + 1);
        emitter.Emit(AccessOptions.Burst(World, count), new Vector2(at.X, at.Y), tint, speed, life, size);
    }
}
