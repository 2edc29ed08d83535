namespace Pellora.Game.monetisation;

public sealed partial class GoogleMediationController
{
    /// <summary>Until this unscaled time no interstitial follows a return to the game.</summary>
    public double skipInterstitialUntil;

    /// <summary>A store sheet takes the player out of the game; the return from it is no moment for an ad.</summary>
    public void SkipInterstitial(float seconds) => skipInterstitialUntil = Math.Max(skipInterstitialUntil, Time.unscaledTime + seconds);
}
