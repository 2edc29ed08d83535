using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Input;

/// <summary>
/// Feeds a script into a world's input. A hand-written script goes one pointer event a frame, as
/// a steady hand would: drags pass through points every few pixels so no dot on the way is missed.
/// A recording puts each event in at exactly the frame it was stamped with, and is finished at its
/// end frame.
/// </summary>
public sealed class ScriptPlayer
{
    /// <summary>Greatest distance, in reference-canvas units, between two pointer samples of a drag.</summary>
    public const float DragStep = 24f;

    private readonly World world;
    private readonly Action<PointerEvent> feed;
    private readonly Queue<ScriptStep> steps;
    private readonly Queue<Action> pending = new();
    private double waitUntil = double.NegativeInfinity;

    /// <param name="feed">Where the events go; the world's input unless someone (a recorder) stands in between.</param>
    public ScriptPlayer(World world, IEnumerable<ScriptStep> script, Action<PointerEvent>? feed = null)
    {
        this.world = world;
        this.feed = feed ?? world.Input.Enqueue;
        steps = new Queue<ScriptStep>(script);
        Recorded = steps.TryPeek(out var first) && first.Frame is not null;
    }

    public bool Recorded { get; }

    public bool Finished => Recorded
        ? steps.Count == 0 || (steps.Count == 1 && steps.Peek() is { Kind: ScriptStepKind.End } end && world.Time.frameCount >= end.Frame)
        : steps.Count == 0 && pending.Count == 0 && world.Time.unscaledTime >= waitUntil;

    /// <summary>Call before each frame; <paramref name="shoot"/> saves a screenshot when the script asks for one.</summary>
    public void BeforeFrame(Action<string> shoot)
    {
        if (Recorded)
        {
            while (steps.TryPeek(out var next) && next.Kind != ScriptStepKind.End && next.Frame <= world.Time.frameCount)
            {
                Replay(steps.Dequeue());
            }

            return;
        }

        while (pending.Count == 0 && steps.Count > 0 && world.Time.unscaledTime >= waitUntil)
        {
            Expand(steps.Dequeue(), shoot);
        }

        if (pending.Count > 0 && world.Time.unscaledTime >= waitUntil)
        {
            pending.Dequeue()();
        }
    }

    private void Replay(ScriptStep step)
    {
        switch (step.Kind)
        {
            case ScriptStepKind.Press:
                feed(new PointerEvent(PointerEventKind.Down, ToScreen(step.Points[0])));
                break;
            case ScriptStepKind.Move:
                feed(new PointerEvent(PointerEventKind.Move, ToScreen(step.Points[0])));
                break;
            case ScriptStepKind.Release:
                feed(new PointerEvent(PointerEventKind.Up, ToScreen(step.Points[0])));
                break;
            case ScriptStepKind.Key:
                Press(step.Key);
                break;
            case ScriptStepKind.Resize:
                world.Screen.width = step.Size!.Value.Width;
                world.Screen.height = step.Size.Value.Height;
                break;
        }
    }

    private void Expand(ScriptStep step, Action<string> shoot)
    {
        switch (step.Kind)
        {
            case ScriptStepKind.Tap:
                var at = step.Points[0];
                pending.Enqueue(() => feed(new PointerEvent(PointerEventKind.Down, ToScreen(at))));
                pending.Enqueue(() => feed(new PointerEvent(PointerEventKind.Up, ToScreen(at))));
                break;
            case ScriptStepKind.Drag:
                var first = step.Points[0];
                pending.Enqueue(() => feed(new PointerEvent(PointerEventKind.Down, ToScreen(first))));
                for (var i = 1; i < step.Points.Count; i++)
                {
                    var (from, to) = (step.Points[i - 1], step.Points[i]);
                    var samples = Math.Max(1, (int)Math.Ceiling(CanvasPoint.Distance(from, to) / DragStep));
                    for (var s = 1; s <= samples; s++)
                    {
                        var point = CanvasPoint.Lerp(from, to, s / (double)samples);
                        pending.Enqueue(() => feed(new PointerEvent(PointerEventKind.Move, ToScreen(point))));
                    }
                }

                var last = step.Points[^1];
                pending.Enqueue(() => feed(new PointerEvent(PointerEventKind.Up, ToScreen(last))));
                break;
            case ScriptStepKind.Key:
                var key = step.Key;
                pending.Enqueue(() => Press(key));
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

    // As the input's own keys: they carry the pointer where it is, and do not move it.
    private void Press(GameKey key) =>
        feed(new PointerEvent(key == GameKey.Back ? PointerEventKind.Back : PointerEventKind.Key, world.Input.mousePosition, Key: key));

    private Vector2 ToScreen(CanvasPoint point) => point.ToScreen(world.Screen);
}
