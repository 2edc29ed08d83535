using System.Globalization;

namespace Pellora.Game.online;

/// <summary>The purchase side of the backend sync: the statistics record and the booster counts a pack changed.</summary>
public sealed partial class SocialController
{
    public void SendUserOtherData(string key, Dictionary<string, object> data)
    {
        sync.SendField(
            key,
            string.Join(',', data.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => entry.Key + ":" + Convert.ToString(entry.Value, CultureInfo.InvariantCulture))));
        if (SignedIn)
        {
            ParseInit.Run(this, SaveUserOtherData(key, PlayerRecords.OtherData(data)));
        }
    }

    /// <summary>Every economy value as the store holds it now.</summary>
    public void SetBoosterdatatoServer()
    {
        if (UserUpdatedData.Instance is { } updated)
        {
            updated.SetBoosterdatatoServer();
        }
    }
}
