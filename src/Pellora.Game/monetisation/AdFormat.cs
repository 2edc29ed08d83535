namespace Pellora.Game.monetisation;

/// <summary>The kinds of ad the network serves; the names are what the runner's state shows.</summary>
public enum AdFormat
{
    interstitial = 0,
    rewarded = 1,
    rewarded_interstitial = 2,
    banner = 3,
    exit_banner = 4,
}
