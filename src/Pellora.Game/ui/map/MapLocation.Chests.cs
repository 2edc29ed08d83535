using Pellora.Game.analytics;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>The section's own way into its chest's popup, for a chest button that is not a map button.</summary>
public sealed partial class MapLocation
{
    public void OpenChestBox(int LevelNum)
    {
        if (InitScript.loadingmenu)
        {
            return;
        }

        LevelReward.Open(LevelNum);
        GameAnalytics.ButtonTracks("Map", LevelReward.PopupName, InitScript.Instance?.userLevel ?? 1);
    }
}
