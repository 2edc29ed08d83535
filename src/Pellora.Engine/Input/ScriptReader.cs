/*
 * Turns the text of an input file into a ScriptFile, in one pass over its lines. Read sorts each
 * line by its first word: header words set fields once, a word starting with @ goes through
 * Stamped, and the rest goes through Hand. The first step added settles whether the file is a
 * recording or hand-written, and later lines must match it. Position, last stamp and end mark live
 * in fields shared by these methods, so one reader serves one text. The first bad line stops the
 * reading with a ScriptFormatException, and no partial result comes back.
 */
using System.Globalization;
using Pellora.Engine.Logging;

namespace Pellora.Engine.Input;

/// <summary>Reads one input file line by line; every refusal names the file and the line.</summary>
internal sealed class ScriptReader(string source)
{
    // Hand-written points stay near the canvas; recorded ones are wherever the mouse was, far outside a small window too.
    private const double HandReach = 10000;
    private const double RecordedReach = 1e9;

    private readonly List<ScriptStep> steps = [];
    private readonly SessionHeader session = new();
    private string? level;
    private int? seed;
    private ScreenSize? size;
    /// <summary>
    /// One-based number of the line being read. Fail puts it in the message and new steps carry it,
    /// so it must be set before a line is parsed.
    /// </summary>
    private int line;
    /// <summary>
    /// Stamp of the latest recorded event. It starts at 0, and later stamps may repeat it but not
    /// go below it.
    /// </summary>
    private long lastFrame;
    private bool ended;

    public ScriptFile Read(string text)
    {
        // Splitting on the line feed alone also serves files with CR LF endings, since the Trim
        // below takes off the carriage return.
        var lines = text.Split('\n');
        var lastWritten = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            line = i + 1;
            var trimmed = lines[i].Trim();
            var words = trimmed.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0 || words[0].StartsWith('#'))
            {
                continue;
            }

            if (ended)
            {
                throw Fail("nothing may follow the end line");
            }

