/*
 * Moves the box in two ways: Play hands "Open" to the tween engine, while Update computes the
 * "idle" sway from the clock each frame. Play first stops the box and lid tweens and resets the
 * box, so a new motion does not compete with an old one. A name other than these two just puts the
 * gift back in its closed pose.
 */
using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Scene;

namespace Pellora.Game.monetisation;

/// <summary>
/// The gift box's two motions: "idle", a slow sway that invites a tap, played in a loop; and
/// "Open", played once, where the box squashes, the lid flies off and light bursts out.
/// </summary>
public sealed class GiftBoxAnimation : Component
{
    public SceneObject? box;
    public SceneObject? lid;
    public SceneObject? burst;

    private string playing = "";
    private Vector3 lidRest;
    private bool restKnown;

    public string Playing => playing;

    public void Play(string animation)
    {
        if (box is null || lid is null)
        {
            return;
        }

        // The rest position is read once, at the first Play, because "Open" leaves the lid
        // displaced and a later reading would take that as its rest.
        if (!restKnown)
        {
            restKnown = true;
            lidRest = lid.LocalPosition;
        }

        playing = animation;
        World.Tweens.Kill(box);
        World.Tweens.Kill(lid);
        box.LocalRotation = 0f;
        box.LocalScale = Vector3.One;
        if (animation == "Open")
        {
            lid.LocalRotation = 0f;
            World.Tweens.Scale(box, new Vector3(1.12f, 0.86f, 1f), 0.15f, Ease.easeOutQuad)
                .OnComplete(() => World.Tweens.Scale(box, Vector3.One, 0.35f, Ease.easeOutBack));
            // The lid leaves at 0.12 s, just before the 0.15 s squash ends, and lands at 0.72 s.
            World.Tweens.LocalMove(lid, lidRest + new Vector3(300f, 250f, 0f), 0.6f, Ease.easeOutQuad).SetDelay(0.12f);
            World.Tweens.Rotate(lid, -38f, 0.6f, Ease.easeOutQuad).SetDelay(0.12f);
            if (burst is not null)
            {
                burst.SetActive(true);
                burst.LocalScale = new Vector3(0.2f, 0.2f, 1f);
                World.Tweens.Scale(burst, new Vector3(1.3f, 1.3f, 1f), 0.7f, Ease.easeOutBack).SetDelay(0.15f);
            }

            return;
        }

        lid.LocalPosition = lidRest;
        lid.LocalRotation = 0f;
        burst?.SetActive(false);
    }

    protected override void Update()
    {
        if (playing != "idle" || box is null)
        {
            return;
        }

        var t = (float)World.Time.time;
        box.LocalRotation = 4f * MathF.Sin(t * 2.6f);
        // Height is 2 minus width, so a box 1.025 wide is 0.975 high; the pulse runs at twice the
        // sway's rate.
        var breath = 1f + 0.025f * MathF.Sin(t * 5.2f);
        box.LocalScale = new Vector3(breath, 2f - breath, 1f);
    }
}
