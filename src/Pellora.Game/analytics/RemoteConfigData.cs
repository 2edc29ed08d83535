namespace Pellora.Game.analytics;

/// <summary>Current values of the remote switches; the defaults hold until a fetch replaces them.</summary>
public static partial class RemoteConfigData
{
    public static bool isLevelContinue_available = true;

    /// <summary>Launches between automatic special-pack offers on the map; 0 never offers one by itself.</summary>
    public static int sp_mapFreq;
    public static bool sp_active;
    public static bool sp1_active;
    public static bool sp2_active;
    public static bool sp3_active;
    public static bool spReward_active;

    public static void Reset()
    {
        isLevelContinue_available = true;
        sp_mapFreq = 0;
        sp_active = sp1_active = sp2_active = sp3_active = spReward_active = false;
    }
}
