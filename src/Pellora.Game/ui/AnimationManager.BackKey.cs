using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>
/// The back key. Every open popup listens, but only the topmost acts, so one press closes one
/// popup and nothing else; popups that must be answered (the win and loss popups) ignore it.
/// </summary>
public sealed partial class AnimationManager
{
    private static readonly HashSet<string> ClosedByBackKey =
    [
        "Settings", "BoostInfo", "GemsShop", "LiveShop", "Reward", "FaceBookMenu", "InvitePannel", "NoNetwork",
        "Tutorial", "GameTutorial", "LevelReward", "ThemeChange", "SpotsChangeMenu", "Bonus7", "QuitLevel",
    ];

    protected override void Update()
    {
        if (!World.Input.BackKeyDown || closing || LoadingShown() || !IsTopmost())
        {
            return;
        }

        var menus = Menus;
        if (menus?.buyTickets is { ActiveSelf: true } tickets)
        {
            tickets.SetActive(false);
            menus.prizeWheel?.SetActive(true);
            return;
        }

        // A lesson pointing at one of its boosters waits for the player to take it or to close the popup.
        if ((Name == "MenuPlay" && InitScript.Instance?.menuPlayhelp != true) || ClosedByBackKey.Contains(Name))
        {
            CloseMenu();
        }
        else if (Name == "MenuPause")
        {
            // On the desktop Escape both pauses and resumes, as the pause key of any game does.
            Play();
        }
    }

    private static bool LoadingShown() => InitScript.loadingmenu || CanvasGlobalMenu.Instance?.loading?.ActiveSelf == true;
}
