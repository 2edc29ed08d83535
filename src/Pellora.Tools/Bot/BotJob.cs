namespace Pellora.Tools.Bot;

/// <summary>One run to play: a level number, the seed of the game and of the bot's own draws, and how well the bot plays.</summary>
public readonly record struct BotJob(int Level, int Seed, BotSkill Skill = BotSkill.Strong);
