using System.Numerics;

namespace Pellora.Engine.Input;

/// <summary>
/// One step of an input script. Points are on the 1080 × 1920 reference canvas, origin at the top
/// left, y down; <see cref="Seconds"/> is game time to let pass; <see cref="File"/> a screenshot to save.
/// </summary>
public sealed record ScriptStep(int Line, ScriptStepKind Kind, IReadOnlyList<Vector2> Points, double Seconds = 0, string? File = null);
