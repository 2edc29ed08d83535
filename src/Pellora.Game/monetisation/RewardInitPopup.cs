using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.ui;

namespace Pellora.Game.monetisation;

/// <summary>
/// The continue offer ("rewardInit"): a ring fills for five seconds, then the rewarded
/// interstitial plays and its reward continues the level. Closing it first refuses the offer and
/// opens the loss popup; hidden in any way, it stops counting.
/// </summary>
public sealed class RewardInitPopup : Component
{
    public int count = 5;
    public float interval;
    public int totatTime;
    public UiImage? timer;
    public TextLabel? timerText;
    public TextLabel? desc;

    private bool counting;

    public void Close()
    {
        counting = false;
        gameObject.SetActive(false);
        CanvasGlobalMenu.Instance?.menuFailed?.SetActive(true);
    }

    protected override void OnEnable()
    {
        timer ??= gameObject.Find("Image/Ring/Timer")?.GetComponent<UiImage>();
        timerText ??= gameObject.Find("Image/Ring/Count")?.GetComponent<TextLabel>();
        desc ??= gameObject.Find("Image/Desc")?.GetComponent<TextLabel>();
        if (timer is not null)
        {
            timer.fillAmount = 0f;
        }

        count = 5;
        interval = 0f;
        totatTime = 0;
        counting = true;
        ShowTime();
        if (desc is not null)
        {
            desc.text = Localization.Get(LevelManager.Instance?.limitType == LIMIT.TIME ? "WATCH A VIDEO AND GET +30 SECONDS" : "WATCH A VIDEO AND GET +5 MOVES");
        }

        if (CanvasGlobalMenu.Instance?.menuFailed?.ActiveSelf == true)
        {
            counting = false;
            gameObject.SetActive(false);
        }
    }

    protected override void OnDisable() => counting = false;

    protected override void Update()
    {
        if (!counting)
        {
            return;
        }

        var delta = Time.deltaTime;
        interval += delta;
        if (interval >= 1f)
        {
            interval = 0f;
            totatTime++;
            ShowTime();
        }

        if (timer is not null)
        {
            timer.fillAmount = Math.Min(1f, timer.fillAmount + (delta / count));
        }

        if (totatTime >= count)
        {
            counting = false;
            GoogleMediationController.Instance?.ShowRewardedInterstitialAd();
        }
    }

    private void ShowTime()
    {
        if (timerText is not null)
        {
            timerText.text = totatTime.ToString(CultureInfo.InvariantCulture);
        }
    }
}
