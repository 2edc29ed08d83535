using System.Collections;
using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// One firework of a popup: each firing sends a glowing shell up from below where it stands, and at
/// the top it blooms into streaking sparks in one of its colours around a brief flash. The sparks
/// are what the burst asks for and no more: the white-hot heart is part of that count.
/// </summary>
public sealed class PopupFirework : Component
{
    public ParticleEmitter emitter = null!;
    public Rgba[] colours = [Rgba.White];
    public int count = 28;
    public float speed = 700f;
    public float life = 0.9f;
    public float size = 26f;

    /// <summary>The rising shell and the flash it opens with; a firework without them just blooms.</summary>
    public UiImage? shell;
    public UiImage? flash;

    /// <summary>How far below the bloom the shell starts, in canvas units, and how long it climbs.</summary>
    public float rise = 300f;
    public float climb = 0.35f;

    public void Fire()
    {
        var tint = colours[World.Random.Range(0, colours.Length)];
        StopAllCoroutines();
        StartCoroutine(Launch(tint));
    }

    private IEnumerator Launch(Rgba tint)
    {
        if (shell is not null)
        {
            // The shell slows as it climbs, like a real one near the top of its arc.
            var body = shell.gameObject;
            World.Tweens.Kill(body);
            body.LocalPosition = new Vector3(0f, -rise, 0f);
            shell.color = Rgba.Lerp(tint, Rgba.White, 0.6f);
            World.Tweens.LocalMove(body, Vector3.Zero, climb, Ease.easeOutQuad);
            yield return Wait.Seconds(climb);
            shell.color = Rgba.Clear;
        }

        Bloom(tint);
    }

    private void Bloom(Rgba tint)
    {
        var at = gameObject.Position;
        var centre = new Vector2(at.X, at.Y);
        var sparks = AccessOptions.Burst(World, count);
        var heart = sparks / 4;
        emitter.Emit(sparks - heart, centre, tint, speed, life, size);
        emitter.Emit(heart, centre, Rgba.Lerp(tint, Rgba.White, 0.75f), speed * 0.45f, life * 0.8f, size * 0.8f);
        if (flash is null || AccessOptions.Reduced(World))
        {
            return;
        }

        var glow = flash.gameObject;
        World.Tweens.Kill(glow);
        flash.color = Rgba.Lerp(tint, Rgba.White, 0.5f).WithAlpha(0.85f);
        glow.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        World.Tweens.Scale(glow, Vector3.One, 0.3f, Ease.easeOutQuad);
        World.Tweens.Fade(flash, 0f, 0.3f);
    }
}
