namespace Pellora.Engine.Input;

/// <summary>
/// What a recording of a whole session, from the loading screen on, pins down about its start so
/// a replay meets the same game: the local time, whether the internet was reachable, the
/// profile's settings as they were, and the service options the window was given.
/// </summary>
public sealed record SessionStart(DateTime Start, bool Net, IReadOnlyList<KeyValuePair<string, object>> Profile, IReadOnlyList<KeyValuePair<string, string>> Options);
