using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>A board without any move: its plain dots are replaced and play goes on.</summary>
public sealed partial class LevelManager
{
    /// <summary>
    /// New boards one dead board gets before it counts as unable to hold a move at all (every
    /// open cell caged, too few open cells). Only the first keeps the level file's fixed colours:
    /// a layout whose fixed colours form no move would otherwise come back dead every time.
    /// </summary>
    private const int RegenAttempts = 10;

    public void NoMatches() => StartCoroutine(NoMatchesCor());

    public IEnumerator NoMatchesCor()
    {
        if (gameStatus != GameState.Playing)
        {
            yield break;
        }

        Trace("regen");
        var sounds = SoundBase.Instance;
        sounds?.PlayOneShot(sounds.noMatch);
        PopupstopTimer = true;
        regenLevel_nomoreMoves = true;
        gameStatus = GameState.RegenLevel;
        yield return Wait.Seconds(0.05);
        var attempts = 0;
        bool hasMove;
        do
        {
            ReGenLevel();
            if (attempts > 0)
            {
                ReleaseFixedColors();
            }

            attempts++;
            yield return Wait.EndOfFrame;

            // The new dots choose their colours as they start, on the next frame: only then can the
            // board be judged, and the state must still be RegenLevel then so that none of them
            // turns into an ingredient.
            yield return null;
            hasMove = TipsManager.THIS?.BoardHasMove() ?? true;
        }
        while (!hasMove && attempts < RegenAttempts);

        if (hasMove)
        {
            gameStatus = GameState.Playing;
            regenLevel_nomoreMoves = false;
            PopupstopTimer = false;
            yield break;
        }

        regenLevel_nomoreMoves = false;
        PopupstopTimer = false;
        World.Log.Warning($"level {currentLevel}: no move after {attempts} new boards, the board cannot hold one; the level ends as lost");
        isGameOver = true;
        gameStatus = GameState.GameOver;
    }

    /// <summary>Replaces the board's plain dots; the new ones fly in from the centre while the board is regenerated.</summary>
    public void ReGenLevel()
    {
        DragBlocked = true;
        if (gameStatus != GameState.Playing)
        {
            DestroyItems(gameStatus == GameState.RegenLevel);
        }

        GenerateNewItems(false);
        if (target == Target.BOMBS)
        {
            StartCoroutine(InitRegenBombs());
            changeBombs();
        }

        DragBlocked = false;
        OnLevelLoaded?.Invoke();
    }

    /// <summary>Restarts the clearing routine shortly after a placed booster's animation.</summary>
    public IEnumerator FindMatchDelay()
    {
        yield return Wait.Seconds(0.2);
        FindMatches();
    }

    // Only dots that have not started yet: a kept dot's colour is already chosen.
    private void ReleaseFixedColors()
    {
        foreach (var dot in GetItems())
        {
            if (dot.item is null)
            {
                dot.defColor = -1;
            }
        }
    }
}
