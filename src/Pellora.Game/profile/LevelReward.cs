using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.monetisation;
using Pellora.Game.play;
using Pellora.Game.ui;

namespace Pellora.Game.profile;

/// <summary>
/// The chest's popup: its four rewards, each locked, claimable or ticked off, for the stars won on
/// the chest's fifteen levels. A reward pays only once and only when its stars are there, whatever
/// button or script asks for it, because the claim is checked against the store, not the screen.
/// </summary>
public sealed class LevelReward : Component
{
    public const string PopupName = "LevelReward";

    public static LevelReward? Instance;

    /// <summary>Counts the refreshes, so the chests on the map know to redraw without asking the store every frame.</summary>
    public static int changes;

    /// <summary>What each reward holds, in order: its gems, then its boosters.</summary>
    public static readonly (int Gems, (BoostType Boost, int Count)[] Boosts)[] Contents =
    [
        (1, []),
        (2, [(BoostType.Shovel, 1)]),
        (3, [(BoostType.Shovel, 1), (BoostType.Bomb, 1)]),
        (4, [(BoostType.Bomb, 2), (BoostType.Energy, 2)]),
    ];

    public int rewardLevel = 15;
    public TextLabel? levelCount;
    public TextLabel? StarCount;
    public SceneObject?[] tickMark = new SceneObject?[InitScript.RewardsPerChest];
    public SceneObject?[] collectBtn = new SceneObject?[InitScript.RewardsPerChest];
    public SceneObject?[] collectBlcokBtn = new SceneObject?[InitScript.RewardsPerChest];

    private static InitScript? Profile => InitScript.Instance;

    /// <summary>The chest's popup on the screen, for the chest whose last level is <paramref name="chest"/>.</summary>
    public static void Open(int chest)
    {
        if (CanvasGlobalMenu.Instance?.levelReward is not { } popup || popup.GetComponent<LevelReward>() is not { } rewards)
        {
            return;
        }

        rewards.rewardLevel = chest;
        InitScript.mapScrolling = false;
        if (popup.ActiveSelf)
        {
            rewards.ShowChest();
        }
        else
        {
            popup.SetActive(true);
        }
    }

    public void RewardStatus()
    {
        var profile = Profile;
        if (profile is null)
        {
            return;
        }

        var tier = InitScript.ReachedTier(profile.ChestStars(rewardLevel));
        for (var q = 1; q <= InitScript.RewardsPerChest; q++)
        {
            var key = InitScript.RewardKey(rewardLevel, q);
            var state = World.Store.GetInt(key);
            if (q <= tier && state == InitScript.Locked)
            {
                World.Store.SetInt(key, state = InitScript.Reachable);
            }

            var claimed = q <= tier && state == InitScript.Claimed;
            tickMark[q - 1]?.SetActive(claimed);
            collectBtn[q - 1]?.SetActive(q <= tier && !claimed);
            collectBlcokBtn[q - 1]?.SetActive(q > tier);
        }

        profile.GetLevelRewards();
        changes++;
    }

    /// <summary>Pays reward <paramref name="rewardValue"/> (1 to 4) of the shown chest once its stars are there and it was not paid before.</summary>
    public void CollectButton(int rewardValue)
    {
        var profile = Profile;
        if (profile is null)
        {
            return;
        }

        if (rewardValue is < 1 or > InitScript.RewardsPerChest)
        {
            World.Log.Info("Please Enter a value in button parameter");
            profile.SendLevelsRewardParse();
            return;
        }

        var key = InitScript.RewardKey(rewardLevel, rewardValue);
        var tier = InitScript.ReachedTier(profile.ChestStars(rewardLevel));
        if (rewardValue > tier || World.Store.GetInt(key) == InitScript.Claimed)
        {
            World.Log.Warning(string.Format(CultureInfo.InvariantCulture, "reward {0} of the chest at level {1} is {2}: nothing is given", rewardValue, rewardLevel, rewardValue > tier ? "still locked" : "already claimed"));
            RewardStatus();
            return;
        }

        // Marked before it is paid: every payment below saves the store, and each save then carries the mark.
        World.Store.SetInt(key, InitScript.Claimed);
        var (gems, boosts) = Contents[rewardValue - 1];
        foreach (var (boost, count) in boosts)
        {
            profile.BuyBoost(boost, 0, count);
        }

        profile.AddGems(gems);
        if (SoundBase.Instance is { } sounds)
        {
            sounds.PlayOneShot(sounds.cash);
        }

        RewardStatus();
        foreach (var (boost, count) in boosts)
        {
            GameAnalytics.EarnVirtualCurrency(boost.ToString(), count, nameof(menuPlacementType.level_reward), nameof(sourceType.free));
        }

        GameAnalytics.EarnVirtualCurrency(nameof(currencyType.gems), gems, nameof(menuPlacementType.level_reward), nameof(sourceType.free));
        profile.SendLevelsRewardParse();
    }

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => ShowChest();

    private void ShowChest()
    {
        var first = rewardLevel - InitScript.LevelsPerChest + 1;
        if (levelCount is not null)
        {
            levelCount.text = first.ToString(CultureInfo.InvariantCulture) + "-" + rewardLevel.ToString(CultureInfo.InvariantCulture);
        }

        if (StarCount is not null)
        {
            StarCount.text = (Profile?.ChestStars(rewardLevel) ?? 0).ToString(CultureInfo.InvariantCulture) + "/45";
        }

        RewardStatus();
    }
}
