/*
 * Prepares a popup's content as it is enabled: OnEnable calls OnOpen once openStamp is set and
 * before the opening motion starts. OnOpen first does the work common to all popups, then picks
 * one opener by the object's name. The openers read the current level, the store and the profile's
 * static flags, and write into child objects found by path; SetLabel and the null-conditional
 * lookups skip a child that isn't there. What has to wait for the end of the motion is left to
 * OnFinished.
 */
using System.Collections;
using System.Globalization;
using Pellora.Engine.Rendering;
using Pellora.Engine.Routines;
using Pellora.Game.board;
using Pellora.Game.monetisation;
using Pellora.Game.online;
using Pellora.Game.play;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>What a popup shows as it opens, by its name.</summary>
public sealed partial class AnimationManager
{
    private void OnOpen()
    {
        // Taken before the switch because OpenMenuComplete reads it to decide on the share button;
        // it isn't refreshed while the popup stays open.
        netAvailability = Online;
        if (canShowBanner)
        {
            // Runs on this popup, so OnDisable's StopAllCoroutines cancels the banner if the popup
            // goes within the delay.
            StartCoroutine(ShowBannerSoon());
        }

        if (openSound)
        {
            PlaySound(swish[0]);
        }

        // MenuFailed does this again from OnFinished, so an ad that becomes ready during the
        // motion can still bring the button out.
        ShowVideoButton();
        switch (Name)
        {
            case "MenuPlay":
                OpenMenuPlay();
                break;
            case "PreFailed":
                OpenPreFailed();
                break;
            case "Settings":
            case "MenuPause":
                // The marker means "off", so it shows for a stored 0, and a missing key counts as
                // on. SoundOff and MusicOff take the marker's state as the current setting, so it
                // must match the store before the first tap.
                gameObject.Find("Image/Sound/SoundOff")?.SetActive(World.Store.GetInt("Sound", 1) == 0);
                gameObject.Find("Image/Music/MusicOff")?.SetActive(World.Store.GetInt("Music", 1) == 0);
                break;
            case "MenuComplete":
                OpenMenuComplete();
                break;
            case "MenuFailed":
            case "MenuContinue":
                OpenLoss();
                break;
            case "QuitLevel":
                // With infinite lives on, leaving costs no life, only the attempt.
                SetLabel("Image/Lost", Localization.Get(InfiniteLifeTimer.Instance is { isInfinite_Life: true } ? "You will lose this attempt." : "You will lose a life."));
                break;
            case "PrizeWheel":
                InitScript.mapScrolling = false;
                break;
            case "Bonus7":
                OpenBonus7();
                break;
        }
    }

    /// <summary>The video button shows only when an ad can really be watched from here, and then counts as an ad on offer.</summary>
    private void ShowVideoButton()
    {
        if (gameObject.Find("Image/Video") is not { } video)
        {
            return;
        }

        video.SetActive(VideoReady());
        if (video.ActiveSelf)
        {
            GoogleMediationController.Instance?.Rv_Ready_ButtonsData(Name);
        }
    }

    /// <summary>
    /// A missing controller compares as not ready. The loss popup also refuses the video once the
    /// player has left the level, since that loss can't be continued.
    /// </summary>
    private bool VideoReady() =>
        Online && analytics.RemoteConfigData.isAdsEnabled && GoogleMediationController.Instance?.CheckMenu_Rv_Reaedy(Name) == true
        && !(Name == "MenuFailed" && Level?.levelLeft == true);

    private IEnumerator ShowBannerSoon()
    {
        yield return Wait.Seconds(0.1);
        GoogleMediationController.Instance?.ShowBanner();
    }

    private void OpenMenuPlay()
    {
        var level = Level;
        if (level is null)
        {
            return;
        }

        // Cleared as the popup opens, not once its motion ends: a Play pressed during the motion
        // would otherwise start this level with a choice left from an earlier opening.
        foreach (var slot in new[] { "Image/Boost1", "Image/Boost2" })
        {
            gameObject.Find(slot)?.GetComponentInChildren<BoostIcon>()?.InitBoost();
        }

        try
        {
            // Has to come before the title, goals and description, which read the loaded level's
            // number and target.
            level.LoadLevel();
        }
        catch (LevelFormatException error)
        {
            // The map keeps unplayable levels from being chosen; one that slips through is not offered.
            World.Log.Error("level cannot be played: " + error.Message);
            gameObject.SetActive(false);
            return;
        }

        SetLabel("Image/Title", Localization.Get("Level") + " " + level.currentLevel.ToString(CultureInfo.InvariantCulture));
        var goals = gameObject.Find("Image/TargetIngr/TargetIngr");
        // The popup is reused, so goal icons from an earlier opening would otherwise stay beside
        // the new ones.
        ClearChildren(goals);
        level.CreateCollectableTarget(goals, level.target, true);
        SetLabel("Image/TargetIngr/Description", GoalText(level));
        InitScript.mapScrolling = false;
        var removeAds = Menus?.removeAdsBtn;
        // A one-time request: the flag is used up here, so the next opening hides the button
        // unless something sets it again.
        removeAds?.SetActive(InitScript.removeAdd_Active);
        InitScript.removeAdd_Active = false;
    }

