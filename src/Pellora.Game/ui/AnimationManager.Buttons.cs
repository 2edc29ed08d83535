using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>The popups' own buttons: start, resume, retry, home, the switches and the rate prompt.</summary>
public sealed partial class AnimationManager
{
    public void Play()
    {
        var level = Level;
        var profile = InitScript.Instance;
        switch (Name)
        {
            case "MenuPlay":
                if (profile is not null && profile.Lifes <= 0)
                {
                    OpenLifeShop();
                    Track("LifeShop");
                    return;
                }

                if (level is not null)
                {
                    level.gameStatus = GameState.PrepareGame;
                }

                CloseMenu();
                break;
            case "MenuPause":
                CloseMenu();
                if (level is not null)
                {
                    level.gameStatus = GameState.Playing;
                    Track("Resume");
                    ResumeCollecting(level);
                }

                break;
            case "MenuFailed":
                // Closing the loss popup without going on is the way back to the map.
                keepGaming = false;
                CloseMenu();
                break;
            case "MenuPreGameOver":
                if (profile is null || profile.Gems < 12)
                {
                    OpenGemsShop();
                    return;
                }

                profile.SpendGems(12);
                if (level is not null)
                {
                    level.gameStatus = GameState.WaitAfterClose;
                }

                Hide();
                break;
        }
    }

    /// <summary>Retry from the loss popup: the level starts again at once, if a life is left to start it with.</summary>
    public void Again()
    {
        if (InitScript.Instance is { Lifes: <= 0 })
        {
            OpenLifeShop();
            return;
        }

        ClickSound();
        if (Level is { } level)
        {
            level.gameStatus = GameState.PrepareGame;
        }

        keepGaming = true;
        CloseMenu();
    }

    /// <summary>
    /// "Quit level" on the pause popup: leaving costs the life the level took, so the player is asked
    /// first. The question takes the pause popup's place, which comes back if the player says neither.
    /// </summary>
    public void BackToMap()
    {
        Hide();
        Menus?.OpenPopup("QuitLevel");
    }

    /// <summary>"Quit" on the question: the attempt ends as a loss the player chose, which offers no continue.</summary>
    public void QuitLevel()
    {
        Close();
        Menus?.menuPause?.GetComponent<AnimationManager>()?.LeaveLevel();
    }

    /// <summary>"Keep playing" on the question: back into the level, as the pause popup's resume does.</summary>
    public void KeepPlaying()
    {
        Close();
        Menus?.menuPause?.GetComponent<AnimationManager>()?.Play();
    }

    private void LeaveLevel()
    {
        World.Time.timeScale = 1f;
        if (Level is { } level)
        {
            level.levelLeft = true;
            level.gameStatus = GameState.GameOver;
        }

        CloseMenu();
        Track("Home");
    }

    public void ShowInfo()
    {
        Menus?.OpenPopup("BoostInfo");
        AnalyticsU.changeScreen("Boost Shop");
    }

    public void Info()
    {
        Track("Info");
        Menus?.tutorial?.SetActive(true);
        CloseMenu();
    }

    public void TickestsShop()
    {
        CloseMenu();
        Menus?.buyTickets?.SetActive(true);
        Track("SpinTokens");
    }

    public void GoRate()
    {
        if (InitScript.Instance is { } profile)
        {
            World.Services.WebPages.Open(profile.RateURL);
        }

        World.Store.SetInt("RateUsOpened", 1);
        World.Store.Save();
        Track("Yes");
        Close();
    }

    public void SoundOff() => Switch("Image/Sound/SoundOff", "Sound", on => World.Audio.SoundOn = on);

    public void MusicOff() => Switch("Image/Music/MusicOff", "Music", on => World.Audio.MusicOn = on);

    /// <summary>Flips an off marker: shown means off, so a press turns the sound back on and hides it.</summary>
    private void Switch(string markerPath, string key, Action<bool> apply)
    {
        var marker = gameObject.Find(markerPath);
        var wasOff = marker?.ActiveSelf ?? World.Store.GetInt(key, 1) == 0;
        marker?.SetActive(!wasOff);
        apply(wasOff);
        World.Store.SetInt(key, wasOff ? 1 : 0);
        World.Store.Save();
    }

    private static void ResumeCollecting(LevelManager level)
    {
        if (level.target == Target.COLLECT)
        {
            level.FindMatches();
        }
    }
}
