namespace Pellora.Game.analytics;

/// <summary>Level start and end events.</summary>
public static class GameAnalytics
{
    public static IAnalyticsSink? sink;

    public static void LevelStart(string level) => sink?.Event("level_start", [new("level", level)]);

    public static void LevelEnd(string level, int score) =>
        sink?.Event("level_end", [new("level", level), new("score", score.ToString(System.Globalization.CultureInfo.InvariantCulture))]);

    public static void LevelEndFail(string level) => sink?.Event("level_fail", [new("level", level)]);
}
