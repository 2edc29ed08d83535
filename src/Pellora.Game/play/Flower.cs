using System.Collections;
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.play;

/// <summary>
/// A bonus flower from the pool: once the move has settled it flies to a random plain dot and
/// makes it striped, while the player may already draw the next chain. It counts as in flight
/// while its sprite is shown. Landing leaves the input lock alone: by then the lock, if set,
/// belongs to a move that started during the flight, and only that move may release it.
/// </summary>
public sealed class Flower : Component
{
    private const float Speed = 50f;
    private const float DirectSpeed = 500f;
    private const float TurnSpeed = 540f;

    public SpriteRenderer sprite = null!;

    /// <summary>The trail the flower leaves while it flies, if it has one.</summary>
    public ParticleEmitter? particles;

    /// <summary>The dot it is flying to.</summary>
    public Item? item;

    public bool InFlight => sprite.enabled;

    /// <summary>Shows the flower at a world position; it flies when the board is free. A direct flight is the fast one.</summary>
    public void StartFly(Vector3 pos1, bool directFly)
    {
        StopAllCoroutines();
        StartCoroutine(Fly(pos1, directFly, null));
    }

    /// <summary>A tutorial's flight: always to <paramref name="t_item"/>, which the step has chosen.</summary>
    public void StartFlyTutorial(Item t_item, Vector3 pos1, bool directFly)
    {
        StopAllCoroutines();

        // Shown from the start, so the pool counts it as taken: a step that stripes two dots asks
        // for its second flower in the same frame, and must not get this one again.
        gameObject.Position = pos1;
        sprite.enabled = true;
        StartCoroutine(Fly(pos1, directFly, t_item));
    }

    protected override void Awake() => sprite.enabled = false;

    private IEnumerator Fly(Vector3 from, bool directFly, Item? fixedTarget)
    {
        var level = LevelManager.Instance!;
        var cue = fixedTarget is null;
        while (true)
        {
            yield return Wait.FixedStep;
            gameObject.Position = from;
            sprite.enabled = true;
            while (level.DragBlocked)
            {
                yield return null;
            }

            var target = fixedTarget is { } chosen && !chosen.gameObject.IsDestroyed ? chosen : TargetOf(level, cue);
            cue = false;
            if (target is null)
            {
                sprite.enabled = false;
                yield break;
            }

            item = target;
            target.NextType = World.Random.Range(0, 2) == 0 ? ItemsTypes.VERTICAL_STRIPPED : ItemsTypes.HORIZONTAL_STRIPPED;
            var start = gameObject.Position;
            var startTime = Time.time;
            var speed = directFly ? DirectSpeed : Speed;
            while (true)
            {
                if (target.awaken && !target.gameObject.IsDestroyed)
                {
                    break;
                }

                var end = target.gameObject.Position;
                var distance = Vector3.Distance(start, end);
                var fraction = distance <= 0f ? 1f : (float)(Time.time - startTime) * speed / distance;
                gameObject.Position = Vector3.Lerp(start, end, Math.Clamp(fraction, 0f, 1f));
                gameObject.LocalRotation += TurnSpeed * Time.deltaTime;
                Trail();
                if (fraction >= 1f)
                {
                    sprite.enabled = false;
                    item = null;
                    target.ChangeType();
                    yield break;
                }

                yield return Wait.FixedStep;
            }

            // The dot was pulled into a chain: it stays plain, and the flower looks for another from here.
            target.NextType = ItemsTypes.NONE;
            from = gameObject.Position;
        }
    }

    /// <summary>
    /// A flower earned during a guided step is the step's cue: the lesson moves on as it starts,
    /// and when the next step names a landing cell the flower goes to that cell's dot.
    /// </summary>
    private static Item? TargetOf(LevelManager level, bool cue)
    {
        if (Help.instance is { help: true } help)
        {
            if (cue)
            {
                help.Show(0f);
            }

            if (help.stripObj?.item is { destroying: false } landing && !landing.gameObject.IsDestroyed)
            {
                return landing;
            }
        }

        return level.GetRandomItems(1).FirstOrDefault();
    }

    private void Trail()
    {
        if (particles is not null)
        {
            var at = gameObject.Position;
            particles.Emit(1, new Vector2(at.X, at.Y), Rgba.White, 1f, 0.4f, 0.18f);
        }
    }
}
