/*
 * Turns the start of a recorded session into text lines and back. Write emits the session line
 * first, then net, the options and the profile settings. On the way back, one instance collects
 * state: Read takes one line at a time, already split into words, and Finish hands over what was
 * gathered. The session line must be read before the others, which may then come in any order.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pellora.Engine.Input;

/// <summary>
/// The header lines of a session recording. The profile's keys and texts may hold anything, so
/// each setting is written as a JSON pair after its kind: <c>store text ["Name", "a b"]</c>.
/// </summary>
internal sealed class SessionHeader
{
    /// <summary>
    /// Seven fraction digits keep a DateTime to its last tick, and the absence of spaces lets the
    /// time stay a single word, as Read requires.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ss.fffffff";

    private readonly List<KeyValuePair<string, object>> profile = [];
    private readonly List<KeyValuePair<string, string>> options = [];
    /// <summary>
    /// Null until a net line is read, which is how a second one is noticed; Finish takes null as
    /// off.
    /// </summary>
    private bool? net;

    public DateTime? Start { get; private set; }

    public static void Write(StringBuilder text, SessionStart session)
    {
        var invariant = CultureInfo.InvariantCulture;
        text.Append(invariant, $"session {session.Start.ToString(TimeFormat, invariant)}\n");
        text.Append(session.Net ? "net on\n" : "net off\n");
        foreach (var (name, value) in session.Options)
        {
            text.Append(invariant, $"option {name} {value}\n");
        }

        foreach (var (key, value) in session.Profile)
        {
            // The kind keeps the type through the round trip: a float 3 is written as 3, which
            // alone would read back as an int. Anything that is not an int, a float or a string
            // fails the cast below.
            var kind = value switch { int => "int", float => "float", _ => "text" };
            var written = value switch
            {
                int whole => whole.ToString(invariant),
                float number => number.ToString("R", invariant),
                _ => JsonSerializer.Serialize((string)value),
            };
            text.Append(invariant, $"store {kind} [{JsonSerializer.Serialize(key)}, {written}]\n");
        }
    }

    /// <summary>
    /// The first word picks the rule. In each group of cases the bare one comes last, so it catches
    /// only malformed lines.
    /// </summary>
    public void Read(string[] words, string line, Func<string, ScriptFormatException> fail)
    {
        if (words[0] != "session" && Start is null)
        {
            throw fail($"{words[0]} belongs to a session recording, after its session line");
        }

        switch (words[0])
        {
            case "session" when Start is not null:
                throw fail("session is given twice");
            case "session" when words.Length == 2 && DateTime.TryParseExact(words[1], TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var start):
                Start = start;
                break;
            case "session":
                throw fail($"session needs the local time it started, as {TimeFormat}");
            case "net" when net is not null:
                throw fail("net is given twice");
            case "net" when words.Length == 2 && words[1] is "on" or "off":
                net = words[1] == "on";
                break;
            case "net":
                throw fail("net needs on or off");
            case "option" when words.Length >= 3 && words[1].StartsWith("--", StringComparison.Ordinal):
                // The value is cut from the line, not taken from the words, so inner spaces
                // survive: "option --name a b" gives "a b".
                options.Add(new(words[1], line[(line.IndexOf(words[1], StringComparison.Ordinal) + words[1].Length)..].Trim()));
                break;
            case "option":
                throw fail("option needs --NAME and its value");
            default:
                // Every other first word lands here and is parsed as a store line, so the caller
                // must pass header lines only.
                profile.Add(Setting(words, line, fail));
                break;
        }
    }

    /// <summary>
    /// Null when no session line was read. The lists are handed over uncopied, so a later Read
    /// would still change the result.
    /// </summary>
    public SessionStart? Finish() => Start is { } start ? new SessionStart(start, net ?? false, profile, options) : null;

    private static KeyValuePair<string, object> Setting(string[] words, string line, Func<string, ScriptFormatException> fail)
    {
        var kind = words.Length >= 3 ? words[1] : "";
        // The search starts past "store"; with too few words the pair stays empty, which fails to
        // parse and is refused like bad JSON.
        var pair = kind.Length == 0 ? "" : line[(line.IndexOf(kind, "store".Length, StringComparison.Ordinal) + kind.Length)..].Trim();
        try
        {
            using var document = JsonDocument.Parse(pair);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Array && root.GetArrayLength() == 2 && root[0].ValueKind == JsonValueKind.String)
            {
                var key = root[0].GetString()!;
                var value = root[1];
                // The value must match its kind: 1.5 or a number beyond 32 bits under int gives
                // null, and so the failure below.
                object? read = kind switch
                {
                    "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var whole) => whole,
                    "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) => number,
                    "text" when value.ValueKind == JsonValueKind.String => value.GetString(),
                    _ => null,
                };
                if (read is not null)
                {
                    return new(key, read);
                }
            }
        }
        catch (JsonException)
        {
            // Refused below, as any other malformed line.
        }

        throw fail("store needs int, float or text and a JSON pair [\"KEY\", VALUE] of that kind");
    }
}
