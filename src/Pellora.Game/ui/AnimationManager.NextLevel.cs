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

        while (InitScript.adShowned)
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

    /// <summary>The level interstitial the profile's counters make due, after a win or a replay.</summary>
    private static void InterstitialCheck(bool win)
    {
        if (InitScript.Instance is not { } profile)
        {
            return;
        }

        if (win)
        {
            profile.ShowAdsWin();
        }
        else
        {
            profile.ShowAdsFail();
        }
    }

    private static void ShowLoading(bool shown)
    {
        InitScript.loadingmenu = shown;
        CanvasGlobalMenu.Instance?.loading?.SetActive(shown);
    }

    private static void LoadingImage(bool shown) => CanvasGlobalMenu.Instance?.loading?.Find("Image")?.SetActive(shown);
}
