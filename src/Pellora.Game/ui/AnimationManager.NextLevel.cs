using System.Collections;
using System.Globalization;
using Pellora.Engine.Routines;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.monetisation;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>
/// From the end of a level to the next start popup, or back to the map. The sequences run on the
/// popup root, which stays up while the win and loss popups are taken away under the loading screen.
/// </summary>
public sealed partial class AnimationManager
{
    /// <summary>On to the next level; after the last level there is a file for, back to the map.</summary>
    public void NextLevel()
    {
        Track("NextLevel");
        if (IsLastLevel())
        {
            Next();
            return;
        }

        ShowLoading(true);
        Menus?.StartCoroutine(NextLevelSequence(1));
    }

    /// <summary>Back to the map from the win popup.</summary>
    public void Next()
    {
        ShowLoading(true);
        ClickSound();
        Menus?.StartCoroutine(BackToMapSequence());
    }

    /// <summary>The same level once more, from its start popup.</summary>
    public void PlayAgain()
    {
        Track("PlayAgain");
        ShowLoading(true);
        GoogleMediationController.Instance?.RequestAndLoadRewardedInterstitialAd();
        Menus?.StartCoroutine(NextLevelSequence(0));
    }

    private bool IsLastLevel()
    {
        var level = Level;
        var profile = InitScript.Instance;
        if (level is null || level.levelFileOverride is not null)
        {
            return true;
        }

        var next = level.currentLevel + 1;
        return (profile is not null && level.currentLevel >= profile.totalLevelsNum)
            || World.Resources.LoadText("Levels/" + next.ToString(CultureInfo.InvariantCulture)) is null;
    }

    private IEnumerator BackToMapSequence()
    {
        yield return Wait.Seconds(0.3);
        CloseMenu();
        ShowLoading(false);
        InitScript.mapScrolling = true;
    }

    private IEnumerator NextLevelSequence(int step)
    {
        yield return Wait.Seconds(0.3);
        var level = Level;
        var menus = Menus;
        if (level is null)
        {
            ShowLoading(false);
            yield break;
        }

        level.gameStatus = GameState.Map;
        menus?.menuComplete?.SetActive(false);
        menus?.menuFailed?.SetActive(false);

        var store = World.Store;
        store.SetInt("OpenLevel", level.currentLevel + step);
        store.Save();
        try
        {
            level.LoadLevel();
        }
        catch (LevelFormatException error)
        {
            World.Log.Error("level cannot be played: " + error.Message);
            ShowLoading(false);
            InitScript.mapScrolling = true;
            yield break;
        }

        level.MenuPlayEvent();
        var profile = InitScript.Instance;
        if (profile is not null)
        {
            profile.isWinAd = true;
        }

        LoadingImage(false);
        if (step > 0)
        {
            profile?.RateInitialize();
            InterstitialCheck(win: true);
        }
        else
        {
            InterstitialCheck(win: false);
        }

        while (GoogleMediationController.adShowned)
        {
            yield return null;
        }

        ShowLoading(false);
        LoadingImage(true);
        if (profile is not null && profile.Lifes <= 0)
        {
            OpenLifeShop();
        }
        else
        {
            menus?.menuPlay?.SetActive(true);
        }
    }

    /// <summary>Every few levels an interstitial, when ads are on and the player is past the first levels.</summary>
    private void InterstitialCheck(bool win)
    {
        var profile = InitScript.Instance;
        if (!win && profile is not null)
        {
            profile.rateUsShown = false;
        }

        var counter = win ? ++adWinIncrement : ++adFailIncrement;
        var store = World.Store;
        var due = store.GetInt("DisableAds") == 0
            && counter >= (win ? RemoteConfigData.adsWinCounter : RemoteConfigData.adsFailCounter)
            && store.GetInt("OpenLevel") > RemoteConfigData.adsStartlevel
            && RemoteConfigData.isAdsEnabled && (win ? RemoteConfigData.isAds_WinEnabled : RemoteConfigData.isAds_FailEnabled)
            && Online && profile?.rateUsShown != true;
        if (!due)
        {
            return;
        }

        GoogleMediationController.Instance?.ShowInterstitial(win);
        if (win)
        {
            adWinIncrement = 0;
        }
        else
        {
            adFailIncrement = 0;
        }
    }

    private static void ShowLoading(bool shown)
    {
        InitScript.loadingmenu = shown;
        CanvasGlobalMenu.Instance?.loading?.SetActive(shown);
    }

    private static void LoadingImage(bool shown) => CanvasGlobalMenu.Instance?.loading?.Find("Image")?.SetActive(shown);
}
