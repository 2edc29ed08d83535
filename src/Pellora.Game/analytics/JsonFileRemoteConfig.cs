using System.Text.Json;
using Pellora.Engine.Logging;

namespace Pellora.Game.analytics;

/// <summary>
/// The configuration service of a desktop build: one JSON object of keys in a file, read at each
/// fetch, so a player or a test can tune the game by editing it. A text key may hold its record as
/// a JSON text or as the record itself. A file that is missing, unreadable or not such an object
/// fails the fetch with one warning, and the defaults stay active.
/// </summary>
public sealed class JsonFileRemoteConfig(string path, GameLog log) : RemoteConfigValues
{
    /// <summary>The configuration shipped beside the program.</summary>
    public static string ShippedPath => System.IO.Path.Combine(AppContext.BaseDirectory, "content", "Config", "remote.json");

    public string FilePath { get; } = path;

    // Nothing to install on a desktop: the service is there whenever the game is.
    public override RemoteConfigTask CheckDependencies() => RemoteConfigTask.Done(true, "Available");

    public override RemoteConfigTask Fetch(TimeSpan cacheExpiration)
    {
        try
        {
            Fetched = Read(File.ReadAllText(FilePath), log);
            return RemoteConfigTask.Done(true, "Success");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            log.Warning($"remote configuration {FilePath} not read, the defaults apply: {error.Message}");
            return RemoteConfigTask.Done(false, error.GetType().Name);
        }
    }

    /// <summary>Every key but one whose name or text is not well formed: that one is left out with a warning, so its default applies.</summary>
    private static Dictionary<string, object> Read(string text, GameLog log)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the file is not one JSON object of keys");
        }

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        var index = 0;
        foreach (var member in document.RootElement.EnumerateObject())
        {
            index++;
            string name;
            try
            {
                name = member.Name;
            }
            catch (InvalidOperationException)
            {
                log.Warning($"remote configuration key number {index} has a name that is not a well-formed text; it is left out");
                continue;
            }

            object? value = member.Value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                JsonValueKind.Number => member.Value.GetDouble(),
                JsonValueKind.String => JsonText.Of(member.Value),
                JsonValueKind.Object or JsonValueKind.Array => member.Value.GetRawText(),
                _ => null,
            };
            if (value is not null)
            {
                values[name] = value;
            }
            else if (member.Value.ValueKind == JsonValueKind.String)
            {
                log.Warning($"remote configuration \"{name}\" is not a well-formed text; its default applies");
            }
        }

        return values;
    }
}
