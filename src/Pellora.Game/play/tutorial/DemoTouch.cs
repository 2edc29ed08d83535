using System.Numerics;

namespace Pellora.Game.play;

/// <summary>Where the demo hand's fingertip is at a moment, and whether it is pressing.</summary>
public readonly record struct DemoTouch(float at, Vector2 point, bool down);
