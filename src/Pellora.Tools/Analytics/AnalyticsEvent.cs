namespace Pellora.Tools.Analytics;

/// <summary>One event read back from an analytics log, with the line it stood on.</summary>
public sealed record AnalyticsEvent(int Line, string Name, IReadOnlyDictionary<string, string> Parameters);
