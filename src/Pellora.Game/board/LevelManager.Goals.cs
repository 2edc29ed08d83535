using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>The level's goal, its clock, and the checks that end a level.</summary>
public sealed partial class LevelManager
{
    /// <summary>Per goal slot, how many collected copies have landed on the goal display.</summary>
    public List<int> tempTargetCount = [];

    /// <summary>Praise words shown after a long move, in order: good, great, excellent.</summary>
    public SceneObject?[] gratzWords = new SceneObject?[3];

    private Routine? timeTick;
    private Routine? bombWin;

    /// <summary>Decides the level: won, lost, or play goes on.</summary>
    public void CheckWinLose()
    {
        if (Limit > 0)
        {
            var done = GoalDone();
            if (target == Target.SCORE && Score >= star3)
            {
                done = Score >= GetScoresOfTargetStars();
            }

            if (done && Score >= star1)
            {
                gameStatus = GameState.PreWinAnimations;
            }

            return;
        }

        if (target == Target.BOMBS)
        {
            StopCoroutine(bombWin);
            bombWin = StartCoroutine(CheckBombWin());
            return;
        }

        Limit = 0;
        var failed = target == Target.SCORE ? Score < GetScoresOfTargetStars() : !GoalDone();
        if (failed || (Score < star1 && target != Target.SCORE))
        {
            isGameOver = true;
            gameStatus = GameState.GameOver;
        }
        else if (Score >= star1)
        {
            gameStatus = GameState.PreWinAnimations;
        }
    }

    /// <summary>The decision of a bomb level whose limit ran out, once the last bomb copies have had time to land.</summary>
    public IEnumerator CheckBombWin()
    {
        yield return Wait.Seconds(0.7);

        // A bomb that failed meanwhile has taken the level to its own end.
        if (gameStatus != GameState.Playing)
        {
            yield break;
        }

        if (Score < star1)
        {
            if (target != Target.SCORE && (target != Target.BOMBS || TargetBombs == bombsCollect))
            {
                gameStatus = GameState.GameOver;
            }
        }
        else if (target == Target.BOMBS && TargetBombs >= bombsCollect)
        {
            gameStatus = GameState.PreWinAnimations;
        }
    }

    public int GetRestIngredients()
    {
        var rest = 0;
        foreach (var slot in ingrTarget)
        {
            rest += slot.count;
        }

        return rest;
    }

    public int GetActualIngredients() => target switch
    {
        Target.COLLECT => ingrTarget.Count,
        Target.ITEMS => collectItems.Count(wanted => wanted != CollectItems.None),
        _ => 0,
    };

    public int GetScoresOfTargetStars() => starsTargetCount switch
    {
        CollectStars.STAR_1 => star1,
        CollectStars.STARS_2 => star2,
        _ => star3,
    };

    /// <summary>Starts the level's clock again on a time level.</summary>
    public void RestartTimer()
    {
        if (limitType != LIMIT.TIME)
        {
            return;
        }

        StopCoroutine(timeTick);
        timeTick = StartCoroutine(TimeTick());
    }

    /// <summary>One second off the clock each second of play; a praise word or banner holds it.</summary>
    public IEnumerator TimeTick()
    {
        while (gameStatus is not (GameState.Map or GameState.GameOver) && Limit > 0)
        {
            if (gameStatus == GameState.Playing && !PopupstopTimer && limitType == LIMIT.TIME)
            {
                Limit--;
                CheckWinLose();
                if (Limit <= 0)
                {
                    yield return TimeUpBombTick();
                    yield break;
                }
            }

            yield return Wait.Seconds(1);
        }
    }

    // Bombs tick at the end of a move, but with the clock out no move may come: a bomb left on the
    // board would then never go off and the level would wait for ever. A move still resolving
    // ticks them itself when it ends; otherwise they tick now.
    private IEnumerator TimeUpBombTick()
    {
        yield return Wait.Until(() => !DragBlocked || gameStatus != GameState.Playing);

        if (gameStatus == GameState.Playing)
        {
            BombTick();
        }
    }

    private bool GoalDone() => target switch
    {
        Target.COLLECT or Target.ITEMS => GetRestIngredients() < 1,
        Target.BLOCKS => targetBlocks < 1,
        Target.CAGES => TargetCages < 1,
        Target.BOMBS => TargetBombs >= bombsCollect,
        _ => false,
    };

    /// <summary>The win/lose check and the praise word for the move just resolved.</summary>
    private void EndOfMove()
    {
        // A copy still in flight decides the level when it lands instead.
        if (gameStatus == GameState.Playing && !ingredientFly)
        {
            CheckWinLose();
        }

        if (Limit < 2 || gameStatus != GameState.Playing)
        {
            return;
        }

        var word = combo switch
        {
            >= 14 => 2,
            >= 10 => 1,
            >= 8 => 0,
            _ => -1,
        };
        if (word >= 0)
        {
            ShowPraise(word);
        }
    }

    private void ShowPraise(int word)
    {
        // A word still showing would, as it goes, let the clock run under the new one.
        foreach (var other in gratzWords)
        {
            other?.SetActive(false);
        }

        if (gratzWords[word] is { } shown)
        {
            shown.SetActive(true);
            PopupstopTimer = true;
        }

        var sounds = SoundBase.Instance;
        sounds?.PlayOneShot(word switch
        {
            0 => sounds.sfxGood,
            1 => sounds.sfxGreat,
            _ => sounds.sfxExcellent,
        });
        Trace("praise:" + word);
    }
}
