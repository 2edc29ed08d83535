using Pellora.Engine.Logging;

namespace Pellora.Game.analytics;

public sealed class LogAnalyticsSink(GameLog log) : IAnalyticsSink
{
    public List<string> Events { get; } = [];

    public void Event(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        var line = name + string.Concat(parameters.Select(p => $" {p.Key}={p.Value}"));
        Events.Add(line);
        log.Info("analytics: " + line);
    }
}
