/*
 * Takes the player from a tapped map level, or from a win or loss popup, to the next start popup
 * or back to the map. The result buttons raise the loading screen and start a coroutine that
 * closes the popups, runs the interstitial counters and waits for an ad to go before lowering the
 * screen. The level number travels in the store key OpenLevel, which has to be written before the
 * level is loaded.
 */
using System.Collections;
using System.Globalization;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.ui;

namespace Pellora.Game.profile;

/// <summary>The way on from the map and from the win and loss popups: the start popup, the next level, a replay, back to the map.</summary>
public sealed partial class InitScript
{
    /// <summary>A map level was tapped: the start popup opens for it, unless another popup is in the way.</summary>
    public void OnLevelClicked(object? sender, LevelReachedEventArgs args)
    {
        // The profile of an earlier game in this process that was dropped without being shut down.
        if (Instance != this)
        {
            return;
        }

        var menu = CanvasGlobalMenu.Instance;
        if (menu is not null && (menu.AnyShown() || menu.menuPlay?.ActiveSelf == true))
        {
            return;
        }

        // Stored before loading because LoadLevel is passed no number. If loading then fails,
        // OpenLevel keeps the tapped number but no popup opens.
        Store.SetInt("OpenLevel", args.Number);
        Store.Save();
        if (!TryLoadChosenLevel())
        {
            return;
        }

        LevelManager.Instance?.MenuPlayEvent();
        openLevel = args.Number;
        menu?.OpenPopup("MenuPlay");
    }

    /// <summary>Next on the win popup; after the last level there is none, and the player goes back to the map.</summary>
    public void NextLevelBtn()
    {
        var next = Store.GetInt("OpenLevel") + 1;
        GameAnalytics.ButtonTracks(ShownResultPopup(), "NextLevel", Store.GetInt("CurrentUnlockedLevel"));
        // With 60 levels and level 60 open, next is 61: the player returns to the map with no
        // loading screen, no ad and OpenLevel unchanged. A missing level text ends the same way.
        if (next > totalLevelsNum || World.Resources.LoadText("Levels/" + next.ToString(CultureInfo.InvariantCulture)) is null)
        {
            CanvasGlobalMenu.Instance?.menuComplete?.SetActive(false);
            if (LevelManager.Instance is { } level)
            {
                level.gameStatus = GameState.Map;
            }

            mapScrolling = true;
            return;
        }

        ShowLoading();
        StartCoroutine(NextLevelSequence(1));
    }

    public void PlayAgainBtn()
    {
        GameAnalytics.ButtonTracks(ShownResultPopup(), "PlayAgain", Store.GetInt("CurrentUnlockedLevel"));
        ShowLoading();
        StartCoroutine(NextLevelSequence(0));
    }

    /// <summary>Back to the map from the win popup (<paramref name="fromMenu"/> "Win") or from the loss popup.</summary>
    public void MapButton(string fromMenu)
    {
        ShowLoading();
        if (SoundBase.Instance is { } sounds)
        {
            sounds.PlayOneShot(sounds.click);
        }

        // Only the exact text "Win" takes the win path; any other value is handled as a loss.
        StartCoroutine(BackToMapSequence(fromMenu == "Win"));
    }

    public void ResetGamePlayMusic()
    {
        if (MusicBase.Instance is not { } music)
        {
            return;
        }

        music.Stop();
        music.loop = true;
        music.Play(1);
    }

    private IEnumerator NextLevelSequence(int step)
    {
        yield return Wait.Seconds(0.3);
        var menu = CanvasGlobalMenu.Instance;
        if (LevelManager.Instance is { } level)
        {
            level.Level?.SetActive(false);
            level.gameStatus = GameState.Map;
        }

        menu?.menuComplete?.SetActive(false);
        menu?.menuFailed?.SetActive(false);
        // Step is 1 for next and 0 for a replay. The ad check below reads the new number: with
        // adsStartlevel 5, going on from level 5 stores 6, and 6 > 5 passes, while the way back to
        // the map still compares 5.
        Store.SetInt("OpenLevel", Store.GetInt("OpenLevel") + step);
        Store.Save();
        var loaded = TryLoadChosenLevel();
        if (loaded)
        {
            LevelManager.Instance?.MenuPlayEvent();
        }

        LoadingImage()?.SetActive(false);
        if (step > 0)
        {
            // Runs before ShowAdsWin, which shows no ad while rateUsShown is set; ShowAdsFail
            // clears that flag itself.
            RateInitialize();
            ShowAdsWin();
        }
        else
        {
            ShowAdsFail();
        }

        // Looks once a frame, and falls straight through when no interstitial was shown.
        while (adShowned)
        {
            yield return null;
        }

        menu?.loading?.SetActive(false);
        // Switched back on for the next use: ShowLoading activates only the parent, so the image
        // would otherwise stay hidden.
        LoadingImage()?.SetActive(true);
        yield return Wait.Seconds(1);
        loadingmenu = false;
        if (loaded)
        {
            menu?.OpenPopup("MenuPlay");
        }
    }

    private IEnumerator BackToMapSequence(bool fromWin)
    {
        yield return Wait.Seconds(0.3);
        var menu = CanvasGlobalMenu.Instance;
        if (LevelManager.Instance is { } level)
        {
            level.gameStatus = GameState.Map;
        }

        LoadingImage()?.SetActive(false);
        var unlocked = Store.GetInt("CurrentUnlockedLevel");
        if (fromWin)
        {
            RateInitialize();
            menu?.menuComplete?.SetActive(false);
            ShowAdsWin();
            GameAnalytics.ButtonTracks("MenuComplete", "Map", unlocked);
        }
        else
        {
            menu?.menuFailed?.SetActive(false);
            ShowAdsFail();
            GameAnalytics.ButtonTracks("MenuFailed", "Map", unlocked);
        }

        while (adShowned)
        {
            yield return null;
        }

        menu?.loading?.SetActive(false);
        LoadingImage()?.SetActive(true);
        mapScrolling = true;
        AnalyticsU.changeScreen("Garden Map");
        loadingmenu = false;
    }

    /// <summary>
    /// False only for a LevelFormatException; other exceptions pass through, and without a
    /// LevelManager nothing is loaded yet the result is true.
    /// </summary>
    private bool TryLoadChosenLevel()
    {
        try
        {
            LevelManager.Instance?.LoadLevel();
            return true;
        }
        catch (LevelFormatException error)
        {
            World.Log.Warning("level cannot be played: " + error.Message);
            return false;
        }
    }

    private void ShowLoading()
    {
        loadingmenu = true;
        CanvasGlobalMenu.Instance?.loading?.SetActive(true);
    }

    private static SceneObject? LoadingImage() => CanvasGlobalMenu.Instance?.loading?.Find("Image");

    /// <summary>
    /// Reads which popup is open, so the handlers call it before their sequence closes both.
    /// </summary>
    private static string ShownResultPopup() =>
        CanvasGlobalMenu.Instance?.menuFailed?.ActiveSelf == true ? "MenuFailed" : "MenuComplete";
}
