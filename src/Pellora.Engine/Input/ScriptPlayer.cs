using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Input;

/// <summary>
/// Feeds a script into a world's input, one pointer event a frame, as a steady hand would:
/// drags pass through points every few pixels so no dot on the way is missed.
/// </summary>
public sealed class ScriptPlayer
{
    /// <summary>Greatest distance, in reference-canvas units, between two pointer samples of a drag.</summary>
    public const float DragStep = 24f;

    private readonly World world;
    private readonly Queue<ScriptStep> steps;
    private readonly Queue<Action> pending = new();
    private double waitUntil = double.NegativeInfinity;

    public ScriptPlayer(World world, IEnumerable<ScriptStep> script)
    {
        this.world = world;
        steps = new Queue<ScriptStep>(script);
    }

    public bool Finished => steps.Count == 0 && pending.Count == 0 && world.Time.unscaledTime >= waitUntil;

    /// <summary>Call before each frame; <paramref name="shoot"/> saves a screenshot when the script asks for one.</summary>
    public void BeforeFrame(Action<string> shoot)
    {
        while (pending.Count == 0 && steps.Count > 0 && world.Time.unscaledTime >= waitUntil)
        {
            Expand(steps.Dequeue(), shoot);
        }

        if (pending.Count > 0 && world.Time.unscaledTime >= waitUntil)
        {
            pending.Dequeue()();
        }
    }

    private void Expand(ScriptStep step, Action<string> shoot)
    {
        var input = world.Input;
        switch (step.Kind)
        {
            case ScriptStepKind.Tap:
                var at = ToScreen(step.Points[0]);
                pending.Enqueue(() => input.Press(at));
                pending.Enqueue(() => input.Release(at));
                break;
            case ScriptStepKind.Drag:
                pending.Enqueue(() => input.Press(ToScreen(step.Points[0])));
                for (var i = 1; i < step.Points.Count; i++)
                {
                    var (from, to) = (step.Points[i - 1], step.Points[i]);
                    var samples = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / DragStep));
                    for (var s = 1; s <= samples; s++)
                    {
                        var point = Vector2.Lerp(from, to, s / (float)samples);
                        pending.Enqueue(() => input.Move(ToScreen(point)));
                    }
                }

                var last = step.Points[^1];
                pending.Enqueue(() => input.Release(ToScreen(last)));
                break;
            case ScriptStepKind.Key:
                pending.Enqueue(input.Back);
                break;
            case ScriptStepKind.Wait:
                waitUntil = world.Time.unscaledTime + step.Seconds;
                break;
            case ScriptStepKind.Shot:
                var file = step.File!;
                pending.Enqueue(() => shoot(file));
                break;
        }
    }

    private Vector2 ToScreen(Vector2 reference) =>
        new(reference.X * world.Screen.width / 1080f, reference.Y * world.Screen.height / 1920f);
}
