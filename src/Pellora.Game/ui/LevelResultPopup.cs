using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.ui;

/// <summary>The end of a level, won or lost: the stars of the attempt, and a replay of the level.</summary>
public sealed class LevelResultPopup : Component
{
    public UiImage?[] starImages = new UiImage?[3];
    public string litStar = "star";
    public string emptyStar = "starEmpty";

    /// <summary>A title that names what ran out, for the popups a level's end by its limit opens.</summary>
    public TextLabel? limitTitle;

    public PopupPanel? popup;

    /// <summary>Plays the level again from its preparation, as the level's start does.</summary>
    public void Replay()
    {
        if (popup is not null)
        {
            popup.Close();
        }
        else
        {
            gameObject.SetActive(false);
        }

        if (LevelManager.Instance is { } level)
        {
            level.gameStatus = GameState.PrepareGame;
        }
    }

    protected override void OnEnable()
    {
        if (LevelManager.Instance is not { } level)
        {
            return;
        }

        for (var k = 0; k < starImages.Length; k++)
        {
            if (starImages[k] is { } image)
            {
                image.sprite = k < level.stars ? litStar : emptyStar;
            }
        }

        if (limitTitle is not null)
        {
            limitTitle.text = level.limitType == LIMIT.TIME ? "Out of time!" : "Out of moves!";
        }
    }
}
