using System.Globalization;
using System.Numerics;

namespace Pellora.Engine.Input;

/// <summary>
/// Input written by hand, one event a line: "tap X Y", "drag X1 Y1 X2 Y2 ...", "key Escape",
/// "wait SECONDS", "shot FILE.png". Blank lines and lines starting with # are skipped.
/// </summary>
public static class InputScript
{
    public static List<ScriptStep> Parse(string text, string source)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var words = lines[i].Trim().Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0 || words[0].StartsWith('#'))
            {
                continue;
            }

            steps.Add(ParseLine(words, i + 1, source));
        }

        return steps;
    }

    private static ScriptStep ParseLine(string[] words, int line, string source)
    {
        ScriptFormatException Fail(string problem) => new($"{source}:{line}: {problem}");

        switch (words[0])
        {
            case "tap" when words.Length == 3:
                return new ScriptStep(line, ScriptStepKind.Tap, [Point(words[1], words[2], Fail)]);
            case "tap":
                throw Fail("tap needs X Y");
            case "drag" when words.Length >= 5 && words.Length % 2 == 1:
                var points = new List<Vector2>();
                for (var w = 1; w < words.Length; w += 2)
                {
                    points.Add(Point(words[w], words[w + 1], Fail));
                }

                return new ScriptStep(line, ScriptStepKind.Drag, points);
            case "drag":
                throw Fail("drag needs at least two points, each X Y");
            case "key" when words.Length == 2 && words[1] == "Escape":
                return new ScriptStep(line, ScriptStepKind.Key, []);
            case "key":
                throw Fail("key knows only Escape");
            case "wait" when words.Length == 2:
                return new ScriptStep(line, ScriptStepKind.Wait, [], Seconds: Number(words[1], 0, 3600, Fail));
            case "wait":
                throw Fail("wait needs SECONDS");
            case "shot" when words.Length == 2:
                return new ScriptStep(line, ScriptStepKind.Shot, [], File: words[1]);
            case "shot":
                throw Fail("shot needs one FILE.png");
            default:
                throw Fail($"unknown event \"{words[0]}\" (tap, drag, key, wait or shot)");
        }
    }

    private static Vector2 Point(string x, string y, Func<string, ScriptFormatException> fail) =>
        new((float)Number(x, -10000, 10000, fail), (float)Number(y, -10000, 10000, fail));

    private static double Number(string text, double min, double max, Func<string, ScriptFormatException> fail) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max && double.IsFinite(value)
            ? value
            : throw fail($"\"{text}\" is not a number from {min} to {max}");
}
