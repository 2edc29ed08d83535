using System.Globalization;
using Pellora.Engine.Logging;
using Pellora.Game.online;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Game;

/// <summary>
/// Which backend a headless game reaches: <c>--backend URL</c>, <c>none</c>, or by default with the
/// network on the local stack's fault proxy, so a script can put a fault at any moment of a flow.
/// The local stack's ports shift with PELLORA_BACKEND_PORT_BASE, as its start script's do.
/// </summary>
public static class BackendAddress
{
    public const int DefaultPortBase = 41000;

    public static int PortBase(Func<string, string?> environment) =>
        int.TryParse(environment("PELLORA_BACKEND_PORT_BASE"), NumberStyles.None, CultureInfo.InvariantCulture, out var shifted) && shifted is > 0 and < 65000 ? shifted : DefaultPortBase;

    public static string FaultProxy(Func<string, string?> environment) => $"http://127.0.0.1:{PortBase(environment) + 339}/parse";

    public static string Identity(Func<string, string?> environment) => $"http://127.0.0.1:{PortBase(environment) + 338}";

    /// <summary>The control address of the fault proxy in front of the server at <paramref name="serverUrl"/>.</summary>
    public static Uri Control(string serverUrl) => new(new Uri(serverUrl), "/__fault");

    /// <summary>Reads the option's word: an http address, or none.</summary>
    public static string? Parse(string text) => text == "none" ? text
        : Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https" ? text
        : throw new UsageException($"--backend expects an http address or none, not \"{Printable.Of(text)}\"");

    /// <summary>The settings a run uses: the shipped ones, with the server and, for the local stack, its identity service, as given.</summary>
    public static BackendOptions? Options(string? backend, bool net, string folder, Func<string, string?> environment)
    {
        if (backend == "none" || (backend is null && !net))
        {
            return null;
        }

        BackendSettings shipped;
        try
        {
            shipped = BackendSettings.Load(BackendSettings.ShippedPath, environment);
        }
        catch (FormatException unusable)
        {
            throw new UsageException("backend settings: " + unusable.Message);
        }

        var social = environment("PELLORA_SOCIAL_URL") is { Length: > 0 } given ? given : environment("PELLORA_BACKEND_PORT_BASE") is { Length: > 0 } ? Identity(environment) : shipped.SocialUrl;
        return new BackendOptions(shipped with { ServerUrl = backend ?? FaultProxy(environment), SocialUrl = social }, folder)
        {
            Timeout = TimeSpan.FromSeconds(3),
        };
    }
}
