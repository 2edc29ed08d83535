using System.Globalization;
using Pellora.Game.board;

namespace Pellora.Game.ui;

/// <summary>What follows once a popup's opening motion has finished, by its name.</summary>
public sealed partial class AnimationManager
{
    /// <summary>The end of the opening motion.</summary>
    public void OnFinished()
    {
        var level = Level;
        switch (Name)
        {
            case "MenuComplete":
                StartReveal();
                break;
            case "Reward":
                StartFireworks();
                break;
            case "BoostShop":
            case "MenuPause":
                if (level is { gameStatus: GameState.Playing })
                {
                    level.gameStatus = GameState.Pause;
                }

                break;
            case "MenuFailed":
                if (level is { target: Target.SCORE })
                {
                    SetLabel("Image/TargetScore", Localization.Get("Target") + " " + level.GetScoresOfTargetStars().ToString(CultureInfo.InvariantCulture));
                }

                WaitForGiveUp();
                break;
            case "PrePlay":
                gameObject.SetActive(false);
                if (level is { gameStatus: GameState.PrepareGame })
                {
                    level.gameStatus = GameState.WaitForPopup;
                    play.Help.instance?.InitializeTutorial();
                }

                break;
        }
    }

    /// <summary>The loss popup holds still on its offer; the video button is part of it only when an ad can be shown.</summary>
    public void WaitForGiveUp() => ShowVideoButton();
}
