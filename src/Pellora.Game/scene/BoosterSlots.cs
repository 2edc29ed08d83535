using Pellora.Engine.Scene;
using Pellora.Game.play;

namespace Pellora.Game.scene;

/// <summary>The start popup's booster slots ("Image/Boost1", "Image/Boost2"): a booster to tick for the level about to start.</summary>
public static class BoosterSlots
{
    private const float Diameter = 210f;

    /// <summary>Fills an empty slot object with the booster's round button; drawn over the popup's panel.</summary>
    public static BoostIcon Build(World world, SceneObject slot, BoostType type) => BoostButton.Build(world, slot, type, Diameter, 4);
}
