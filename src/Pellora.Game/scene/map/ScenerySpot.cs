using System.Numerics;

namespace Pellora.Game.scene;

/// <summary>Where one piece of a section's scenery stands, how large it is, which kind it is (0..1) and whether it is mirrored.</summary>
public readonly record struct ScenerySpot(Vector2 At, float Size, float Pick, bool Flip);
