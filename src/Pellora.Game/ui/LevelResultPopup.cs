using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.ui;

/// <summary>The end of a level, won or lost: the stars of the attempt, a replay of the level, and after a win the next level.</summary>
public sealed class LevelResultPopup : Component
{
    public UiImage?[] starImages = new UiImage?[3];
    public string litStar = "star";
    public string emptyStar = "starEmpty";

    /// <summary>A title that names what ran out, for the popups a level's end by its limit opens.</summary>
    public TextLabel? limitTitle;

    public PopupPanel? popup;

    /// <summary>Shown on a win when there is a next level to go on to.</summary>
    public SceneObject? nextButton;

    /// <summary>Plays the level again from its preparation, as the level's start does.</summary>
    public void Replay()
    {
        Close();
        if (LevelManager.Instance is { } level)
        {
            level.gameStatus = GameState.PrepareGame;
        }
    }

    /// <summary>Goes straight on to the next numbered level.</summary>
    public void Next()
    {
        if (LevelManager.Instance is not { } level || !HasNext(level))
        {
            return;
        }

        Close();
        World.Store.SetInt("OpenLevel", level.currentLevel + 1);
        World.Store.Save();
        level.gameStatus = GameState.PrepareGame;
    }

    private bool HasNext(LevelManager level) =>
        level.levelFileOverride is null && World.Resources.LoadText("Levels/" + (level.currentLevel + 1)) is not null;

    private void Close()
    {
        if (popup is not null)
        {
            popup.Close();
        }
        else
        {
            gameObject.SetActive(false);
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

        nextButton?.SetActive(HasNext(level));
        if (limitTitle is not null)
        {
            limitTitle.text = level.limitType == LIMIT.TIME ? "Out of time!" : "Out of moves!";
        }
    }
}
