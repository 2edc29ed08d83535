namespace Pellora.Engine.Animation;

/// <summary>
/// One animated property of a clip. The path names the child it acts on ("" for the animated
/// object itself, "Image/Icon" for a descendant).
/// </summary>
public sealed record ClipCurve(string path, ClipProperty property, AnimationCurve curve);
