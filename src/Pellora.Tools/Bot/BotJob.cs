namespace Pellora.Tools.Bot;

/// <summary>One run to play: a level number and the seed of the game and of the bot's own draws.</summary>
public readonly record struct BotJob(int Level, int Seed);
