using System.Text.Json;
using System.Text.Json.Nodes;
using Pellora.Engine.Logging;
using Pellora.Game.analytics;
using Pellora.Game.online.rest;

namespace Pellora.Game.online;

/// <summary>
/// The remote configuration from the backend's own Config: its parameters as the keys, records
/// (objects and lists) as their JSON text, as the file source gives them. A fetch that fails keeps
/// the defaults, with one warning.
/// </summary>
public sealed class ParseConfigRemoteConfig(ParseClient client, GameLog log) : RemoteConfigValues
{
    public override RemoteConfigTask CheckDependencies() => RemoteConfigTask.Done(true, "Available");

    public override RemoteConfigTask Fetch(TimeSpan cacheExpiration)
    {
        var task = new RemoteConfigTask();
        var call = client.Config();
        call.Completed += () =>
        {
            if (call.Result is { } parameters)
            {
                Fetched = Values(parameters);
                task.Complete(true, "Success");
                return;
            }

            log.Warning("the server's configuration was not read, the defaults apply: " + call.Error!.CodeName);
            task.Complete(false, call.Error.CodeName);
        };
        return task;
    }

    private static Dictionary<string, object> Values(JsonObject parameters)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, node) in parameters)
        {
            object? value = node?.GetValueKind() switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                JsonValueKind.Number => node.GetValue<double>(),
                JsonValueKind.String => node.GetValue<string>(),
                JsonValueKind.Object or JsonValueKind.Array => node.ToJsonString(),
                _ => null,
            };
            if (value is not null)
            {
                values[key] = value;
            }
        }

        return values;
    }
}
