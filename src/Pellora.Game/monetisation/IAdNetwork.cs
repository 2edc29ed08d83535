namespace Pellora.Game.monetisation;

/// <summary>
/// The ad network behind the mediation layer. A load answers later, once, with an ad or with the
/// network's reason for having none.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Asks for an ad of <paramref name="format"/> for the unit; <paramref name="done"/> hears the ad, or null and an error.</summary>
    void Load(AdFormat format, string unit, string unitId, Action<MobileAd?, string?> done);
}
