namespace Pellora.Game.online;

/// <summary>The chests' summary on its way to the backend; until the backend exists the last one sent is only kept.</summary>
public sealed partial class SocialController
{
    public string lastLevelsRewardKey = "";
    public string lastLevelsRewardValue = "";

    public void SendLevelsRewardData(string key, string value)
    {
        lastLevelsRewardKey = key;
        lastLevelsRewardValue = value;
    }
}
