namespace Pellora.Game.analytics;

/// <summary>Current values of the remote switches; the defaults hold until a fetch replaces them.</summary>
public static partial class RemoteConfigData
{
    public static bool isLevelContinue_available = true;

    public static void Reset() => isLevelContinue_available = true;
}
