using System.Globalization;
using System.Text;

namespace Pellora.Engine.Input;

/// <summary>
/// The one input format, for hand-written scripts and for recordings alike. An optional header
/// names the game: "level N" or "level FILE", "seed N", "size WxH"; a recording of a whole session
/// has no level line but its start instead ("session TIME", "net on|off", "option NAME VALUE",
/// "store KIND [KEY, VALUE]"). A script written by hand then
/// has one event a line: "tap X Y", "drag X1 Y1 X2 Y2 ...", "key NAME" (Escape, Left, Right, Up,
/// Down, Tab, ShiftTab, Space or Enter), "wait SECONDS",
/// "shot FILE.png". A recording stamps each event with the frames run before it was queued:
/// "@120 press X Y", "@121 move X Y", "@135 release X Y", "@200 key Escape", "@300 size WxH", and
/// closes with "@900 end", the frame it stopped at. Points are on the 1080 × 1920 reference canvas.
/// Blank lines and lines starting with # are skipped.
/// </summary>
public static class InputScript
{
    /// <returns>The steps of a script; any header is read and checked, then left out.</returns>
    public static List<ScriptStep> Parse(string text, string source) => [.. Read(text, source).Steps];

    /// <exception cref="ScriptFormatException">A line cannot be read; the message names the source and the line.</exception>
    public static ScriptFile Read(string text, string source) => new ScriptReader(source).Read(text);

    public static string Write(ScriptFile file)
    {
        if (file.Level is { } level && level.Any(char.IsControl))
        {
            throw new ArgumentException("a level with a line break or control character cannot be written into an input file", nameof(file));
        }

        var text = new StringBuilder();
        var invariant = CultureInfo.InvariantCulture;
        if (file.Level is not null)
        {
            text.Append(invariant, $"level {file.Level}\n");
        }

        if (file.Seed is { } seed)
        {
            text.Append(invariant, $"seed {seed}\n");
        }

        if (file.Size is { } size)
        {
            text.Append(invariant, $"size {size}\n");
        }

        if (file.Session is { } session)
        {
            SessionHeader.Write(text, session);
        }

        foreach (var step in file.Steps)
        {
            if (step.Frame is { } frame)
            {
                text.Append(invariant, $"@{frame} ");
            }

            text.Append(Event(step)).Append('\n');
        }

        return text.ToString();
    }

    private static string Event(ScriptStep step) => step.Kind switch
    {
        ScriptStepKind.Tap => "tap " + Points(step),
        ScriptStepKind.Drag => "drag " + Points(step),
        ScriptStepKind.Key => "key " + GameKeyNames.Name(step.Key),
        ScriptStepKind.Wait => "wait " + Number(step.Seconds),
        ScriptStepKind.Shot => "shot " + step.File,
        ScriptStepKind.Press => "press " + Points(step),
        ScriptStepKind.Move => "move " + Points(step),
        ScriptStepKind.Release => "release " + Points(step),
        ScriptStepKind.Resize => "size " + step.Size,
        ScriptStepKind.End => "end",
        _ => throw new ArgumentOutOfRangeException(nameof(step), step.Kind, "not an input event"),
    };

    private static string Points(ScriptStep step) => string.Join(' ', step.Points.Select(p => Number(p.X) + " " + Number(p.Y)));

    // The shortest text that reads back as the same double, so a recorded point survives the file exactly.
    private static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
