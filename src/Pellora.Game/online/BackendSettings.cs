using System.Text.Json;

namespace Pellora.Game.online;

/// <summary>
/// Where the backend and the social network answer, from content/Config/backend.json, each value
/// overridable by an environment variable. Only addresses and the public application id live
/// here: the game holds no server secret.
/// </summary>
public sealed record BackendSettings(string ApplicationId, string ServerUrl, string SocialUrl, string ShareUrl, string RemoteConfigSource)
{
    public const string FileSource = "file";
    public const string ServerSource = "server";

    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "content", "Config", "backend.json");

    /// <summary>Reads the file and the overrides.</summary>
    /// <exception cref="FormatException">the file or an override is not usable, with a message naming it.</exception>
    public static BackendSettings Load(string path, Func<string, string?> environment)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            root = document.RootElement.Clone();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new FormatException($"{path}: {error.Message}");
        }

        string Value(string key, string variable)
        {
            if (environment(variable) is { Length: > 0 } given)
            {
                return given;
            }

            return root.ValueKind == JsonValueKind.Object && root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString()!
                : throw new FormatException($"{path}: \"{key}\" is missing or not a text");
        }

        var settings = new BackendSettings(
            Value("applicationId", "PELLORA_PARSE_APP_ID"),
            Value("serverUrl", "PELLORA_PARSE_URL"),
            Value("socialUrl", "PELLORA_SOCIAL_URL"),
            Value("shareUrl", "PELLORA_SHARE_URL"),
            Value("remoteConfigSource", "PELLORA_REMOTE_CONFIG_SOURCE"));
        if (settings.RemoteConfigSource is not (FileSource or ServerSource))
        {
            throw new FormatException($"remoteConfigSource \"{settings.RemoteConfigSource}\" is neither {FileSource} nor {ServerSource}");
        }

        foreach (var (name, url) in new[] { ("serverUrl", settings.ServerUrl), ("socialUrl", settings.SocialUrl) })
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            {
                throw new FormatException($"{name} \"{url}\" is not an http address");
            }
        }

        return settings;
    }

    public static BackendSettings Shipped() => Load(ShippedPath, Environment.GetEnvironmentVariable);
}
