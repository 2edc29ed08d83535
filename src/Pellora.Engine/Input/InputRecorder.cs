using Pellora.Engine.Scene;

namespace Pellora.Engine.Input;

/// <summary>
/// Stands between a host and a world's input and notes every event with the frames the world had
/// run when it was queued, and every change of the screen size, so the session replays exactly:
/// the world must then run at a fixed frame time, so that game time follows the frame count.
/// </summary>
public sealed class InputRecorder
{
    private readonly World world;
    private readonly string? level;
    private readonly int seed;
    private readonly ScreenSize startSize;
    private readonly List<ScriptStep> steps = [];
    private ScreenSize size;

    /// <param name="level">The level as the game was told it: a number, or a level file's full path; null for a whole session.</param>
    public InputRecorder(World world, string? level, int seed)
    {
        if (level is not null && level.Any(char.IsControl))
        {
            throw new ArgumentException("a level with a line break or control character cannot be recorded", nameof(level));
        }

        this.world = world;
        this.level = level;
        this.seed = seed;
        startSize = size = Current;
    }

    private ScreenSize Current => new(world.Screen.width, world.Screen.height);

    private long Frame => world.Time.frameCount;

    /// <summary>Call before each frame, once the host has set the screen size, so a resize is noted even with no input.</summary>
    public void BeforeFrame()
    {
        if (Current != size)
        {
            size = Current;
            steps.Add(new ScriptStep(0, ScriptStepKind.Resize, [], Frame: Frame, Size: size));
        }
    }

    /// <summary>Queues the event into the world's input and notes it.</summary>
    public void Feed(PointerEvent input)
    {
        // Recordings have no line for the wheel yet: it only scrolls the map, which replays do not check.
        if (input.Kind == PointerEventKind.Scroll)
        {
            world.Input.Enqueue(input);
            return;
        }

        BeforeFrame();
        var kind = input.Kind switch
        {
            PointerEventKind.Down => ScriptStepKind.Press,
            PointerEventKind.Move => ScriptStepKind.Move,
            PointerEventKind.Up => ScriptStepKind.Release,
            _ => ScriptStepKind.Key,
        };
        IReadOnlyList<CanvasPoint> points = kind == ScriptStepKind.Key ? [] : [CanvasPoint.FromScreen(input.Position, world.Screen)];
        steps.Add(new ScriptStep(0, kind, points, Frame: Frame, Key: input.Kind == PointerEventKind.Key ? input.Key : GameKey.Back));
        world.Input.Enqueue(input);
    }

    /// <summary>
    /// The recording so far, closed at the present frame. Events queued for a frame that has not
    /// run yet are left out: the recorded game never saw them.
    /// </summary>
    public ScriptFile Finish() =>
        new(level, seed, startSize, [.. steps.Where(s => s.Frame < Frame), new ScriptStep(0, ScriptStepKind.End, [], Frame: Frame)]) { Session = Session };

    /// <summary>How the recorded session started, when the recording is of a whole session rather than one level.</summary>
    public SessionStart? Session { get; init; }
}
