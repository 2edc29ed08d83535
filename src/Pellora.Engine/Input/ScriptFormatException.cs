namespace Pellora.Engine.Input;

/// <summary>A script line that cannot be read; the message names the file and the line.</summary>
public sealed class ScriptFormatException(string message) : Exception(message);
