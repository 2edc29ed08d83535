using System.Collections;
using System.Globalization;
using Pellora.Engine.Platform;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.monetisation;

/// <summary>The daily reward's claim panel: the day's gems, doubled for a video, taken with the claim button.</summary>
public sealed class DailyRewardsPanel : Component
{
    public const string PopupName = "DailyReward";

    public static DailyRewardsPanel? Instance;

    public int day;

    /// <summary>The day's gems before any doubling.</summary>
    public int count;

    public TextLabel? countText;
    public SceneObject? twoxRewardedBtn;
    public SceneObject? twoxBanner;
    public UiImage? image;

    /// <summary>The panel itself, shown over the list of days.</summary>
    public SceneObject? container;

    /// <summary>The popup's way out, hidden while the panel holds a claimed day's gems, so they are never left behind.</summary>
    public SceneObject? closeButton;

    /// <summary>Gems by day of the streak.</summary>
    public static int Gems(int day) => day switch
    {
        1 => 2,
        2 => 3,
        3 => 4,
        4 => 5,
        5 => 6,
        6 => 8,
        7 => 10,
        _ => 0,
    };

    public void UpdateData(int claimedDay)
    {
        day = claimedDay;
        InitScript.isTwoX = false;
        container?.SetActive(true);
        closeButton?.SetActive(false);
        twoxBanner?.SetActive(false);
        twoxRewardedBtn?.SetActive(false);
        var mediation = GoogleMediationController.Instance;
        if (World.Services.Reachability.internetReachability != NetworkReachability.NotReachable
            && RemoteConfigData.isAdsEnabled && mediation?.CheckMenu_Rv_Reaedy("DailyRewards") == true)
        {
            mediation.Rv_Ready_ButtonsData("DailyRewards");
            twoxRewardedBtn?.SetActive(true);
        }

        count = Gems(day);
        SetCount(count);
        InitScript.twoXCount = 2 * count;
    }

    public void OnClaimBtn()
    {
        if (container is { ActiveSelf: false })
        {
            return;
        }

        GameAnalytics.ButtonTracks(PopupName, "Claim", World.Store.GetInt("CurrentUnlockedLevel"));
        var amount = InitScript.isTwoX ? 2 * count : count;
        // Paid and no longer owed in the same flush.
        World.Store.SetInt(DailyRewards.UnpaidKey, 0);
        InitScript.Instance?.AddGems(amount);
        if (SoundBase.Instance is { } sounds)
        {
            sounds.PlayOneShot(sounds.cash);
        }

        GameAnalytics.DayRewardBonus(day);
        GameAnalytics.EarnVirtualCurrency("gems", amount, nameof(menuPlacementType.daily_reward), "free");
        InitScript.isTwoX = false;
        InitScript.twoXCount = 0;
        container?.SetActive(false);
        closeButton?.SetActive(true);
    }

    /// <summary>The 2X button.</summary>
    public void OnTwoXBtn() => World.Find("GUIEvents")?.GetComponent<GUIEvents>()?.FreeTwoXRewards(PopupName);

    /// <summary>The double-reward ad was watched: the panel shows the doubled amount, then its banner.</summary>
    public void RefreshTwoXPage()
    {
        twoxRewardedBtn?.SetActive(false);
        SetCount(InitScript.twoXCount);
        StartCoroutine(ShowBanner());
    }

    protected override void Awake() => Instance = this;

    private void SetCount(int amount)
    {
        if (countText is not null)
        {
            countText.text = "x " + amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    private IEnumerator ShowBanner()
    {
        yield return Wait.Seconds(0.7);
        twoxBanner?.SetActive(true);
    }
}
