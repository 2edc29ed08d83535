namespace Pellora.Game.analytics;

/// <summary>Screen names, reported as the player moves between them.</summary>
public static class AnalyticsU
{
    public static void changeScreen(string name) => GameAnalytics.sink?.Event("screen_view", [new("screen", name)]);
}
