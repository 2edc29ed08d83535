namespace Pellora.Tools.Bot;

/// <summary>The bot could not play: a level that cannot be read, a worker that stopped. The message says which, in one line.</summary>
public sealed class BotFailedException(string message) : Exception(message);
