using Pellora.Engine.Platform;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.monetisation;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>
/// The global buttons of the map, the main menu and the level: shops, settings, the main menu and
/// pause. While a loading screen is up they do nothing, and every one that opens a popup stops
/// the map from scrolling under it.
/// </summary>
public sealed class GUIEvents : Component
{
    public const string Menu = "Map";

    /// <summary>The map's top bar, shown while the map is; its chips hide while the main menu is over it.</summary>
    public SceneObject? mapTopBar;

    /// <summary>The store's page of an app, before its query; a setting of the build.</summary>
    public string appDetailsURL = "https://pellora.example/apps/details?";

    /// <summary>The shortest time between two of the video buttons' "why not" toasts.</summary>
    public float adToastGuard = 2.5f;

    private double lastAdToast = double.NegativeInfinity;

    public void LifeShopMap()
    {
        if (!InitScript.loadingmenu && InitScript.Instance?.OpenLifeShop() == true)
        {
            Log("LiveShop");
        }
    }

    public void OpenGemsMap()
    {
        if (Open("GemsShop"))
        {
            AnalyticsU.changeScreen("Gems Shop");
            Log("GemsShop");
        }
    }

    public void OpenSpeccialPack()
    {
        if (InitScript.loadingmenu)
        {
            return;
        }

        if (!Online)
        {
            NativeDialog.NoInternet().Show(World);
            return;
        }

        if (Open("SpecialPack"))
        {
            AnalyticsU.changeScreen("Special Pack");
            GameAnalytics.SpecialPackClicked(World.Store.GetInt("OpenLevel"));
            Log("SpecialPack");
        }
    }

    public void SpinWheel() => OpenLogged("PrizeWheel", "Spin Wheel", "PrizeWheel");

    public void OpenDailyRewads() => OpenLogged("DailyReward", "Daily Reward", "DailyReward");

    public void ThemeManu() => OpenLogged("ThemeChange", "Themes Menu", null);

    public void ThemeManuMap() => OpenLogged("ThemeChange", "Themes Menu", "ThemeChange");

    public void SpotsChangeManu() => OpenLogged("SpotsChangeMenu", "Spots Change Menu", null);

    public void SpotsChangeMap() => OpenLogged("SpotsChangeMenu", "Spots Change Menu", "SpotsChangeMenu");

    public void Settings(SceneObject? settings)
    {
        if (InitScript.loadingmenu)
        {
            return;
        }

        settings ??= CanvasGlobalMenu.Instance?.settingsMenu;
        if (settings is not null)
        {
            InitScript.mapScrolling = false;
            settings.SetActive(true);
        }
    }

    public void GoMainMenu() => OpenLogged(MainMenuScript.Menu, "Main Menu", "MainMenu");

    public void OpenFacebookInfo() => OpenLogged("FaceBookMenu", null, null);

    public void OpenLetterMap() => OpenLogged("FaceBookMenu", null, "FB_LoginMenu");

    /// <summary>Signing in needs the social network; without a connection the player is told why.</summary>
    public void FaceBookLogin()
    {
        if (!Online)
        {
            NativeDialog.NoInternet().Show(World);
            return;
        }

        online.SocialController.Instance?.LoginToFacebook();
    }

    /// <summary>Sharing needs the social network; without a connection the player is told why.</summary>
    public void Share()
    {
        if (!Online)
        {
            NativeDialog.NoInternet().Show(World);
            return;
        }

        online.FacebookManager.THIS?.Share(board.LevelManager.Score);
    }

    /// <summary>Counts the click against the promotion's limit, opens the promoted app's store page and hides the button once the limit is reached.</summary>
    public void CrossPromoClick()
    {
        if (InitScript.loadingmenu)
        {
            return;
        }

        var key = InitScript.CrossPromoCountKey;
        World.Store.SetInt(key, World.Store.GetInt(key) + 1);
        World.Store.Save();
        World.Services.WebPages.Open(appDetailsURL + InitScript.CrossPromoQuery());
        InitScript.Instance?.CheckCrossPromo();
        GameAnalytics.CrossPromo(InitScript.crossPromo_PackageID);
    }

