using System.Globalization;
using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.monetisation;

/// <summary>
/// The full-window screen a test ad plays on, over everything the game shows. An interstitial
/// counts down, then offers its close button; a rewarded ad can be closed at any time but pays
/// only once its countdown has run out. Its close is the game's return from the ad.
/// </summary>
public sealed class AdOverlay : Component, IAdScreen
{
    /// <summary>How long each kind of ad plays before it can be closed or has earned its reward, in seconds.</summary>
    public float interstitialLength = 5f;
    public float rewardedLength = 10f;

    private Action<double>? rewarded;
    private float left;

    /// <summary>The whole seconds the countdown shows; -1 before an ad's first frame.</summary>
    private int shownSeconds = -1;
    private TextLabel? countdown;
    private SceneObject? closeButton;
    private SceneObject? art;

    /// <summary>The ad on screen, if any.</summary>
    public MobileAd? Current { get; private set; }

    /// <summary>The ad has played to its end: a rewarded one has paid.</summary>
    public bool Finished => Current is not null && left <= 0f;

    public void Present(MobileAd ad, Action<double>? reward)
    {
        // The overlay may never have been shown yet, so its parts are looked up here rather than at wake-up.
        countdown ??= gameObject.Find("Card/Countdown")?.GetComponent<TextLabel>();
        closeButton ??= gameObject.Find("Card/Close");
        art ??= gameObject.Find("Card/Stage/Art");
        Current = ad;
        rewarded = reward;
        var interstitial = ad.Format == AdFormat.interstitial;
        left = interstitial ? interstitialLength : rewardedLength;
        shownSeconds = -1;
        SetLabel("Card/Kind", Localization.Get(ad.Format switch
        {
            AdFormat.interstitial => "Interstitial",
            AdFormat.rewarded => "Rewarded video",
            _ => "Rewarded interstitial",
        }));

        // A rewarded ad may be left early, for nothing; an interstitial only once it has played.
        closeButton?.SetActive(!interstitial);
        gameObject.Find("ADHelperScreen")?.SetActive(true);
        ShowCountdown();
        gameObject.SetActive(true);
        ad.Opened();
    }

    /// <summary>The player tapped the ad itself.</summary>
    public void Click() => Current?.Clicked();

    /// <summary>The player closed the ad; before its end a rewarded ad pays nothing.</summary>
    public void Close()
    {
        if (Current is not { } ad)
        {
            return;
        }

        Current = null;
        rewarded = null;
        gameObject.SetActive(false);
        ad.Closed();
    }

    protected override void Update()
    {
        if (Current is not { } ad)
        {
            return;
        }

        Animate((float)Time.unscaledTime);
        if (left <= 0f)
        {
            return;
        }

        // Ads play in real time: a paused level under the ad does not hold them up.
        left -= Time.unscaledDeltaTime;
        if (left <= 0f)
        {
            left = 0f;
            closeButton?.SetActive(true);
            var reward = rewarded;
            rewarded = null;
            reward?.Invoke(ad.RewardAmount);
        }

        ShowCountdown();
    }

    /// <summary>Written only when the whole seconds change: it is asked every frame.</summary>
    private void ShowCountdown()
    {
        var whole = (int)MathF.Ceiling(left);
        if (countdown is null || Current is not { } ad || whole == shownSeconds)
        {
            return;
        }

        shownSeconds = whole;
        var seconds = whole.ToString(CultureInfo.InvariantCulture);
        var interstitial = ad.Format == AdFormat.interstitial;
        countdown.text = left > 0f
            ? string.Format(CultureInfo.InvariantCulture, Localization.Get(interstitial ? "Ad ends in {0} s" : "Reward in {0} s"), seconds)
            : Localization.Get(interstitial ? "Thanks for watching" : "Reward earned!");
    }

    /// <summary>The drawing of the test ad: the dots hop in a wave and the sun's ring breathes.</summary>
    private void Animate(float time)
    {
        if (art is null)
        {
            return;
        }

        var dots = art.Find("Dots");
        for (var i = 0; dots is not null && i < dots.Children.Count; i++)
        {
            var dot = dots.Children[i];
            var hop = MathF.Max(0f, MathF.Sin((time * 4f) - (i * 0.7f)));
            dot.LocalPosition = new Vector3(dot.LocalPosition.X, hop * 70f, 0f);
            var squash = 1f + (0.08f * (1f - hop));
            dot.LocalScale = new Vector3(squash, 2f - squash, 1f);
        }

        if (art.Find("Ring") is { } ring)
        {
            var breathe = 1f + (0.06f * MathF.Sin(time * 2.5f));
            ring.LocalScale = new Vector3(breathe, breathe, 1f);
        }
    }

    private void SetLabel(string path, string text)
    {
        if (gameObject.Find(path)?.GetComponent<TextLabel>() is { } label)
        {
            label.text = text;
        }
    }
}
