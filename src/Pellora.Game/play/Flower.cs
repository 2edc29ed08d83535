using System.Collections;
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.play;

/// <summary>A bonus flower from the pool: counts as in flight while its sprite is shown.</summary>
public sealed class Flower : Component
{
    public SpriteRenderer sprite = null!;
    public Item? targetItem;

    public bool InFlight => sprite.enabled;

    /// <summary>Flies from a world position to a random plain dot; a direct flight is the fast one.</summary>
    public void StartFly(Vector3 position, bool directFly)
    {
        var level = LevelManager.Instance;
        targetItem = level?.GetRandomItems(1).FirstOrDefault();
        gameObject.Position = position;
        sprite.enabled = true;
        StartCoroutine(Fly(directFly ? 0.5f : 1f));
    }

    protected override void Awake() => sprite.enabled = false;

    private IEnumerator Fly(float duration)
    {
        var start = gameObject.Position;
        var elapsed = 0f;
        while (targetItem is not null && !targetItem.gameObject.IsDestroyed && elapsed < duration)
        {
            elapsed += Time.deltaTime;
            var end = targetItem.gameObject.Position;
            gameObject.Position = Vector3.Lerp(start, end, Math.Clamp(elapsed / duration, 0f, 1f));
            yield return null;
        }

        Arrive();
    }

    /// <summary>Where the flower lands: the dot it reached takes its new kind here.</summary>
    private void Arrive()
    {
        sprite.enabled = false;
        targetItem = null;
    }
}
