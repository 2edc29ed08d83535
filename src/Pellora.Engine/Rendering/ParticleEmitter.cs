using System.Numerics;

namespace Pellora.Engine.Rendering;

/// <summary>
/// Simple bursts of round particles in world space: thrown outwards, slowed, pulled down a
/// little and faded. Simulated on game time so a paused game freezes them too.
/// </summary>
public sealed class ParticleEmitter : Drawable
{
    private Particle[] particles = new Particle[16];

    public int Count { get; private set; }

    public float gravity { get; set; } = 4f;

    public float drag { get; set; } = 2.5f;

    public string sprite { get; set; } = "particle";

    /// <summary>
    /// Seconds of its own flight a spark is drawn along, so a fast spark leaves a streak behind it and
    /// slows into a dot; 0 draws plain round sparks.
    /// </summary>
    public float stretch { get; set; }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, Count);

    public void Emit(int count, Vector2 at, Rgba tint, float speed = 4f, float life = 0.6f, float size = 0.25f)
    {
        var random = World.Random;
        for (var i = 0; i < count; i++)
        {
            if (Count == particles.Length)
            {
                Array.Resize(ref particles, particles.Length * 2);
            }

            var angle = random.Range(0f, MathF.Tau);
            var pace = speed * random.Range(0.5f, 1f);
            particles[Count++] = new Particle
            {
                Position = at,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * pace,
                Life = life * random.Range(0.7f, 1f),
                Size = size * random.Range(0.6f, 1f),
                Color = tint,
            };
        }
    }

    protected internal override void Update()
    {
        var dt = Time.deltaTime;
        var slow = MathF.Max(0f, 1f - drag * dt);
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--Count];
                continue;
            }

            p.Velocity = p.Velocity * slow - new Vector2(0f, gravity * dt);
            p.Position += p.Velocity * dt;
        }
    }
}
