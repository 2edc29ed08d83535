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
/// button hidden) until it is claimed, so no spin is paid for and lost. The waiting prize, doubled or
/// not, is kept in the store from the moment its ticket is spent, so a game closed or killed before
/// the claim shows it again the next time the wheel opens.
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

    /// <summary>The store's record of the prize waiting to be claimed: its slot + 1, or 0 for none.</summary>
    public const string PrizeKey = "WheelPrize";

    /// <summary>The waiting prize was doubled by a watched video: 1, else 0.</summary>
    public const string DoubledKey = "WheelPrizeTwoX";

    private bool pending;

    /// <summary>A video was watched to its end for the waiting prize; the claim pays twice its amount.</summary>
    private bool doubled;

    public bool PrizePending => pending;

    /// <summary>The wheel stopped on slot <paramref name="index"/>.</summary>
    public void CollectReward(int index)
    {
        rewardValue = index;
        doubled = false;
        if (index < 0 || index >= Slots.Length)
        {
            InitScript.twoXCount = 0;
            return;
        }

        Keep(index);
        World.Store.Save();
        RewardResult?.Invoke(string.Format(CultureInfo.InvariantCulture, "{0}({1})", index, Slots[index].Item));
        ShowPrize();
        RefreshAdState();
    }

    public void OnClaimBtn()
    {
        GameAnalytics.ButtonTracks(PopupName, "Claim", World.Store.GetInt("CurrentUnlockedLevel"));
        var index = rewardValue;
        if (pending && index >= 0 && index < Slots.Length && InitScript.Instance is { } profile)
        {
            var slot = Slots[index];
            var amount = doubled ? 2 * slot.Amount : slot.Amount;
            // Taken off the record in the same flush that pays it.
            World.Store.SetInt(PrizeKey, 0);
            World.Store.SetInt(DoubledKey, 0);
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
        doubled = false;
        InitScript.isTwoX = false;
        InitScript.twoXCount = 0;
        ShowPage();
    }

    /// <summary>The double-reward ad was watched: the doubled prize is kept, the page shows it, then its banner.</summary>
    public void RefreshTwoXPage()
    {
        if (!pending)
        {
            return;
        }

        doubled = true;
        World.Store.SetInt(DoubledKey, 1);
        World.Store.Save();
        twoxRewardedBtn?.SetActive(false);
        if (countText is not null)
        {
            countText.text = "x " + InitScript.twoXCount.ToString(CultureInfo.InvariantCulture);
        }

        StartCoroutine(ShowBanner());
    }

    /// <summary>The 2X button: a video doubles the prize on the page.</summary>
    public void OnTwoXBtn() => World.Find("GUIEvents")?.GetComponent<GUIEvents>()?.FreeTwoXRewards(PopupName);

    /// <summary>The 2X button shows only when a video can really be watched from here and the prize is not doubled yet; its banner marks a doubled one.</summary>
    public void RefreshAdState()
    {
        twoxRewardedBtn?.SetActive(false);
        twoxBanner?.SetActive(doubled);
        var mediation = GoogleMediationController.Instance;
        if (!doubled && World.Services.Reachability.internetReachability != NetworkReachability.NotReachable
            && RemoteConfigData.isAdsEnabled && mediation?.CheckMenu_Rv_Reaedy(PopupName) == true)
        {
            mediation.Rv_Ready_ButtonsData(PopupName);
            twoxRewardedBtn?.SetActive(true);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        var kept = World.Store.GetInt(PrizeKey) - 1;
        if (kept >= 0 && kept < Slots.Length)
        {
            rewardValue = kept;
            doubled = World.Store.GetInt(DoubledKey) == 1;
            ShowPrize();
        }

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

    private void OnSpinStarted(int slot)
    {
        Keep(slot);
        foreach (var control in idleControls)
        {
            control.SetActive(false);
        }

        GameAnalytics.ButtonTracks(PopupName, "Spin", World.Store.GetInt("CurrentUnlockedLevel"));
    }

    /// <summary>No ticket: the ticket shop opens in the wheel's place.</summary>
    private void OnBuyCurrency() => gameObject.GetComponent<AnimationManager>()?.TickestsShop();

    /// <summary>Records the slot as the prize waiting for its claim; the caller's flush stores it.</summary>
    private void Keep(int slot)
    {
        World.Store.SetInt(PrizeKey, slot + 1);
        World.Store.SetInt(DoubledKey, 0);
    }

    /// <summary>The page with the prize of <see cref="rewardValue"/>, doubled or not, waiting for its claim.</summary>
    private void ShowPrize()
    {
        var slot = Slots[rewardValue];
        if (icon is not null && rewardValue < spinRewardImage.Length)
        {
            icon.sprite = spinRewardImage[rewardValue];
        }

        SetCount(doubled ? 2 * slot.Amount : slot.Amount);
        InitScript.twoXCount = 2 * slot.Amount;
        pending = true;
        ShowPage();
    }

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
