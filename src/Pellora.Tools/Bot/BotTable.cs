namespace Pellora.Tools.Bot;

/// <summary>What the bot's table on standard output shows: a row per level, or a row per world.</summary>
public enum BotTable
{
    /// <summary>Levels while they fit on a screen (up to <see cref="BotReport.MostLevelRows"/>), worlds beyond.</summary>
    Auto,
    Levels,
    Worlds,
}
