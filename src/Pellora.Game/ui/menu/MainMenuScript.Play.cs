/*
 * Uncovers the map when Play is pressed and puts at most one offer in front of it. PlayButton
 * tests the special pack, then the remote reward, then the daily reward, and the first that is due
 * wins. Scrolling is switched on before the tests, and each offer's branch switches it off again.
 * Stored flags and counters decide what is due.
 */
using Pellora.Engine.Platform;
using Pellora.Game.analytics;
using Pellora.Game.monetisation;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

public sealed partial class MainMenuScript
{
    /// <summary>Hides the menu and lets the map scroll; then opens the first offer that is due, if any.</summary>
    public void PlayButton()
    {
        gameObject.SetActive(false);
        InitScript.mapScrolling = true;
        var store = World.Store;
        var menus = CanvasGlobalMenu.Instance;
        if (SpecialPackDue())
        {
            // While this flag is nonzero SpecialPackDue returns false, and the counter below
            // starts again from zero.
            store.SetInt("SpecialPackOpenMap", 1);
            store.SetInt("SpecialPackMapFreq", 0);
            InitScript.mapScrolling = false;
            menus?.SpecialBonusPack?.SetActive(true);
            GameAnalytics.ButtonTracks(Menu, "SpecialPack", UnlockedLevel);
            AnalyticsU.changeScreen("Special Pack");
        }
        else if (RemoteConfigData.spReward_active && store.GetInt(RemoteRewardMenu.CollectedKey) == 0)
        {
            menus?.RemoteReward?.SetActive(true);
            GameAnalytics.ButtonTracks(Menu, "SpecialReward", UnlockedLevel);
            AnalyticsU.changeScreen("Special Reward");
            InitScript.mapScrolling = false;
        }
        else if (store.GetInt("DailyRewardOpen") != 0 && menus?.dailyReward is { } daily && DailyRewardDue())
        {
            // Awake writes 1 only when the key is absent, so this zero survives a later start of
            // the menu.
            store.SetInt("DailyRewardOpen", 0);
            daily.SetActive(true);
            GameAnalytics.ButtonTracks(Menu, "DailyReward", UnlockedLevel);
            AnalyticsU.changeScreen("Daily Reward");
            InitScript.mapScrolling = false;
        }
        else
        {
            // A stored 3 gives "Sea_Beach Map"; 0 clamps to "Plain_White Map".
            AnalyticsU.changeScreen(ThemeName(store.GetInt("GameTheme")) + " Map");
            GameAnalytics.ButtonTracks(Menu, "Map", UnlockedLevel);
        }
    }

    private bool DailyRewardDue()
    {
        // CheckRewards runs before availableReward is read, and only once PlayButton's cheaper
        // tests have passed.
        var streak = DailyRewards.Get(World);
        streak.CheckRewards();
        return streak.availableReward != 0;
    }

    /// <summary>The stored theme number is the theme's value plus one; nothing stored is the first theme.</summary>
    private static string ThemeName(int stored) => ((SelectObjects.Themes)Math.Clamp(stored - 1, 0, SelectObjects.ThemeCount - 1)).ToString();

    private bool SpecialPackDue()
    {
        var store = World.Store;
        // With 3 here, a counter of 2 is too low and 3 is enough; zero or less turns the offer
        // off.
        var frequency = RemoteConfigData.sp_mapFreq;
        return World.Services.Reachability.internetReachability != NetworkReachability.NotReachable
            && frequency > 0
            && store.GetInt("SpecialPackOpenMap") == 0
            && store.GetInt("SpecialPackMapFreq") >= frequency
            && InAppsIntegration.THIS is { IsInitialized: true }
            && InitScript.Instance?.SpecialPackAvailable() == true;
    }
}
