namespace Pellora.Game.monetisation;

/// <summary>One interstitial placement that can be preloaded before it is needed.</summary>
public sealed class InterstitialSlot(string placement)
{
    public IAdNetwork network = new NoAdNetwork();

    public string Placement { get; } = placement;

    public void LoadInterstitial() => network.LoadInterstitial(Placement);
}
