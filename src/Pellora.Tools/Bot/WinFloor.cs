namespace Pellora.Tools.Bot;

/// <summary>
/// The least win rate a level may show for each strength: the strong bot proves a level is surely
/// winnable, and even the hardest level must leave a casual player a real chance.
/// </summary>
public static class WinFloor
{
    public const double Strong = 95;

    public const double Casual = 10;

    public static double Of(BotSkill skill) => skill == BotSkill.Casual ? Casual : Strong;
}
