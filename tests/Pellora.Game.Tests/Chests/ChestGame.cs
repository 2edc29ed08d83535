using Pellora.Engine.Scene;
using Pellora.Game.profile;
using Pellora.Game.Tests.Map;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Chests;

/// <summary>The map with stars won on the first chest's levels, and the chest's popup as the player reaches it.</summary>
public sealed class ChestGame
{
    public ChestGame(int stars, params int[] claimed)
    {
        Game = new MapGame();
        // Three stars a level from level 1 on, the rest on the next level.
        for (var level = 1; level <= 15; level++)
        {
            Game.Store.SetInt(InitScript.GetLevelKey(level), Math.Clamp(stars - ((level - 1) * 3), 0, 3));
        }

        foreach (var reward in claimed)
        {
            Game.Store.SetInt(InitScript.RewardKey(15, reward), InitScript.Claimed);
        }

        // As on coming back from a level: the map is laid out again over the new stars.
        Game.Map.UpdateMap();
        Game.Host.Step(2);
    }

    public MapGame Game { get; }

    public SceneObject Popup => CanvasGlobalMenu.Instance!.levelReward!;

    public LevelReward Rewards => Popup.GetComponent<LevelReward>()!;

    public SceneObject Chest => Game.Map.locationsList[0].boxParent!.Children[0];

    public InitScript Profile => InitScript.Instance!;

    public void Open()
    {
        LevelReward.Open(15);
        Game.Host.Step(2);
    }

    public int Shown(Func<LevelReward, SceneObject?[]> objects) => objects(Rewards).Count(o => o!.ActiveInHierarchy);

    public int State(int reward) => Game.Store.GetInt(InitScript.RewardKey(15, reward));
}
