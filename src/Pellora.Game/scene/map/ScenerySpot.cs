using System.Numerics;

namespace Pellora.Game.scene;

/// <summary>Where one piece of a section's scenery stands, how large it is, which of the theme's pictures it shows and whether it is mirrored.</summary>
public readonly record struct ScenerySpot(Vector2 At, float Size, int Kind, bool Flip);
