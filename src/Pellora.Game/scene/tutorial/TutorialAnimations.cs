/*
 * Turns an AnimationNames value into a scene object with a clock and a demo component. Build
 * creates the root, attaches the clock with its duration, and lets the matching scene builder fill
 * in the rest. The caller gets the root back to place or hide: the intro popup positions it, while
 * the gallery switches it off.
 */
using Pellora.Engine.Scene;
using Pellora.Game.play;

namespace Pellora.Game.scene;

/// <summary>The intro animations as small scenes of their own: each is an object named after its animation, with its clock.</summary>
public static class TutorialAnimations
{
    public static SceneObject Build(World world, SceneObject parent, AnimationNames name)
    {
        var root = world.Create(name.ToString(), parent);
        root.AddComponent(new TutorialAnimation { duration = Seconds(name) });
        // The result is discarded because each builder has already attached its scene to root; the
        // switch runs for that effect. Any name without an arm, the bomb lesson included, gets the
        // bomb board.
        _ = name switch
        {
            AnimationNames.three_connect => ConnectScenes.ThreeConnect(world, root),
            AnimationNames.six_connect => ConnectScenes.SixConnect(world, root),
            AnimationNames.two_power_connect => ConnectScenes.TwoPowerConnect(world, root),
            AnimationNames.items => ConnectScenes.Items(world, root),
            AnimationNames.shovel => BoosterScenes.Shovel(world, root),
            AnimationNames.bomb_power => BoosterScenes.Bomb(world, root),
            AnimationNames.energy => BoosterScenes.Energy(world, root),
            AnimationNames.solid_blocks => ObstacleScenes.SolidBlocks(world, root),
            AnimationNames.blocks => ObstacleScenes.Blocks(world, root),
            AnimationNames.cages => ObstacleScenes.Cages(world, root),
            AnimationNames.virus => ObstacleScenes.Virus(world, root),
            AnimationNames.collect => CollectScene.Build(world, root),
            _ => BombScene.Build(world, root),
        };
        return root;
    }

    /// <summary>Long enough to follow each step; the two-move lessons take a little longer.</summary>
    private static float Seconds(AnimationNames name) => name switch
    {
        AnimationNames.virus => 5.5f,
        AnimationNames.bomb => 5f,
        AnimationNames.six_connect or AnimationNames.collect => 4.5f,
        _ => 4f,
    };
}
