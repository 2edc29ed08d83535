using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.ui;

/// <summary>The banner shown while a level is prepared; when it has played, the board is built.</summary>
public sealed class PrePlayBanner : Component
{
    public float duration = 1.2f;

    protected override void OnEnable() => StartCoroutine(Play());

    private IEnumerator Play()
    {
        yield return Wait.Seconds(duration);
        gameObject.SetActive(false);
        if (LevelManager.Instance is { gameStatus: GameState.PrepareGame } level)
        {
            level.gameStatus = GameState.WaitForPopup;
        }
    }
}
