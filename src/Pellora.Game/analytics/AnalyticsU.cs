namespace Pellora.Game.analytics;

/// <summary>Screen names, reported as the player moves between them.</summary>
public static class AnalyticsU
{
    /// <summary>The screen the player saw last, for tools that follow the flow.</summary>
    public static string currentScreen = "";

    public static void changeScreen(string newScreenName)
    {
        currentScreen = newScreenName;
        GameAnalytics.TrackData(newScreenName);
    }
}
