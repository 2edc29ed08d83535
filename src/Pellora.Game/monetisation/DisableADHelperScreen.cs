using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.monetisation;

/// <summary>The dark cover an ad opens behind while it starts; it lifts after a second.</summary>
public sealed class DisableADHelperScreen : Component
{
    protected override void OnEnable()
    {
        StopAllCoroutines();

        // A paused level stays paused under an ad shown on the player's return.
        if (LevelManager.Instance?.gameStatus != GameState.Pause)
        {
            Time.timeScale = 1f;
        }

        StartCoroutine(Lift());
    }

    private IEnumerator Lift()
    {
        yield return Wait.Realtime(1);
        gameObject.SetActive(false);
    }
}
