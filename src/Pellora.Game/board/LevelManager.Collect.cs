using System.Collections;
using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>Collecting toward the goal: a copy of each counted piece flies to the goal display.</summary>
public sealed partial class LevelManager
{
    /// <summary>True while any collected copy is on its way to the goal display.</summary>
    public bool ingredientFly;

    // Each copy in flight and the routine flying it, so a new attempt can call them all off.
    private readonly Dictionary<SceneObject, Routine?> flyingCopies = [];

    /// <summary>Counts a destroyed dot, or a broken block layer's object, toward the level's goal.</summary>
    public void CheckCollectedTarget(object item)
    {
        if (item is Item dot)
        {
            CollectDot(dot);
        }
        else if (item is SceneObject layer && target == Target.BLOCKS && targetBlocks > 0)
        {
            // Only a blocks level has a display for layers; elsewhere a layer would eat into an ingredient slot.
            SendCopy(layer.Position, layer.GetComponent<SpriteRenderer>()?.sprite, layer.LossyScale.X * 0.5f, 0);
        }
    }

    /// <summary>Flies a collected copy to goal slot i; the slot's remaining count drops as it leaves.</summary>
    public void StartAnimateIngredient(SceneObject copy, int i)
    {
        ingredientFly = true;
        if (i >= 0 && i < ingrTarget.Count && ingrTarget[i].count > 0)
        {
            ingrTarget[i].count--;
        }

        flyingCopies[copy] = null;
        var flight = StartCoroutine(FlyToGoal(copy, i));
        if (flyingCopies.ContainsKey(copy))
        {
            flyingCopies[copy] = flight;
        }
    }

    private void CollectDot(Item dot)
    {
        var from = dot.gameObject.Position;
        var size = dot.gameObject.LossyScale.X;
        for (var i = 0; i < NumIngredients && i < ingrTarget.Count; i++)
        {
            if (ingrTarget[i].count <= 0)
            {
                continue;
            }

            if (dot.CurrentType == ItemsTypes.INGREDIENT)
            {
                if (dot.COLOR == 1000 + i)
                {
                    SendCopy(from, dot.sprRenderer.sprite, size * 0.5f, i);
                }
            }
            else if (i < collectItems.Length && (int)collectItems[i] == dot.COLOR + 1)
            {
                var pictures = dot.dotsType.Length > 0 ? dot.Style.Item_sprites : [];
                SendCopy(from, dot.COLOR < pictures.Length ? pictures[dot.COLOR] : dot.sprRenderer.sprite, size * 0.5f, i);
            }
        }

        if (target == Target.BOMBS && dot.CurrentType == ItemsTypes.BOMB)
        {
            SendCopy(from, dot.sprRenderer.sprite, size * 0.25f, 0);
        }
    }

    private void SendCopy(Vector3 from, string? sprite, float worldSize, int slot)
    {
        var layer = ScoreLayer;
        var copy = World.Create("Collected", layer);
        if (layer is not null)
        {
            copy.Position = CanvasSpace.FromWorld(layer, from);
            var image = copy.AddComponent<UiImage>();
            image.sprite = sprite;
            var side = worldSize * CanvasSpace.PixelsPerWorldUnit(layer);
            image.size = new Vector2(side, side);
            image.sortingLayerName = "UI";
            image.sortingOrder = 1;
        }

        StartAnimateIngredient(copy, slot);
    }

    private SceneObject? GoalDisplay(int slot) => target switch
    {
        // Onto the goal's picture, which sits beside its count.
        Target.COLLECT or Target.ITEMS => ingrObject?.Find("Ingr" + slot) is { } icon ? icon.Find("Image") ?? icon : ingrObject,
        Target.BLOCKS => blocksObject,
        Target.BOMBS => bombTargetObject,
        _ => null,
    };

    /// <summary>An arc to the goal display: across by 0.4 of the way, up and over by 0.5, spinning.</summary>
    private IEnumerator FlyToGoal(SceneObject copy, int slot)
    {
        var goal = GoalDisplay(slot);
        if (goal is not null && copy.Parent is not null)
        {
            var random = World.Random;
            var start = copy.Position;
            var end = goal.Position;
            var lift = random.Range(-2f, 0.5f) * CanvasSpace.PixelsPerWorldUnit(copy);
            var x = new AnimationCurve(new Keyframe(0f, start.X), new Keyframe(0.4f, end.X));
            var y = new AnimationCurve(new Keyframe(0f, start.Y), new Keyframe(0.2f, start.Y + lift), new Keyframe(0.5f, end.Y));
            var speed = random.Range(0.4f, 0.6f);
            var began = Time.time;
            var d = 0f;
            while (d < 0.5f && !copy.IsDestroyed)
            {
                yield return Wait.FixedStep;
                d = (float)(Time.time - began) * speed;
                copy.Position = new Vector3(x.Evaluate(d), y.Evaluate(d), start.Z);
                copy.LocalRotation += 1000f * Time.fixedDeltaTime;
            }
        }

        Land(copy, slot);
    }

    private void Land(SceneObject copy, int slot)
    {
        // The books are settled before anything that could fail, so a lost copy never holds the level open.
        flyingCopies.Remove(copy);
        ingredientFly = flyingCopies.Count > 0;
        World.Destroy(copy);
        if (slot >= 0 && slot < tempTargetCount.Count)
        {
            tempTargetCount[slot]++;
        }

        if (target == Target.BOMBS)
        {
            TargetBombs++;
        }

        SoundBase.Instance?.PlayOneShot(SoundBase.Instance.cash);
        if (gameStatus == GameState.Playing)
        {
            CheckWinLose();
        }
    }

    /// <summary>Calls off the copies still flying from an earlier attempt.</summary>
    private void CancelFlyingCopies()
    {
        foreach (var (copy, flight) in flyingCopies)
        {
            flight?.Stop();
            World.Destroy(copy);
        }

        flyingCopies.Clear();
        ingredientFly = false;
    }
}
