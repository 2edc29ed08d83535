namespace Pellora.Game.online;

/// <summary>The chests' summary on its way to the backend; the last one sent is kept for a look.</summary>
public sealed partial class SocialController
{
    public string lastLevelsRewardKey = "";
    public string lastLevelsRewardValue = "";

    public void SendLevelsRewardData(string key, string value)
    {
        lastLevelsRewardKey = key;
        lastLevelsRewardValue = value;
        if (SignedIn)
        {
            ParseInit.Run(this, saveLevelsRewardData(key, value));
        }
    }
}
