namespace Pellora.Game.monetisation;

/// <summary>What puts a full-screen ad in front of the game and reports back through the ad's own events.</summary>
public interface IAdScreen
{
    void Present(MobileAd ad, Action<double>? rewarded);
}
