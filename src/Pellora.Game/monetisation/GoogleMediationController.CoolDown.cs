using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;

namespace Pellora.Game.monetisation;

/// <summary>
/// The cool-down of the interstitial shown on return to the game: a full-screen ad, a sign-in or a
/// purchase sends the game to the background and back, and that return must not bring an ad.
/// </summary>
public sealed partial class GoogleMediationController
{
    /// <summary>No return interstitial before this time, in seconds since the game started.</summary>
    public double timeOfEndSkip;

    /// <summary>Seconds the game must have run before a return interstitial.</summary>
    public int interval = 20;

    /// <summary>Cleared for 5 s after every cool-down start.</summary>
    public bool canShowMinimizedAd = true;

    private Routine? skipDelay;

    public void SkipInterstitial(double seconds)
    {
        StopCoroutine(skipDelay);
        skipDelay = StartCoroutine(SkipDelay());
        timeOfEndSkip = Time.unscaledTime + seconds;
    }

    public bool IsTimeToShowMinimizedAD() =>
        canShowMinimizedAd && timeOfEndSkip <= Time.unscaledTime && Time.unscaledTime > interval;

    private IEnumerator SkipDelay()
    {
        canShowMinimizedAd = false;
        yield return Wait.Realtime(5);
        canShowMinimizedAd = true;
    }
}
