using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.monetisation;

/// <summary>
/// The daily rewards popup: a row per day of the streak, the day that can be taken glowing, and
/// while none can be, the time left to the next one. The list follows the streak every frame, so
/// a day that comes due while the popup is open lights up at once.
/// </summary>
public sealed class DailyRewardsInterface : Component
{
    public List<DailyRewardUI> days = [];

    /// <summary>"Time due" and its countdown, shown while nothing can be taken.</summary>
    public SceneObject? timeDue;
    public TextLabel? timeDueText;

    /// <summary>"Claimed your reward", shown after a claim.</summary>
    public TextLabel? claimedText;

    /// <summary>
    /// The claim panel: while it holds the day's gems they are not taken yet, so the list under it
    /// says neither that they were nor when the next day comes.
    /// </summary>
    public SceneObject? claimPanel;

    private DailyRewards? rewards;
    private int shownAvailable = -1;
    private int shownLast = -1;
    private int shownSeconds = -1;
    private bool claimed;

    public void OnOpenPannel()
    {
        rewards = DailyRewards.Get(World);
        rewards.ClaimedPrize -= OnClaimedPrize;
        rewards.ClaimedPrize += OnClaimedPrize;
        rewards.CheckRewards();
        claimed = false;
        claimedText?.gameObject.SetActive(false);
        shownAvailable = shownLast = -1;
        Refresh();
    }

    public void OnClosePannel()
    {
        if (rewards is not null)
        {
            rewards.ClaimedPrize -= OnClaimedPrize;
        }
    }

    public void OnClaimClick()
    {
        if (SoundBase.Instance is { } sounds)
        {
            sounds.PlayOneShot(sounds.click);
        }

        var streak = rewards ?? DailyRewards.Get(World);
        streak.ClaimPrize(streak.availableReward);
        Refresh();
    }

    protected override void OnEnable() => OnOpenPannel();

    protected override void OnDisable() => OnClosePannel();

    protected override void Update() => Refresh();

    private void OnClaimedPrize(int day)
    {
        claimed = true;
        if (claimedText is not null)
        {
            claimedText.text = Localization.Get("Claimed your reward");
        }
    }

    private void Refresh()
    {
        if (rewards is null)
        {
            return;
        }

        if (rewards.availableReward != shownAvailable || rewards.lastReward != shownLast)
        {
            shownAvailable = rewards.availableReward;
            shownLast = rewards.lastReward;
            Rebuild(rewards);
        }

        var holding = claimPanel?.ActiveSelf == true;
        var waiting = rewards.availableReward == 0 && !holding;
        if (timeDue is not null && timeDue.ActiveSelf != waiting)
        {
            timeDue.SetActive(waiting);
        }

        if (claimedText is not null && claimedText.gameObject.ActiveSelf != (claimed && !holding))
        {
            claimedText.gameObject.SetActive(claimed && !holding);
        }

        if (waiting)
        {
            ShowCountdown(rewards.TimeToNext);
        }
    }

    private void Rebuild(DailyRewards streak)
    {
        for (var i = 0; i < days.Count; i++)
        {
            var entry = days[i];
            entry.day = i + 1;
            entry.reward = i < streak.rewards.Count ? streak.rewards[i] : 0;
            entry.isClaimed = entry.day <= streak.lastReward;
            entry.isAvailable = entry.day == streak.availableReward;
            entry.gameObject.SetActive(i < streak.rewards.Count);
            entry.Refresh(i < streak.rewardsIcons.Count ? streak.rewardsIcons[i] : "");
        }
    }

    /// <summary>Formatted only when the whole seconds change: it is asked every frame.</summary>
    private void ShowCountdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
        }

        var seconds = (int)left.TotalSeconds;
        if (seconds == shownSeconds || timeDueText is null)
        {
            return;
        }

        shownSeconds = seconds;
        timeDueText.text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }
}
