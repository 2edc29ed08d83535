/*
 * Closes a popup according to its object name. CloseMenu first moves a paused level on, then runs
 * the steps tied to the name, lets an open ticket shop take the press instead, and finally fades
 * the popup through Close. Popups that hand their place straight to another use Hide and return
 * early. The keepGaming flag must be set before CloseMenu is called, since it is read and reset
 * there.
 */
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.monetisation;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>Closing a popup: what its closing sets in motion, in the order the game relies on.</summary>
public sealed partial class AnimationManager
{
    public void CloseMenu()
    {
        // A fading popup can still be active, so closing stops a second press from repeating the
        // steps. The inactive case also occurs in normal play: KeepPlaying calls Play on the
        // hidden pause popup, this returns at once, and Play still sets the level to Playing.
        if (closing || !gameObject.ActiveSelf)
        {
            return;
        }

        ClickSound();
        var level = Level;

        // The question about quitting closes back onto the pause popup, which still holds the level.
        if (level is { gameStatus: GameState.Pause } && Name != "QuitLevel")
        {
            // Play on the pause popup overwrites this with Playing after CloseMenu returns, while
            // LeaveLevel sets GameOver beforehand, so the check leaves that status alone.
            level.gameStatus = GameState.WaitAfterClose;
        }

        var menus = Menus;
        switch (Name)
        {
            case "MenuPreGameOver":
                PlayGameOverSound(1);
                menus?.OpenPopup("MenuGameOver");
                Hide();
                return;
            case "MenuComplete":
                if (level is not null)
                {
                    level.gameStatus = GameState.Map;
                }

                break;
            case "MenuFailed":
                // Again sets PrepareGame and keepGaming before closing; without this test the
                // retry would be overwritten with Map.
                if (level is not null && !keepGaming)
                {
                    level.gameStatus = GameState.Map;
                }

                keepGaming = false;
                break;
            case "MenuPlay":
                ClearChildren(gameObject.Find("Image/TargetIngr/TargetIngr"));
                break;
            case "Tutorial":
                Hide();
                menus?.settingsMenu?.SetActive(true);
                InitScript.mapScrolling = false;
                return;
            case "MenuContinue":
                menus?.menuFailed?.SetActive(true);
                break;
            case "QuitLevel":
                menus?.menuPause?.SetActive(true);
                break;
        }

        // With the ticket shop open, the press closes only the shop and brings back the prize
        // wheel. This popup stays open, though the steps of the first switch have already run.
        if (menus?.buyTickets is { ActiveSelf: true } tickets)
        {
            tickets.SetActive(false);
            menus.prizeWheel?.SetActive(true);
            InitScript.mapScrolling = false;
            Track("PrizeWheel");
            return;
        }

        switch (Name)
        {
            case "Rate":
                Track("No");
                InitScript.rateIncrementer = 0;
                break;
            case "GemsShop":
                // Every condition must hold. A missing profile or mediation controller gives null,
                // which fails the comparison, so no panel is shown.
                if (Online && RemoteConfigData.isFullAdsEnabled && InitScript.Instance?.isInappPurchased == false
                    && GoogleMediationController.Instance?.CheckMenu_Rv_Reaedy("VideoAdPannel") == true)
                {
                    menus?.videoAdPannel?.SetActive(true);
                }

                break;
        }

        Close();
        Track("Map");
        PlaySound(swish[1]);
    }

    /// <summary>Fades the popup away; it counts as closed from now on.</summary>
    private void Close()
    {
        closing = true;
        closedInFrame = Time.frameCount;
        // Stops the coroutine held in opening first, so it cannot keep running against the fade.
        StopCoroutine(opening);
        opening = null;
        if (gameObject.GetComponent<PopupPanel>() is { } panel)
        {
            panel.Close();
        }
        else
        {
            gameObject.SetActive(false);
        }
    }

    /// <summary>Takes the popup away at once, for a popup that gives its place to another.</summary>
    private void Hide()
    {
        // Unlike Close, this leaves closing unset.
        closedInFrame = Time.frameCount;
        gameObject.SetActive(false);
    }

    private void PlayGameOverSound(int index)
    {
        var sounds = SoundBase.Instance;
        if (sounds is not null && sounds.gameOver.Length > 0)
        {
            // The index is capped at the last sound: with a single sound, index 1 becomes 0.
            sounds.PlayOneShot(sounds.gameOver[Math.Min(index, sounds.gameOver.Length - 1)]);
        }
    }
}
