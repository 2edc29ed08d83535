using System.Collections;
using Pellora.Engine.Scene;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.monetisation;

/// <summary>
/// The prize wheel's mini-game: a spin costs a ticket, the slot is drawn before the wheel moves,
/// and the wheel then speeds up, coasts and eases out so that it comes to rest with that slot under
/// the pointer. Slots run clockwise from the top, so turning the wheel clockwise by a slot's angle
/// brings the next slot up. The spin runs on game time, so a paused game holds the wheel too.
/// </summary>
public sealed class WheelSpinner : Component
{
    public const int SlotCount = 8;
    public const float SlotAngle = 360f / SlotCount;

    /// <summary>
    /// How often each slot comes up, out of 100: the small gem prize most often, the big gem prize
    /// and the boosters that clear the most (bomb, colour bomb) least, the colour bomb rarest of all.
    /// </summary>
    public int[] weights = [14, 12, 14, 10, 22, 14, 10, 4];

    /// <summary>The disc that turns; the slot pictures are its children.</summary>
    public SceneObject? wheel;

    public float speedUp = 0.5f;
    public float coast = 1.1f;
    public float slowDown = 2.4f;

    /// <summary>Whole turns made before the wheel settles.</summary>
    public int turns = 4;

    public string tick = "tick";

    /// <summary>The wheel is about to turn towards this slot, drawn for the ticket being spent.</summary>
    public event Action<int>? SpinStarted;

    /// <summary>The wheel came to rest on this slot.</summary>
    public event Action<int>? Stopped;

    /// <summary>A spin was asked for without a ticket to pay for it.</summary>
    public event Action? BuyCurrency;

    private Engine.Routines.Routine? turning;
    private int? landing;

    public bool Spinning => turning is not null;

    /// <summary>The spin button.</summary>
    public void Spin()
    {
        if (Spinning || InitScript.Instance is not { } profile)
        {
            return;
        }

        if (profile.Tickets <= 0)
        {
            BuyCurrency?.Invoke();
            return;
        }

        // The prize is kept before the ticket goes, and the ticket's flush carries both: no crash
        // leaves a ticket spent on nothing.
        var slot = Draw();
        SpinStarted?.Invoke(slot);
        profile.SpendTickets(1);
        turning = StartCoroutine(Turn(slot));
    }

    /// <summary>Ends a spin at once on the slot given, or sets the wheel there when it stands still.</summary>
    public void StopAt(int slot)
    {
        StopCoroutine(turning);
        turning = null;
        landing = null;
        if (wheel is not null)
        {
            wheel.LocalRotation = slot * SlotAngle;
        }

        Stopped?.Invoke(slot);
    }

    /// <summary>A slot drawn by its weight from the game's one random source.</summary>
    public int Draw()
    {
        var total = 0;
        foreach (var weight in weights)
        {
            total += weight;
        }

        var roll = World.Random.Range(0, total);
        for (var slot = 0; slot < weights.Length; slot++)
        {
            roll -= weights[slot];
            if (roll < 0)
            {
                return slot;
            }
        }

        return 0;
    }

    /// <summary>Degrees turned after <paramref name="t"/> seconds at the top speed <paramref name="top"/>: speed grows, holds, then falls to zero.</summary>
    public float Travelled(float t, float top)
    {
        if (t <= speedUp)
        {
            return top * t * t / (2f * speedUp);
        }

        var afterSpeedUp = top * speedUp / 2f;
        if (t <= speedUp + coast)
        {
            return afterSpeedUp + top * (t - speedUp);
        }

        var s = Math.Min(t - speedUp - coast, slowDown);
        return afterSpeedUp + top * coast + top * (s - s * s / (2f * slowDown));
    }

    protected override void OnDisable()
    {
        // A spin cut short (the scene goes) still pays out on the slot that was drawn for it.
        if (turning is not null && landing is { } slot)
        {
            StopAt(slot);
        }
    }

    private IEnumerator Turn(int slot)
    {
        landing = slot;
        var disc = wheel!;
        var start = Normalized(disc.LocalRotation);

        // Somewhere inside the slot, never on its edge, so the pointer plainly points at it.
        var end = slot * SlotAngle + World.Random.Range(-0.3f, 0.3f) * SlotAngle;
        var distance = turns * 360f + Normalized(start - end);
        var top = distance / (speedUp / 2f + coast + slowDown / 2f);
        var length = speedUp + coast + slowDown;
        var passed = 0;
        var t = 0f;
        while (t < length)
        {
            yield return null;
            t += World.Time.deltaTime;
            var travelled = Travelled(t, top);
            disc.LocalRotation = start - travelled;
            var edges = (int)((travelled + SlotAngle / 2f) / SlotAngle);
            if (edges != passed)
            {
                passed = edges;
                SoundBase.Instance?.PlayOneShot(tick);
            }
        }

        turning = null;
        landing = null;
        disc.LocalRotation = Normalized(end);
        Stopped?.Invoke(slot);
    }

    private static float Normalized(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
