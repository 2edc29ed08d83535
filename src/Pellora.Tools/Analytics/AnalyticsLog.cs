using System.Text;
using System.Text.Json;
using Pellora.Engine.Logging;

namespace Pellora.Tools.Analytics;

/// <summary>
/// An analytics log read back: its events in order and the last value of each user property. A
/// line that is not an event is skipped and named in <see cref="Skipped"/> with its line number;
/// a last line without its line end is what a process ended mid-write leaves, and is said so.
/// </summary>
public sealed class AnalyticsLog
{
    public List<AnalyticsEvent> Events { get; } = [];

    /// <summary>
    /// Sorted by ordinal name, so the order in which properties are listed does not depend on the
    /// log or the machine's culture.
    /// </summary>
    public SortedDictionary<string, string> Properties { get; } = new(StringComparer.Ordinal);

    public List<string> Skipped { get; } = [];

    public static AnalyticsLog Read(string path)
    {
        var log = new AnalyticsLog();
        var bytes = File.ReadAllBytes(path);
        var start = 0;
        // Numbers start at 1 and count blank lines too, so they match what a text editor shows. An
        // empty file never enters the loop, and one ending in a line end leaves it with start
        // equal to the length.
        for (var number = 1; start < bytes.Length; number++)
        {
            var end = Array.IndexOf(bytes, (byte)'\n', start);
            if (end < 0)
            {
                log.Skipped.Add($"{path}:{number}: the last line has no line end, as a write cut short by the end of the process leaves it; skipped");
                break;
            }

            log.Take(path, number, bytes.AsMemory(start, end - start));
            start = end + 1;
        }

        return log;
    }

    private void Take(string path, int number, ReadOnlyMemory<byte> line)
    {
        // Blank lines, including the lone carriage return of a Windows line end, are passed over
        // without an entry in Skipped.
        if (line.Span.Trim(" \t\r"u8).IsEmpty)
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(line);
            if (Problem(document.RootElement, number) is { } problem)
            {
                Skipped.Add($"{path}:{number}: {problem}; skipped");
            }
        }
        catch (JsonException error)
        {
            var excerpt = Printable.Of(Encoding.UTF8.GetString(line.Span));
            // The parser appends its own position to the message, counted within this one line;
            // cutting at " LineNumber" keeps it from being confused with the file's line number in
            // front.
            Skipped.Add($"{path}:{number}: not a JSON object ({error.Message.Split(" LineNumber", 2)[0].TrimEnd('.')}): \"{excerpt}\"; skipped");
        }
    }

    /// <summary>Takes an event or a user property from the line, or says why it is neither.</summary>
    private string? Problem(JsonElement root, int number)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return "not a JSON object";
        }

        if (!root.TryGetProperty("time", out var time) || time.ValueKind != JsonValueKind.String)
        {
            return "no \"time\" text";
        }

        if (root.TryGetProperty("property", out var property) && property.ValueKind == JsonValueKind.String)
        {
            if (!root.TryGetProperty("value", out var value) || value.ValueKind != JsonValueKind.String)
            {
                return $"the user property \"{Printable.Of(property.GetString()!)}\" has no \"value\" text";
            }

            Properties[property.GetString()!] = value.GetString()!;
            return null;
        }

        if (!root.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String || name.GetString()!.Length == 0)
        {
            return "neither an event \"name\" nor a user \"property\"";
        }

        if (!root.TryGetProperty("parameters", out var parameters) || parameters.ValueKind != JsonValueKind.Object)
        {
            return $"the event \"{Printable.Of(name.GetString()!)}\" has no \"parameters\" object";
        }

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var parameter in parameters.EnumerateObject())
        {
            // Typed parameters are numbers; logs from before they were typed hold the same values as texts.
            switch (parameter.Value.ValueKind)
            {
                case JsonValueKind.String:
                    values[parameter.Name] = parameter.Value.GetString()!;
                    break;
                case JsonValueKind.Number:
                    values[parameter.Name] = parameter.Value.GetRawText();
                    break;
                default:
                    return $"the parameter \"{Printable.Of(parameter.Name)}\" of \"{Printable.Of(name.GetString()!)}\" is neither a text nor a number";
            }
        }

        Events.Add(new AnalyticsEvent(number, name.GetString()!, values));
        return null;
    }
}
