using System.Collections;
using System.Globalization;
using Pellora.Engine.Platform;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.play;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.monetisation;

/// <summary>
/// The prize wheel's prize page: what the last spin won, the way to double it with a video, and the
/// claim. A prize is granted once: the claim takes it off the page, and the page holds it (the close
/// button hidden) until it is claimed, so no spin is paid for and lost.
/// </summary>
public sealed class Example_3Rewards : Component
{
    public const string PopupName = "PrizeWheel";

    public static Example_3Rewards? Instance;

    /// <summary>What each slot of the wheel pays, clockwise from the top, and twice that with the video.</summary>
    public static readonly (string Item, BoostType Boost, int Amount)[] Slots =
    [
        ("Energy", BoostType.Energy, 1),
        ("Shovel", BoostType.Shovel, 1),
        ("gems", BoostType.None, 6),
        ("Bomb", BoostType.Bomb, 1),
        ("gems", BoostType.None, 4),
        ("Stripes", BoostType.Stripes, 1),
        ("gems", BoostType.None, 10),
        ("Colorful_bomb", BoostType.Colorful_bomb, 1),
    ];

    /// <summary>The slot of the last spin; -1 before the first.</summary>
    public int rewardValue = -1;

    public UiImage? icon;
    public TextLabel? countText;
    public SceneObject? twoxRewardedBtn;
    public SceneObject? twoxBanner;

    /// <summary>One picture per slot.</summary>
    public string[] spinRewardImage = [];

    public WheelSpinner? spinner;

    /// <summary>The page that shows the prize over the wheel.</summary>
    public SceneObject? prizePage;

    /// <summary>Shown while the wheel can be spun: the spin button and the way out.</summary>
    public SceneObject[] idleControls = [];

    /// <summary>The spin's result as "slot(reward)".</summary>
    public event Action<string>? RewardResult;

    private bool pending;

    public bool PrizePending => pending;

    /// <summary>The wheel stopped on slot <paramref name="index"/>.</summary>
    public void CollectReward(int index)
    {
        rewardValue = index;
        InitScript.isTwoX = false;
        if (index < 0 || index >= Slots.Length)
        {
            InitScript.twoXCount = 0;
            return;
        }

        var slot = Slots[index];
        RewardResult?.Invoke(string.Format(CultureInfo.InvariantCulture, "{0}({1})", index, slot.Item));
        if (icon is not null && index < spinRewardImage.Length)
        {
            icon.sprite = spinRewardImage[index];
        }

        SetCount(slot.Amount);
        InitScript.twoXCount = 2 * slot.Amount;
        pending = true;
        ShowPage();
        RefreshAdState();
    }

    public void OnClaimBtn()
    {
        GameAnalytics.ButtonTracks(PopupName, "Claim", World.Store.GetInt("CurrentUnlockedLevel"));
        var index = rewardValue;
        if (pending && index >= 0 && index < Slots.Length && InitScript.Instance is { } profile)
        {
            var slot = Slots[index];
            var amount = InitScript.isTwoX ? 2 * slot.Amount : slot.Amount;
            if (slot.Boost == BoostType.None)
            {
                profile.AddGems(amount);
            }
            else
            {
                profile.BuyBoost(slot.Boost, 0, amount);
            }

            GameAnalytics.EarnVirtualCurrency(slot.Item, amount, nameof(menuPlacementType.spin_wheel), "free");
            if (SoundBase.Instance is { } sounds)
            {
                sounds.PlayOneShot(sounds.cash);
            }
        }

        pending = false;
        InitScript.isTwoX = false;
        InitScript.twoXCount = 0;
        ShowPage();
    }

    /// <summary>The double-reward ad was watched: the page shows the doubled amount, then its banner.</summary>
    public void RefreshTwoXPage()
    {
        twoxRewardedBtn?.SetActive(false);
        if (countText is not null)
        {
            countText.text = "x " + InitScript.twoXCount.ToString(CultureInfo.InvariantCulture);
        }

        StartCoroutine(ShowBanner());
    }

    /// <summary>The 2X button: a video doubles the prize on the page.</summary>
    public void OnTwoXBtn() => World.Find("GUIEvents")?.GetComponent<GUIEvents>()?.FreeTwoXRewards(PopupName);

    /// <summary>The 2X button shows only when a video can really be watched from here; its banner waits for the video.</summary>
    public void RefreshAdState()
    {
        twoxRewardedBtn?.SetActive(false);
        twoxBanner?.SetActive(false);
        var mediation = GoogleMediationController.Instance;
        if (World.Services.Reachability.internetReachability != NetworkReachability.NotReachable
            && RemoteConfigData.isAdsEnabled && mediation?.CheckMenu_Rv_Reaedy(PopupName) == true)
        {
            mediation.Rv_Ready_ButtonsData(PopupName);
            twoxRewardedBtn?.SetActive(true);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        if (spinner is not null)
        {
            spinner.SpinStarted += OnSpinStarted;
            spinner.Stopped += CollectReward;
            spinner.BuyCurrency += OnBuyCurrency;
        }
    }

    protected override void OnEnable()
    {
        InitScript.isTwoX = false;
        ShowPage();
        RefreshAdState();
    }

    private void OnSpinStarted()
    {
        foreach (var control in idleControls)
        {
            control.SetActive(false);
        }

        GameAnalytics.ButtonTracks(PopupName, "Spin", World.Store.GetInt("CurrentUnlockedLevel"));
    }

    /// <summary>No ticket: the ticket shop opens in the wheel's place.</summary>
    private void OnBuyCurrency() => gameObject.GetComponent<AnimationManager>()?.TickestsShop();

    private void ShowPage()
    {
        prizePage?.SetActive(pending);
        var idle = !pending && spinner?.Spinning != true;
        foreach (var control in idleControls)
        {
            control.SetActive(idle);
        }
    }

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
