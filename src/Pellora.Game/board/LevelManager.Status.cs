/*
 * Runs the entry actions of each game state: music, banner ads, popups, time scale and the events
 * other code listens to. The gameStatus setter stores the new state, traces it and then calls
 * EnterState, which handles short cases inline and passes a loss or a win to its own method. Both
 * endings share the static goAdOnce flag, so whichever comes first while it is set sends the
 * level's result and clears it.
 */
using System.Globalization;
using Pellora.Game.analytics;
using Pellora.Game.monetisation;
using Pellora.Game.online;
using Pellora.Game.profile;
using Pellora.Game.ui;

namespace Pellora.Game.board;

public sealed partial class LevelManager
{
    /// <summary>The player left this attempt from the pause popup: its loss is their choice and offers no continue.</summary>
    public bool levelLeft;

    /// <summary>
    /// GameStatus already holds the new state here. The setter does not compare values, so
    /// assigning the same state again repeats its actions.
    /// </summary>
    private void EnterState(GameState state)
    {
        switch (state)
        {
            case GameState.Map:
                PlayMusic(0);
                EnableMap(true);
                OnMapState?.Invoke();
                break;
            case GameState.PrepareGame:
                GoogleMediationController.Instance?.HideBanner();
                PopupstopTimer = false;
                // Cleared for each attempt, or one exit from the pause popup would deny a continue
                // on later losses.
                levelLeft = false;
                PlayMusic(1);
                PrepareGame();
                GoogleMediationController.Instance?.RequestAndLoadRewardedInterstitialAd();
                finishedStar1Animation = finishedStar2Animation = finishedStar3Animation = false;
                break;
            case GameState.PrepareBoosts:
                SetPreBoosts();
                break;
            case GameState.Playing:
                GoogleMediationController.Instance?.HideBanner();
                // Undoes the zero time scale that Pause sets.
                Time.timeScale = 1f;
                TipsManager.THIS?.CheckPossibleCombines();
                break;
            case GameState.GameOver:
                EnterGameOver();
                break;
            case GameState.Pause:
                Time.timeScale = 0f;
                break;
            case GameState.PreWinAnimations:
                CanvasGlobalMenu.Instance?.menuPause?.SetActive(false);
                MusicBase.Instance?.Stop();
                StartCoroutine(PreWinAnimationsCor());
                break;
            case GameState.Win:
                EnterWin();
                break;
            case GameState.WaitForPopup:
                InitLevel();
                OnLevelLoaded?.Invoke();
                break;
            case GameState.PreFailed:
                CanvasGlobalMenu.Instance?.Show("PreFailed", true);
                break;
        }
    }

    private void EnterGameOver()
    {
        MusicBase.Instance?.Stop();
        var sounds = SoundBase.Instance;
        if (sounds is not null && sounds.gameOver.Length > 0)
        {
            sounds.PlayOneShot(sounds.gameOver[0]);
        }

        // The first match wins: a player who left gets "MenuFailed" even with a rewarded ad ready.
        // The ad offer also needs isGameOver, so that flag is reset only after this choice.
        var popup = levelLeft ? "MenuFailed"
            : GoogleMediationController.Instance?.IsRewardInitAvailable() == true && isGameOver ? "rewardInit"
            : RemoteConfigData.isLevelContinue_available ? "MenuContinue" : "MenuFailed";
        CanvasGlobalMenu.Instance?.OpenPopup(popup);
        isGameOver = false;
        OnLose?.Invoke();
        // Entering GameOver again with the flag cleared still opens a popup and raises OnLose, but
        // reports nothing.
        if (goAdOnce)
        {
            SendUnlockedLevel();
            GameAnalytics.LevelEndFail(currentLevel);
            goAdOnce = false;
        }
    }

    private void EnterWin()
    {
        var menu = CanvasGlobalMenu.Instance;
        menu?.menuPause?.SetActive(false);
        OnMenuComplete?.Invoke();
        menu?.menuComplete?.SetActive(true);
        OnWin?.Invoke();
        if (!goAdOnce)
        {
            return;
        }

        SendUnlockedLevel();
        goAdOnce = false;
        // Counts a win only when the level differs from the last one counted: from level 4, wins
        // on 5, 5 and 6 add two.
        if (InitScript.Instance is not null && currentLevel != InitScript.rateTemp)
        {
            InitScript.rateTemp = currentLevel;
            InitScript.rateIncrementer++;
        }

        var store = World.Store;
        store.SetInt("LevelParseStatus_" + currentLevel.ToString(CultureInfo.InvariantCulture), 0);
        store.Save();
        SocialController.Instance?.SendUserLevelDatanWin(currentLevel, Score, store.GetInt(InitScript.GetLevelKey(currentLevel)));
        GameAnalytics.LevelEnd(currentLevel, Score);
    }

    /// <summary>
    /// Sends the stored highest unlocked level, not the level just played.
    /// </summary>
    private void SendUnlockedLevel() => SocialController.Instance?.SendUserBoostDataInGame(
        "UserLevels_", World.Store.GetInt("CurrentUnlockedLevel").ToString(CultureInfo.InvariantCulture));

    private static void PlayMusic(int clip)
    {
        var music = MusicBase.Instance;
        if (music is null)
        {
            return;
        }

        music.Stop();
        music.loop = true;
        music.Play(clip);
    }
}
