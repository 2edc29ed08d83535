using System.Numerics;
using Pellora.Engine.Rendering;

namespace Pellora.Game.play;

/// <summary>A little burst of sparks in a colour at a point of a demo scene, using sparks <see cref="first"/> onwards.</summary>
public readonly record struct DemoBurst(float at, Vector2 centre, Rgba colour, int first, int count);
