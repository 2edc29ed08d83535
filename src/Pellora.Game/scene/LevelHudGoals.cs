using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.scene;

/// <summary>The goal panels under the top bar, one per kind of goal, and the goal icon they are built from.</summary>
public static class LevelHudGoals
{
    // Low enough to clear the top bar, high enough to clear the top row of a nine-row board.
    private static readonly Vector2 Row = new(0f, 726f);

    public static void Build(World world, SceneObject hud, LevelManager level)
    {
        var goals = world.Create("Goals", hud);
        goals.LocalPosition = new Vector3(Row, 0f);
        level.ingrObject = UiParts.Image(world, goals, "Ingredients", "panel", new Vector2(400f, 104f), Vector2.Zero, 1).gameObject;
        level.blocksObject = Panel(world, goals, "Blocks", "block", "TargetBlocks");
        level.cageTargetObject = Panel(world, goals, "Cages", "cage", "TargetCages");
        level.bombTargetObject = Panel(world, goals, "Bombs", "dotBomb/Classic/3", "TargetBombs");
        level.scoreTargetObject = Panel(world, goals, "StarGoal", "star", "CountStar");
        foreach (var panel in goals.Children)
        {
            panel.SetActive(false);
        }

        level.ingrTargetPrefab = GoalIcon;
    }

    /// <summary>A goal icon: its picture, the in-level counter and the popups' counter.</summary>
    public static SceneObject GoalIcon(World world)
    {
        var icon = world.Create("Ingr");
        UiParts.Image(world, icon, "Image", "white", new Vector2(60f, 60f), new Vector2(0f, 14f), 3);
        UiParts.Counter(world, icon, "CountIngr", 32f, new Vector2(0f, -32f), UiParts.Ink, 4);
        UiParts.Counter(world, icon, "CountIngrForMenu", 32f, new Vector2(0f, -32f), UiParts.Ink, 4).gameObject.SetActive(false);
        return icon;
    }

    private static SceneObject Panel(World world, SceneObject goals, string name, string picture, string counter)
    {
        var panel = UiParts.Image(world, goals, name, "panel", new Vector2(270f, 104f), Vector2.Zero, 1).gameObject;
        UiParts.Image(world, panel, "Icon", picture, new Vector2(72f, 72f), new Vector2(-66f, 0f), 3);
        UiParts.Counter(world, panel, counter, 48f, new Vector2(50f, 0f), UiParts.Ink, 4);
        return panel;
    }
}
