namespace Pellora.Engine.Animation;

/// <summary>A method called by name on the animated object's components when the clip reaches the time.</summary>
public readonly record struct ClipEvent(float time, string functionName);
