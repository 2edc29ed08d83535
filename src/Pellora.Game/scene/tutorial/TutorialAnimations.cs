using Pellora.Engine.Scene;
using Pellora.Game.play;

namespace Pellora.Game.scene;

/// <summary>The intro animations as small scenes of their own: each is an object named after its animation, with its clock.</summary>
public static class TutorialAnimations
{
    public static SceneObject Build(World world, SceneObject parent, AnimationNames name)
    {
        var root = world.Create(name.ToString(), parent);
        root.AddComponent(new TutorialAnimation());
        return root;
    }
}
