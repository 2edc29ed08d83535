using System.Globalization;
using System.Text;
using Pellora.Engine.Logging;
using Pellora.Game.online;

namespace Pellora.Game.profile;

/// <summary>
/// The chests' bookkeeping: one chest every 15 levels, four rewards each, and the one-line summary
/// the backend keeps so another device can restore them. A reward only ever moves forward, from
/// locked (0) to reachable (2) to claimed (1), so a late or stale summary can never take back a claim.
/// </summary>
public sealed partial class InitScript
{
    public const int LevelsPerChest = 15;
    public const int RewardsPerChest = 4;
    public const int Locked = 0;
    public const int Claimed = 1;
    public const int Reachable = 2;

    /// <summary>The stars each reward of a chest needs, out of the chest's 45.</summary>
    public static readonly int[] RewardStars = [15, 25, 35, 45];

    /// <summary>The summary: four digits and a comma per chest, from chest 15 up.</summary>
    public string levelRewards = "";

    public string[] levelRewardArrays = [];

    public static string RewardKey(int chest, int reward) =>
        "LevelReward" + chest.ToString(CultureInfo.InvariantCulture) + "_" + reward.ToString(CultureInfo.InvariantCulture);

    /// <summary>How many rewards the stars reach: 0 to 4.</summary>
    public static int ReachedTier(int stars) => RewardStars.Count(needed => stars >= needed);

    /// <summary>Claimed is the furthest a reward gets, reachable comes before it; anything else counts as locked.</summary>
    public static int Progress(int state) => state switch { Claimed => 2, Reachable => 1, _ => 0 };

    public int ChestStars(int chest) => GetStarCount(chest - LevelsPerChest + 1, chest);

    /// <summary>The chests the summary holds: one past the last level's, as the backend has always been sent.</summary>
    public int LastSummaryChest => (totalLevelsNum / LevelsPerChest * LevelsPerChest) + LevelsPerChest;

    public void CheckStatus(int statusLevel)
    {
        var tier = ReachedTier(ChestStars(statusLevel));
        for (var reward = 1; reward <= tier; reward++)
        {
            var key = RewardKey(statusLevel, reward);
            if (Store.GetInt(key) == Locked)
            {
                Store.SetInt(key, Reachable);
            }
        }
    }

    public void GetLevelRewards()
    {
        var summary = new StringBuilder();
        for (var chest = LevelsPerChest; chest <= LastSummaryChest; chest += LevelsPerChest)
        {
            CheckStatus(chest);
            for (var reward = 1; reward <= RewardsPerChest; reward++)
            {
                summary.Append(Store.GetInt(RewardKey(chest, reward)).ToString(CultureInfo.InvariantCulture));
            }

            summary.Append(',');
        }

        levelRewards = summary.ToString();
        levelRewardArrays = levelRewards.Split(',');
    }

    public void SendLevelsRewardParse()
    {
        GetLevelRewards();
        SocialController.Instance?.SendLevelsRewardData("level_Reward", levelRewards);
    }

    /// <summary>
    /// Takes the backend's summary in. Each reward keeps whichever of the two states is further on;
    /// a character that is no state, a group longer than a chest and groups past the last chest are
    /// skipped with a warning, so a damaged summary restores what it can and breaks nothing.
    /// </summary>
    public void GetLevelRewardsFromParse(int levelNum)
    {
        if (string.IsNullOrEmpty(levelRewards))
        {
            return;
        }

        var groups = levelRewards.Split(',');
        var skipped = 0;
        for (var k = 0; k < groups.Length; k++)
        {
            var chest = LevelsPerChest * (k + 1);
            var group = groups[k];
            if (chest > LastSummaryChest)
            {
                skipped += group.Length;
                continue;
            }

            for (var j = 0; j < group.Length; j++)
            {
                var state = group[j] - '0';
                if (j >= RewardsPerChest || state is not (Locked or Claimed or Reachable))
                {
                    skipped++;
                    continue;
                }

                var key = RewardKey(chest, j + 1);
                if (Progress(state) > Progress(Store.GetInt(key)))
                {
                    Store.SetInt(key, state);
                }
            }
        }

        if (skipped > 0)
        {
            World.Log.Warning($"the level-reward summary \"{Printable.Of(levelRewards)}\" has {skipped} character(s) that are no reward of a chest; they were skipped");
        }

        GetLevelRewards();
    }
}
