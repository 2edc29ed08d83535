using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>
/// A chest on the map. Its look tells the player whether to come: shut while nothing waits in it,
/// glowing while a reward can be claimed, open once all four are taken. The map names it after the
/// chest's last level, and a tap opens that chest's popup.
/// </summary>
public sealed class MapBoxClick : IMapButton
{
    public SpriteRenderer? chest;

    /// <summary>The light behind a chest with a reward waiting.</summary>
    public SceneObject? glow;

    public string closedChest = "map/chest";
    public string openChest = "map/chest/open";

    private string? shownFor;
    private int shownChanges = -1;

    /// <summary>The chest's last level, or none while the map has not named it yet.</summary>
    public int? Chest => int.TryParse(gameObject.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level > 0 ? level : null;

    public override void Click()
    {
        if (InitScript.loadingmenu || Chest is not { } level)
        {
            return;
        }

        LevelReward.Open(level);
    }

    /// <summary>Claimable rewards and claimed ones of this chest, counted from the stars and the store.</summary>
    public (int Claimable, int Claimed) Count()
    {
        if (Chest is not { } level || InitScript.Instance is not { } profile)
        {
            return (0, 0);
        }

        var tier = InitScript.ReachedTier(profile.ChestStars(level));
        var claimed = 0;
        for (var reward = 1; reward <= InitScript.RewardsPerChest; reward++)
        {
            claimed += World.Store.GetInt(InitScript.RewardKey(level, reward)) == InitScript.Claimed ? 1 : 0;
        }

        return (Math.Max(0, tier - claimed), claimed);
    }

    // The map is hidden during a level; stars won there show when it comes back.
    protected override void OnEnable() => shownFor = null;

    protected override void Update()
    {
        if (ReferenceEquals(shownFor, gameObject.Name) && shownChanges == LevelReward.changes)
        {
            return;
        }

        shownFor = gameObject.Name;
        shownChanges = LevelReward.changes;
        var (claimable, claimed) = Count();
        if (chest is not null)
        {
            chest.sprite = claimed == InitScript.RewardsPerChest ? openChest : closedChest;
        }

        glow?.SetActive(claimable > 0);
    }
}
