namespace Pellora.Tools.Bot;

/// <summary>How well the bot plays: the strong bot proves a level can be won, the casual one plays as most people do.</summary>
public enum BotSkill
{
    Strong,
    Casual,
}
