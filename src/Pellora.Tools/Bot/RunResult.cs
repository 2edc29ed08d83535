namespace Pellora.Tools.Bot;

/// <summary>
/// One bot run: stars earned (0 on a loss), moves or seconds left when the level was won, the
/// final score, moves played, how many errors the game logged, and how well the bot played.
/// </summary>
public sealed record RunResult(int Level, int Seed, RunOutcome Outcome, int Stars, int Left, int Score, int Moves, int Errors, BotSkill Skill = BotSkill.Strong);
