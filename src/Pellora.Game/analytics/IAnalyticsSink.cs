namespace Pellora.Game.analytics;

/// <summary>Where analytics events and user properties go.</summary>
public interface IAnalyticsSink
{
    void Event(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);

    void UserProperty(string name, string value);
}
