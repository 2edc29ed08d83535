using Pellora.Engine.Scene;
using Pellora.Game.play;

namespace Pellora.Game.scene;

/// <summary>The board of the ingredient lesson: an acorn high in a column, the chain that clears the way under it.</summary>
public static class CollectScene
{
    private const int I = DemoScene.IngredientDot;

    public static DemoScene Build(World world, SceneObject root)
    {
        var scene = root.AddComponent(new CollectDemo { chain = [12, 17, 18], ingredientCell = 7, ingredient = "ingredient/0" });
        DemoLayout.Board(world, root, scene, [1, 4, 3, 0, 5, 5, 0, I, 4, 1, 3, 1, 2, 5, 0, 0, 5, 2, 2, 4], [4, 1, 0, 3, 5, 2]);
        (scene.goal, scene.goalCount, scene.goalTick) = DemoLayout.Goal(world, root, "ingredient/0");
        return scene;
    }
}
