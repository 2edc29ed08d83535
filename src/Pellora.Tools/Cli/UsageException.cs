namespace Pellora.Tools.Cli;

/// <summary>A command line that cannot be acted on; the message is shown as it is.</summary>
public sealed class UsageException(string message) : Exception(message);
