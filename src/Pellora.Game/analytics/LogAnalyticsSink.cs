using System.Globalization;
using Pellora.Engine.Logging;

namespace Pellora.Game.analytics;

/// <summary>Keeps every event as one line of text and writes it to the debug log; tests read <see cref="Events"/>.</summary>
public sealed class LogAnalyticsSink(GameLog log) : IAnalyticsSink
{
    public List<string> Events { get; } = [];

    public Dictionary<string, string> UserProperties { get; } = [];

    public void Event(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        var line = name + string.Concat(parameters.Select(p => " " + p.Key + "=" + Convert.ToString(p.Value, CultureInfo.InvariantCulture)));
        Events.Add(line);
        log.Info("analytics: " + line);
    }

    public void UserProperty(string name, string value)
    {
        UserProperties[name] = value;
        log.Info($"analytics: user property {name}={value}");
    }
}
