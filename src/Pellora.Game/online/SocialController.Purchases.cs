using System.Globalization;
using Pellora.Game.play;

namespace Pellora.Game.online;

/// <summary>The purchase side of the backend sync: the statistics record and the booster counts a pack changed.</summary>
public sealed partial class SocialController
{
    public void SendUserOtherData(string key, Dictionary<string, object> data) => sync.SendField(
        key,
        string.Join(',', data.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => entry.Key + ":" + Convert.ToString(entry.Value, CultureInfo.InvariantCulture))));

    /// <summary>Every booster count as the store holds it now.</summary>
    public void SetBoosterdatatoServer()
    {
        foreach (var booster in Enum.GetValues<BoostType>().Where(b => b != BoostType.None))
        {
            SendUserBoostDataInGame("Boost_" + ((int)booster).ToString(CultureInfo.InvariantCulture), World.Store.GetInt(booster.ToString()).ToString(CultureInfo.InvariantCulture));
        }
    }
}
