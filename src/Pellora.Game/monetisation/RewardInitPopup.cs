using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.ui;

namespace Pellora.Game.monetisation;

/// <summary>
/// The continue offer ("rewardInit"): for five seconds a ring empties around the seconds left and a
/// line says the video then starts by itself, so the video that plays without a tap is no surprise;
/// its reward continues the level. Closing it first refuses the offer and opens the loss popup;
/// hidden in any way, it stops counting.
/// </summary>
public sealed class RewardInitPopup : Component
{
    public int count = 5;
    public float interval;
    public int totatTime;

    /// <summary>The ring's beads, clockwise from the top; those still shown are the time left.</summary>
    public SceneObject? timer;
    public TextLabel? timerText;
    public TextLabel? desc;

    /// <summary>"The video starts in N s".</summary>
    public TextLabel? starts;

    private bool counting;

    public void Close()
    {
        counting = false;
        gameObject.SetActive(false);
        CanvasGlobalMenu.Instance?.menuFailed?.SetActive(true);
    }

    protected override void OnEnable()
    {
        timer ??= gameObject.Find("Image/Ring/Timer");
        timerText ??= gameObject.Find("Image/Ring/Count")?.GetComponent<TextLabel>();
        desc ??= gameObject.Find("Image/Desc")?.GetComponent<TextLabel>();
        starts ??= gameObject.Find("Image/Starts")?.GetComponent<TextLabel>();

        count = 5;
        interval = 0f;
        totatTime = 0;
        counting = true;
        ShowTime();
        ShowRing();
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

        ShowRing();
        if (totatTime >= count)
        {
            counting = false;
            GoogleMediationController.Instance?.ShowRewardedInterstitialAd();
        }
    }

    /// <summary>The seconds left, in the ring and in the line under the offer.</summary>
    private void ShowTime()
    {
        var left = Math.Max(0, count - totatTime).ToString(CultureInfo.InvariantCulture);
        if (timerText is not null)
        {
            timerText.text = left;
        }

        if (starts is not null)
        {
            starts.text = string.Format(CultureInfo.InvariantCulture, Localization.Get("The video starts in {0} s"), left);
        }
    }

    private void ShowRing()
    {
        if (timer is null)
        {
            return;
        }

        var beads = timer.Children;
        var left = count <= 0 ? 0f : Math.Clamp(1f - ((totatTime + interval) / count), 0f, 1f);
        var shown = (int)MathF.Ceiling(left * beads.Count);
        for (var i = 0; i < beads.Count; i++)
        {
            beads[i].SetActive(i < shown);
        }
    }
}
