namespace Pellora.Engine.Scene;

/// <summary>
/// Thrown out of the frame loop when a component or routine fails and the world is set to stop on
/// errors. The failure has already been logged; outer handlers let it pass rather than log it again.
/// </summary>
public sealed class ComponentFailedException(string message, Exception inner) : InvalidOperationException(message, inner);
