using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>A board without any move: its plain dots are replaced and play goes on.</summary>
public sealed partial class LevelManager
{
    /// <summary>
    /// New boards one dead board gets before a move is painted onto it. Only the first keeps the
    /// level file's fixed colours: a layout whose fixed colours form no move would otherwise come
    /// back dead every time.
    /// </summary>
    private const int RegenAttempts = 10;

    public void NoMatches() => StartCoroutine(NoMatchesCor());

    public IEnumerator NoMatchesCor()
    {
        // With the limit spent the level is being decided, and a bomb left on the board must still
        // go off: a new board would take it away and leave the level waiting for ever.
        if (gameStatus != GameState.Playing || Limit <= 0)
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

        // Colours chosen at random can miss a move on a board with few places for one; the level is
        // lost only when its cells cannot carry a chain at all.
        hasMove = hasMove || PaintMove();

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

    /// <summary>
    /// Gives three touching dots one colour: plain dots take any colour, a kept striped dot or
    /// bomb lends its own, an ingredient never joins a chain. False when no three cells allow it.
    /// </summary>
    private bool PaintMove()
    {
        foreach (var middle in GetItems())
        {
            var around = Neighbours(middle);
            for (var i = 0; i < around.Count; i++)
            {
                for (var j = i + 1; j < around.Count; j++)
                {
                    Item[] chain = [around[i], middle, around[j]];
                    if (PaintColour(chain) is { } colour)
                    {
                        foreach (var dot in chain.Where(dot => dot.CurrentType == ItemsTypes.NONE))
                        {
                            dot.SetColor(colour);
                        }

                        return true;
                    }
                }
            }
        }

        return false;
    }

    private List<Item> Neighbours(Item dot)
    {
        var found = new List<Item>(8);
        for (var row = dot.square.row - 1; row <= dot.square.row + 1; row++)
        {
            for (var col = dot.square.col - 1; col <= dot.square.col + 1; col++)
            {
                if (GetSquare(col, row)?.item is { } other && other != dot)
                {
                    found.Add(other);
                }
            }
        }

        return found;
    }

    /// <summary>The one colour the chain's kept dots allow, or the middle dot's when all are plain.</summary>
    private static int? PaintColour(Item[] chain)
    {
        if (chain.Any(dot => dot.CurrentType == ItemsTypes.INGREDIENT))
        {
            return null;
        }

        var kept = chain.Where(dot => dot.CurrentType != ItemsTypes.NONE).Select(dot => dot.COLOR).Distinct().ToList();
        var colour = kept.Count == 0 ? chain[1].COLOR : kept.Count == 1 ? kept[0] : (int?)null;
        return colour is { } c && c >= 0 && c < chain[1].Style.Item_sprites.Length ? colour : null;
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
