using System.Numerics;
using Pellora.Desktop.Art;
using Pellora.Engine.Rendering;

namespace Pellora.Desktop.Rendering;

/// <summary>Sprites at their native size times the object's scale, and particle bursts.</summary>
internal sealed class SpriteDrawer(SpriteBook book)
{
    public void Draw(SpriteRenderer renderer, in View view)
    {
        if (!book.Find(renderer.sprite, renderer, out var sprite) || renderer.color.a <= 0f)
        {
            return;
        }

        var at = view.Place(renderer.gameObject);
        var hw = sprite.NativeSize.X * view.SpriteUnit / 2f;
        var hh = sprite.NativeSize.Y * view.SpriteUnit / 2f;
        var u0 = renderer.flipX ? 1f : 0f;
        var v0 = renderer.flipY ? 1f : 0f;
        Quads.Draw(sprite, at, -hw, hw, hh, -hh, u0, 1f - u0, v0, 1f - v0, Quads.ToColor(renderer.color));
    }

    public void Draw(ParticleEmitter emitter, in View view)
    {
        if (emitter.Count == 0 || !book.Find(emitter.sprite, emitter, out var sprite))
        {
            return;
        }

        foreach (ref readonly var p in emitter.Particles)
        {
            var fade = 1f - Math.Clamp(p.Age / MathF.Max(p.Life, 1e-4f), 0f, 1f);
            var tint = Quads.Multiply(p.Color, emitter.color);
            tint = tint.WithAlpha(tint.a * fade);
            var centre = view.ToScreen(p.Position);
            // Sparks shrink as they fade, so a burst thins out instead of ending in a ring of blots.
            var half = p.Size * view.PixelsPerUnit / 2f * (0.45f + 0.55f * fade);
            var at = emitter.stretch > 0f ? Streak(centre, p.Velocity * emitter.stretch * view.PixelsPerUnit, half) : new Placement(centre, new(half, 0f), new(0f, -half));
            Quads.Draw(sprite, at, -1f, 1f, 1f, -1f, 0f, 1f, 0f, 1f, Quads.ToColor(tint));
        }
    }

    /// <summary>A spark drawn long along its flight: its head stays where the spark is, its tail trails back the way it came.</summary>
    private static Placement Streak(Vector2 head, Vector2 trail, float half)
    {
        // The screen's y runs down, the world's up.
        trail = new Vector2(trail.X, -trail.Y);
        var length = trail.Length();
        if (length < 1e-3f)
        {
            return new Placement(head, new(half, 0f), new(0f, -half));
        }

        var along = trail / length;
        return new Placement(head - trail / 2f, along * (half + length / 2f), new Vector2(-along.Y, along.X) * half);
    }
}