    private void OpenPreFailed()
    {
        var sounds = SoundBase.Instance;
        if (sounds is not null && sounds.gameOver.Length > 0)
        {
            sounds.PlayOneShot(sounds.gameOver[0]);
        }

        gameObject.Find("Video")?.SetActive(false);
        if (gameObject.Find("Buy")?.GetComponent<UiButton>() is { } buy)
        {
            buy.interactable = true;
        }

        SetLabel("Buy/Price", (Level?.FailedCost ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    private void OpenMenuComplete()
    {
        // Stars hidden and the score at 0 are the starting state for StartReveal, which OnFinished
        // calls after the motion.
        for (var i = 1; i <= 3; i++)
        {
            gameObject.Find("Image/Star" + i + "/Star")?.SetActive(false);
        }

        SetLabel("Image/FinalScore", "0");
        var best = World.Store.GetInt("Score" + World.Store.GetInt("OpenLevel").ToString(CultureInfo.InvariantCulture));
        // The stored best may be lower than the score just made: with 1200 stored and 1500 scored,
        // 1500 is shown.
        SetLabel("Image/BestScore", Localization.Get("Best") + " " + Math.Max(best, LevelManager.Score).ToString(CultureInfo.InvariantCulture));
        gameObject.Find("Image/Buttons/Share")?.SetActive(netAvailability && SocialController.Instance?.IsLoggedIn == true);
    }

    /// <summary>
    /// Serves both loss popups, which is why the price is written to two button paths.
    /// </summary>
    private void OpenLoss()
    {
        var level = Level;
        if (level is null)
        {
            return;
        }

        var time = level.limitType == LIMIT.TIME;
        if (gameObject.Find("Image/icon")?.GetComponent<UiImage>() is { } icon)
        {
            icon.sprite = time ? level.timerIcon : level.movesIcon;
        }

        // A player who left the level chose to: the popup says so, and offers no way to go on.
        var left = level.levelLeft;
        SetLabel("Image/Reason", Localization.Get(left ? "You left the level" : time ? "Out of time!" : "Out of moves!"));
        gameObject.Find("Image/BuyFailed")?.SetActive(!left);
        gameObject.Find("Image/LabelKeepPlay")?.SetActive(!left);
        // Without an infinite-life timer the pattern also matches, so leaving then counts as
        // costing a life.
        gameObject.Find("Image/LifeLost")?.SetActive(left && InfiniteLifeTimer.Instance is not { isInfinite_Life: true });
        // Uses the same limit test and amounts as GoOnFailed, so the label promises what is really
        // added: 5 extra moves read "+5 moves".
        var extra = time
            ? "+" + level.ExtraFailedSecs.ToString(CultureInfo.InvariantCulture) + " " + Localization.Get("Sec")
            : "+" + level.ExtraFailedMoves.ToString(CultureInfo.InvariantCulture) + " " + Localization.Get("moves");
        SetLabel("Image/LabelKeepPlay", extra);
        var price = level.FailedCost.ToString(CultureInfo.InvariantCulture);
        SetLabel("Image/BuyFailed/Price", price);
        SetLabel("Image/BuyFailedContinue/Price", price);
    }

    /// <summary>
    /// The last arm takes BOMBS and every other target not listed, so a new target needs its own
    /// arm to avoid the bomb text.
    /// </summary>
    private static string GoalText(LevelManager level) => level.target switch
    {
        Target.SCORE => Localization.Get("Reach the score") + " " + level.GetScoresOfTargetStars().ToString(CultureInfo.InvariantCulture),
        Target.COLLECT => Localization.Get("Collect the ingredients"),
        Target.ITEMS => Localization.Get("Collect the dots"),
        Target.BLOCKS => Localization.Get("Break the ice"),
        Target.CAGES => Localization.Get("Free the caged dots"),
        _ => Localization.Get("Clear the bombs"),
    };

    private static void ClearChildren(Engine.Scene.SceneObject? parent)
    {
        if (parent is null)
        {
            return;
        }

        // Loops over a copy, so destroying a child can't disturb the enumeration.
        foreach (var child in parent.Children.ToArray())
        {
            child.World.DestroyImmediate(child);
        }
    }
}
