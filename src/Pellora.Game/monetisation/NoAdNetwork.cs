namespace Pellora.Game.monetisation;

/// <summary>A device with no ad network: a load never answers, so nothing is ever ready.</summary>
public sealed class NoAdNetwork : IAdNetwork
{
    public void Load(AdFormat format, string unit, string unitId, Action<MobileAd?, string?> done)
    {
    }
}
