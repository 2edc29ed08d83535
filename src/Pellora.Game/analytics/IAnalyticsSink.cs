namespace Pellora.Game.analytics;

/// <summary>Where analytics events go; the desktop writes them to the debug log.</summary>
public interface IAnalyticsSink
{
    void Event(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);
}
