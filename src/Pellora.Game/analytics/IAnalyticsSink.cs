namespace Pellora.Game.analytics;

/// <summary>
/// Where analytics events and user properties go. Calls come from the frame, so a sink only takes
/// them in; the parameters are handed over, and the caller never changes them afterwards.
/// </summary>
public interface IAnalyticsSink
{
    /// <param name="parameters">each value a <see cref="string"/>, an <see cref="int"/> or a <see cref="float"/>.</param>
    void Event(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    void UserProperty(string name, string value);
}
