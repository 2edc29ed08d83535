using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>One firework of a popup: each firing throws a ring of sparks in one of its colours from where it stands.</summary>
public sealed class PopupFirework : Component
{
    public ParticleEmitter emitter = null!;
    public Rgba[] colours = [Rgba.White];
    public int count = 28;
    public float speed = 700f;
    public float life = 0.9f;
    public float size = 26f;

    public void Fire()
    {
        var at = gameObject.Position;
        var tint = colours[World.Random.Range(0, colours.Length)];
        emitter.Emit(AccessOptions.Burst(World, count), new Vector2(at.X, at.Y), tint, speed, life, size);
    }
}
