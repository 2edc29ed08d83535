using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.scene;

/// <summary>The goal panels under the top bar, one per kind of goal, and the goal icon they are built from.</summary>
public static class LevelHudGoals
{
    // Low enough to clear the top bar, high enough to clear the top row of a nine-row board.
    private static readonly Vector2 Row = new(0f, 726f);

    /// <summary>The widest a goal's count is drawn; "20/20" fits at full size, a longer one shrinks.</summary>
    public const float CountWidth = 100f;

    private const float CountSize = 34f;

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
        level.ingrTargetMenuPrefab = MenuGoalIcon;
    }

    /// <summary>
    /// A goal icon of the level's chip: the picture on the left, the count beside it, so the chip
    /// stays one line high however many goals share it.
    /// </summary>
    public static SceneObject GoalIcon(World world)
    {
        var icon = world.Create("Ingr");
        UiParts.Image(world, icon, "Image", "white", new Vector2(60f, 60f), new Vector2(-54f, 0f), 3);
        Count(world, icon, "CountIngr", new Vector2(-16f, 0f), TextAlign.Left);
        Count(world, icon, "CountIngrForMenu", new Vector2(-16f, 0f), TextAlign.Left).SetActive(false);
        return icon;
    }

    /// <summary>A goal icon of the popups' cards, whose rows are narrow: the count under the picture.</summary>
    public static SceneObject MenuGoalIcon(World world)
    {
        var icon = world.Create("Ingr");
        UiParts.Image(world, icon, "Image", "white", new Vector2(60f, 60f), new Vector2(0f, 14f), 3);
        Count(world, icon, "CountIngr", new Vector2(0f, -32f), TextAlign.Center).SetActive(false);
        Count(world, icon, "CountIngrForMenu", new Vector2(0f, -32f), TextAlign.Center);
        return icon;
    }

    private static SceneObject Count(World world, SceneObject icon, string name, Vector2 at, TextAlign alignment)
    {
        var label = UiParts.Counter(world, icon, name, CountSize, at, UiParts.Ink, 4).txt!;
        label.alignment = alignment;
        label.maxWidth = CountWidth;
        return label.gameObject;
    }

    private static SceneObject Panel(World world, SceneObject goals, string name, string picture, string counter)
    {
        var panel = UiParts.Image(world, goals, name, "panel", new Vector2(270f, 104f), Vector2.Zero, 1).gameObject;
        UiParts.Image(world, panel, "Icon", picture, new Vector2(72f, 72f), new Vector2(-66f, 0f), 3);
        UiParts.Counter(world, panel, counter, 48f, new Vector2(50f, 0f), UiParts.Ink, 4);
        return panel;
    }
}