            // Blank lines and comments never get here, so a missing end line is reported at the
            // last line that says something, not at trailing space.
            lastWritten = line;
            if (words[0] is "level" or "seed" or "size")
            {
                Header(words, trimmed);
            }
            else if (words[0] is "session" or "net" or "option" or "store")
            {
                if (steps.Count > 0)
                {
                    throw Fail($"{words[0]} belongs in the header, before the first event");
                }

                session.Read(words, trimmed, Fail);
            }
            else if (words[0].StartsWith('@'))
            {
                steps.Add(Stamped(words));
            }
            else if (steps.Count > 0 && steps[0].Frame is not null)
            {
                throw Fail("hand-written events do not mix with frame-stamped ones");
            }
            else
            {
                steps.Add(Hand(words));
            }
        }

        // A file with no steps passes, as does one with only a header; just a recording that has
        // begun must be closed.
        if (steps.Count > 0 && steps[0].Frame is not null && !ended)
        {
            line = lastWritten;
            throw Fail("the recording stops here without an \"@FRAME end\" line");
        }

        // Checked after the loop because the session and level lines may come in either order.
        if (session.Start is not null && level is not null)
        {
            throw Fail("a session recording starts on the loading screen; it has no level line");
        }

        return new ScriptFile(level, seed, size, steps) { Session = session.Finish() };
    }

    private void Header(string[] words, string trimmed)
    {
        if (steps.Count > 0)
        {
            throw Fail($"{words[0]} belongs in the header, before the first event");
        }

        // A field that is already set marks a repeat, so the fields must stay null until their
        // line is read.
        if (words[0] switch { "level" => level is not null, "seed" => seed is not null, _ => size is not null })
        {
            throw Fail($"{words[0]} is given twice");
        }

        switch (words[0])
        {
            case "level" when words.Length >= 2:
                // The rest of the line, so a level file's name may hold spaces.
                level = trimmed["level".Length..].Trim();
                break;
            case "level":
                throw Fail("level needs a level number or a level file");
            case "seed" when words.Length == 2 && int.TryParse(words[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value):
                seed = value;
                break;
            case "seed":
                throw Fail($"seed needs one whole number from {int.MinValue} to {int.MaxValue}");
            default:
                size = words.Length == 2 ? Size(words[1]) : throw Fail("size needs WIDTHxHEIGHT");
                break;
        }
    }

    private ScriptStep Stamped(string[] words)
    {
        if (steps.Count > 0 && steps[0].Frame is null)
        {
            throw Fail("frame-stamped events do not mix with hand-written ones");
        }

        // NumberStyles.None allows digits only, so "@-5", "@+5" and a bare "@" are refused.
        if (!long.TryParse(words[0].AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
        {
            throw Fail($"\"{words[0]}\" is not a frame stamp (@ and a frame number)");
        }

        if (frame < lastFrame)
        {
            throw Fail($"frame {frame} comes before frame {lastFrame} of an earlier line");
        }

        var kind = words.Length >= 2 ? words[1] : "";
        ScriptStep Event(ScriptStepKind stepKind, IReadOnlyList<CanvasPoint>? points = null, ScreenSize? newSize = null, GameKey key = GameKey.Back) =>
            new(line, stepKind, points ?? [], Frame: frame, Size: newSize, Key: key);
        // Arms are tried from the top: for each event the arm with the right word count comes
        // first, and the unguarded one below it catches the wrong counts.
        var step = kind switch
        {
            "press" or "move" or "release" when words.Length == 4 => Event(
                kind switch { "press" => ScriptStepKind.Press, "move" => ScriptStepKind.Move, _ => ScriptStepKind.Release },
                [Point(words[2], words[3], RecordedReach)]),
            "press" or "move" or "release" => throw Fail($"{kind} needs X Y"),
            "key" when words.Length == 3 => Event(ScriptStepKind.Key, key: Key(words[2])),
            "key" => throw Fail("key needs a key name: " + GameKeyNames.Listed()),
            "size" when words.Length == 3 => Event(ScriptStepKind.Resize, newSize: Size(words[2])),
            "size" => throw Fail("size needs WIDTHxHEIGHT"),
            "end" when words.Length == 2 && steps.Count > 0 && frame == lastFrame => throw Fail("the end frame must come after the last event's"),
            "end" when words.Length == 2 => Event(ScriptStepKind.End),
            "end" => throw Fail("end takes nothing after it"),
            "" => throw Fail("a frame stamp needs an event after it"),
            _ => throw Fail($"unknown recorded event \"{kind}\" (press, move, release, key, size or end)"),
        };
        lastFrame = frame;
        ended = step.Kind == ScriptStepKind.End;
        return step;
    }

    private ScriptStep Hand(string[] words)
    {
        switch (words[0])
        {
            case "tap" when words.Length == 3:
                return new ScriptStep(line, ScriptStepKind.Tap, [Point(words[1], words[2], HandReach)]);
            case "tap":
                throw Fail("tap needs X Y");
            // The word itself plus pairs of coordinates makes an odd count: 5 words are two
            // points, 7 are three, and 6 would leave an X without its Y.
            case "drag" when words.Length >= 5 && words.Length % 2 == 1:
                var points = new List<CanvasPoint>();
                for (var w = 1; w < words.Length; w += 2)
                {
                    points.Add(Point(words[w], words[w + 1], HandReach));
                }

                return new ScriptStep(line, ScriptStepKind.Drag, points);
            case "drag":
                throw Fail("drag needs at least two points, each X Y");
            case "key" when words.Length == 2:
                return new ScriptStep(line, ScriptStepKind.Key, [], Key: Key(words[1]));
            case "key":
                throw Fail("key needs a key name: " + GameKeyNames.Listed());
            case "wait" when words.Length == 2:
                // Zero is a valid wait; the upper limit is 3600 seconds.
                return new ScriptStep(line, ScriptStepKind.Wait, [], Seconds: Number(words[1], 0, 3600));
            case "wait":
                throw Fail("wait needs SECONDS");
            case "shot" when words.Length == 2:
                return new ScriptStep(line, ScriptStepKind.Shot, [], File: words[1]);
            case "shot":
                throw Fail("shot needs one FILE.png");
            default:
                throw Fail($"unknown event \"{words[0]}\" (tap, drag, key, wait or shot; or a recorded @FRAME event)");
        }
    }

    /// <summary>
    /// Names must match exactly, case included: "Escape" is found, "escape" is refused.
    /// </summary>
    private GameKey Key(string name) =>
        GameKeyNames.TryParse(name, out var key) ? key : throw Fail($"no such key \"{Printable.Of(name)}\" (the keys are {GameKeyNames.Listed()})");

    private ScreenSize Size(string text) =>
        ScreenSize.TryParse(text, out var parsed)
            ? parsed
            : throw Fail($"\"{text}\" is not a size WIDTHxHEIGHT, each from {ScreenSize.Smallest} to {ScreenSize.Largest}");

    private CanvasPoint Point(string x, string y, double reach) => new(Number(x, -reach, reach), Number(y, -reach, reach));

    /// <summary>
    /// Both limits are inclusive. The invariant culture keeps the decimal point the same on every
    /// machine, and exponents such as "1e3" are read. NaN fails the range comparisons, so it is
    /// refused like any number out of range.
    /// </summary>
    private double Number(string text, double min, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max && double.IsFinite(value)
            ? value
            : throw Fail($"\"{text}\" is not a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>
    /// Builds the exception without throwing it, so callers can write "throw Fail(...)" inside an
    /// expression, and the session header can be handed it to report with the same source and line.
    /// </summary>
    private ScriptFormatException Fail(string problem) => new($"{source}:{line}: {problem}");
}
