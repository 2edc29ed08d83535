namespace Pellora.Game.monetisation;

/// <summary>
/// One loaded ad as the network hands it over: it can be shown once, then it is spent. The events
/// are the network's; the units register their handlers on them when the load succeeds.
/// </summary>
public sealed class MobileAd(AdFormat format, string unit, string response, double rewardAmount, IAdScreen? screen)
{
    public AdFormat Format { get; } = format;

    /// <summary>The unit the ad was loaded for, by the controller's name for it ("INT_levelComplete").</summary>
    public string Unit { get; } = unit;

    /// <summary>The network's description of the answer, as logged on a load.</summary>
    public string Response { get; } = response;

    /// <summary>What a rewarded ad reports as its reward when it was watched to the end.</summary>
    public double RewardAmount { get; } = rewardAmount;

    /// <summary>Where the ad is being served from, for analytics and the runner's state.</summary>
    public string Placement { get; set; } = "";

    public event Action<long, string>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<string>? OnAdFullScreenContentFailed;

    private bool used;
    private bool destroyed;

    public bool CanShowAd() => !used && !destroyed;

    /// <summary>Puts the ad on screen; <paramref name="rewarded"/> hears the amount once it was watched to the end.</summary>
    public void Show(Action<double>? rewarded = null)
    {
        if (!CanShowAd() || screen is null)
        {
            OnAdFullScreenContentFailed?.Invoke(destroyed ? "The ad was destroyed." : used ? "The ad has already been shown." : "No screen to show the ad on.");
            return;
        }

        used = true;
        screen.Present(this, rewarded);
    }

    public void Destroy() => destroyed = true;

    /// <summary>The screen showing the ad reports what happens to it.</summary>
    public void Opened()
    {
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();

        // Test ads earn nothing; the network still reports the paid event, as a test unit does.
        OnAdPaid?.Invoke(0, "USD");
    }

    public void Clicked() => OnAdClicked?.Invoke();

    public void Closed() => OnAdFullScreenContentClosed?.Invoke();
}