    /// <summary>A video for gems, from the shop or offer named; without a connection or an ad the player is told why.</summary>
    public void FreeReward(string menuName)
    {
        if (InitScript.Instance is not { } profile)
        {
            return;
        }

        InitScript.isTwoX = false;
        profile.currentReward = RewardedAdsType.GetGems;
        if (!Online)
        {
            AdToast("No Internet Access");
            return;
        }

        var mediation = GoogleMediationController.Instance;
        if (mediation?.CheckMenu_Rv_Reaedy(menuName) != true)
        {
            AdToast("Ads not available");
            mediation?.LoadMultipleRewardedAds();
            return;
        }

        profile.ShowRewardedAds(menuName switch
        {
            "BoostShop" => RV_Menus.BoosterMenu,
            "SpinTickets" => RV_Menus.SpinTokens,
            "MapPage" => RV_Menus.MapPage,
            _ => RV_Menus.SpinWheel,
        });
    }

    /// <summary>A video that doubles the reward on screen; the ad layer sets the flag and refreshes the page once it is watched.</summary>
    public void FreeTwoXRewards(string menuName)
    {
        if (InitScript.Instance is not { } profile)
        {
            return;
        }

        profile.currentReward = RewardedAdsType.DoubleReward;
        profile.ShowRewardedAds(menuName == "DailyReward" ? RV_Menus.Dailyrewards : RV_Menus.SpinWheel);
    }

    public void AdsButtonTrack(string menu) => GameAnalytics.ButtonTracks(menu, "Video_AdClick", UnlockedLevel);

    public void FBLoginMenuPlay() => GameAnalytics.ButtonTracks("MenuPlay", "FB_LoginMenu", UnlockedLevel);

    /// <summary>Shows the loading screen and starts the game scene again.</summary>
    public void Play()
    {
        if (InitScript.loadingmenu)
        {
            return;
        }

        CanvasGlobalMenu.Instance?.loading?.SetActive(true);
        scene.StartScene.Reload(World);
    }

    public void Pause()
    {
        if (LevelManager.Instance is { } level && level.CanPause())
        {
            CanvasGlobalMenu.Instance?.menuPause?.SetActive(true);
        }
    }

    // A player who turns to another window comes back to a paused level, not to one that played on without them.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Pause();
        }
    }

    // On the map with nothing open, the back key goes back to the main menu; popups take the key themselves.
    protected override void Update()
    {
        var level = LevelManager.Instance;
        var onMap = level is not null && level.gameStatus == GameState.Map;
        if (mapTopBar is not null)
        {
            if (mapTopBar.ActiveSelf != onMap)
            {
                mapTopBar.SetActive(onMap);
            }

            // The main menu covers the map with its own settings button: the bar's chips wait until the
            // map is uncovered, while the lives countdown on the bar itself goes on.
            var chipsShown = CanvasGlobalMenu.Instance?.mainMenu is not { ActiveSelf: true };
            for (var i = 0; i < mapTopBar.Children.Count; i++)
            {
                var chip = mapTopBar.Children[i];
                if (chip.ActiveSelf != chipsShown)
                {
                    chip.SetActive(chipsShown);
                }
            }
        }

        if (onMap && World.Input.BackKeyDown && CanvasGlobalMenu.Instance is { } menus && !menus.AnyShown())
        {
            GoMainMenu();
        }
    }

    private static int UnlockedLevel => InitScript.Instance?.userLevel ?? 1;

    private bool Online => World.Services.Reachability.internetReachability != NetworkReachability.NotReachable;

    private void AdToast(string term)
    {
        var now = World.Time.unscaledTime;
        if (now - lastAdToast < adToastGuard)
        {
            return;
        }

        lastAdToast = now;
        ToastMessage.Instance?.Show(Localization.Get(term));
    }

    private static void Log(string button) => GameAnalytics.ButtonTracks(Menu, button, UnlockedLevel);

    private void OpenLogged(string popup, string? screen, string? button)
    {
        if (!Open(popup))
        {
            return;
        }

        if (screen is not null)
        {
            AnalyticsU.changeScreen(screen);
        }

        if (button is not null)
        {
            Log(button);
        }
    }

    /// <returns>false while a loading screen is up or when the game has no such popup.</returns>
    private static bool Open(string popup)
    {
        if (InitScript.loadingmenu || CanvasGlobalMenu.Instance?.gameObject.Find(popup) is not { } shown)
        {
            return false;
        }

        InitScript.mapScrolling = false;
        shown.SetActive(true);
        return true;
    }
}
