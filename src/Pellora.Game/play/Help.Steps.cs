/*
 * Runs a tutorial lesson from the intro popup to its end. InitializeTutorial picks and checks the
 * lesson, and Show, the entry for every later advance, drops rapid repeats before NextStep runs at
 * once or after a delay. NextStep first undoes the previous step, then uses step to choose the
 * popup, a guided or booster step, or Complete. step also counts the popup, so it runs one ahead
 * of gamePlayTutStep, which indexes both tutStr and tutInfo.info.
 */
using System.Collections;
using Pellora.Engine.Routines;
using Pellora.Game.analytics;
using Pellora.Game.board;

namespace Pellora.Game.play;

/// <summary>The lesson's course: intro popup, guided steps, booster steps, and the end.</summary>
public sealed partial class Help
{
    /// <summary>Called as the level's start banner closes, before the board is built.</summary>
    public void InitializeTutorial()
    {
        // Cleared before any check, so each early return below leaves lesson null and a later
        // NextStep only cleans up.
        step = 0;
        gamePlayTutStep = 0;
        tutStr = [];
        tutInfo = null;
        lesson = null;
        // A level file played from anywhere is not the map's level of that number, whose lesson it would borrow.
        if (Level is not { } level || level.levelFileOverride is not null || TutorialLevel.Of(level.currentLevel) is not { } found || !IsFurthestLevel(level))
        {
            return;
        }

        var name = ResourceFolder + found.Resource;
        if (Resource(found) is not { } text)
        {
            World.Log.Warning($"tutorial {name}: the step resource is missing; level {level.currentLevel} plays without its tutorial");
            return;
        }

        var steps = SplitSteps(text);
        // Problem also requires exactly GuidedSteps pieces, which keeps gamePlayTutStep inside
        // tutStr for the whole lesson.
        if (Problem(steps, found, level) is { } problem)
        {
            World.Log.Warning($"tutorial {name}: {problem}; level {level.currentLevel} plays without its tutorial");
            return;
        }

        lesson = found;
        tutStr = steps;
        tutInfo = tutorialInfo[found.InfoIndex];
        // The order matters because the lesson's Booster value indexes this array. A button that
        // is not found stays null, and NextStep then completes a lesson that needs it right after
        // the popup.
        boosters = [BoosterButton(level, BoostType.Shovel), BoosterButton(level, BoostType.Bomb), BoosterButton(level, BoostType.Energy)];
        Show(0f);
    }

    /// <summary>Moves on to the next step after <paramref name="delayTime"/> seconds; a second call within 0.1 s is ignored.</summary>
    public void Show(float delayTime)
    {
        if (clicking)
        {
            return;
        }

        clicking = true;
        StartCoroutine(ClickingFor(0.1));
        // Without a delay the step is shown before Show returns; no coroutine is involved.
        if (delayTime <= 0f)
        {
            NextStep();
        }
        else
        {
            StartCoroutine(NextStepAfter(delayTime));
        }
    }

    public void TutorialWithPopup(AnimationNames anime)
    {
        help = true;
        step++;
        // A popup already under parentObj with the animation's name is reused; otherwise
        // introPopup builds one. The result is null when parentObj or introPopup is missing.
        var popup = parentObj?.Find(anime.ToString()) ?? (parentObj is not null ? introPopup?.Invoke(parentObj, anime) : null);
        presentAnimation = anime;
        current = popup;
        if (Level is { } level)
        {
            level.DragBlocked = true;
            holdsBoard = true;
        }

        if (popup is null)
        {
            return;
        }

        popup.LocalScale = System.Numerics.Vector3.One;
        popup.SetActive(true);
        popup.GetComponent<HelpPopup>()?.Tutorial();
    }

    public void TutorialGamePlay()
    {
        help = true;
        // The step's map is applied first, since the text's position, the hand and the raising
        // below all depend on the lit and chain cells. The index moves on only after both the map
        // and the text have been read with it.
        Level?.GetTutorialData(tutStr[gamePlayTutStep]);
        Describe(tutInfo?.info[gamePlayTutStep] ?? "");
        blackBackground?.SetActive(true);
        ShowHand();
        step++;
        gamePlayTutStep++;
        RaiseLit();
    }

    public void TutorialBooster(int boostValue)
    {
        help = true;
        helpBooster = true;
        Level?.GetTutorialData(tutStr[gamePlayTutStep]);
        var term = tutInfo?.info[gamePlayTutStep] ?? "";
        // With no term the panel stays hidden, as Hide left it.
        if (term.Length > 0)
        {
            Describe(term);
        }

        blackBackground?.SetActive(true);
        blackBoosterBackground?.SetActive(true);
        RaiseBooster(boosters[boostValue]);
        ShowHand();
        step++;
        gamePlayTutStep++;
        RaiseLit();
    }

    /// <summary>
    /// Ends the showing step but keeps step, gamePlayTutStep and lesson, so the course can
    /// continue. Draw orders are not restored here; LowerLit does that.
    /// </summary>
    public void Hide()
    {
        help = false;
        helpBooster = false;
        textTypeFinish = false;
        // The marks must be reset before the lists are cleared, because the lists are the only
        // record here of which cells were marked.
        foreach (var cell in extraObj.Concat(itemObj))
        {
            cell.tutorialType = tutorialHighlet.None;
            cell.tutorialStripes = tutorialStripes.None;
        }

        itemObj.Clear();
        extraObj.Clear();
        handPattern.Clear();
        stripObj = null;
        blackBackground?.SetActive(false);
        blackBoosterBackground?.SetActive(false);
        tutorialDescription?.gameObject.Parent?.SetActive(false);
        hand?.SetActive(false);
        if (Level is { } level)
        {
            // Only the intro popup's lock is the tutorial's own: a step also ends as a move or a
            // booster starts resolving, and their lock must hold until the board has settled.
            if (holdsBoard)
            {
                level.DragBlocked = false;
                holdsBoard = false;
            }

            level.ingrdientTutGenereted = false;
            level.totalHelpChain = 0;
        }
    }

    /// <summary>
    /// True from the moment TutorialWithPopup blocks dragging until the next Hide releases it.
    /// </summary>
    private bool holdsBoard;

    private void NextStep()
    {
        // Cleanup comes before the lesson check, so a step still showing is removed even when
        // nothing follows it.
        LowerLit();
        Hide();
        if (Level is not { } level || lesson is not { } now || !IsFurthestLevel(level))
        {
            return;
        }

        if (step == 0)
        {
            TutorialWithPopup(now.Animation);
            GameAnalytics.TutorialBegin(now.Level);
            return;
        }

        if (!now.IsBooster)
        {
            // With two guided steps, step 0 is the popup, steps 1 and 2 play tutStr[0] and
            // tutStr[1], and step 3 completes the lesson.
            if (step <= now.GuidedSteps)
            {
                TutorialGamePlay();
            }
            else
            {
                Complete(now);
            }

            return;
        }

        var icon = boosters[now.Booster]?.GetComponent<BoostIcon>();
        // The first booster step needs at least one booster in stock; with none, the lesson
        // completes straight after the popup.
        if (step == 1 && icon is not null && icon.BoostCount() > 0)
        {
            icon.EnableTutorial();
            TutorialBooster(now.Booster);
            // TutorialBooster turns on both backdrops, so each booster step switches one off: the
            // first keeps blackBoosterBackground, the second blackBackground.
            blackBackground?.SetActive(false);
        }
        else if (step == 2 && icon is not null)
        {
            TutorialBooster(now.Booster);
            blackBoosterBackground?.SetActive(false);
            icon.DisableTutorial();
        }
        else
        {
            Complete(now);
        }
    }

    /// <summary>The lesson is over: later moves, flowers and boosters no longer touch it.</summary>
    private void Complete(TutorialLevel done)
    {
        lesson = null;
        GameAnalytics.TutorialComplete(done.Level);
    }

    private IEnumerator ClickingFor(double seconds)
    {
        yield return Wait.Seconds(seconds);
        clicking = false;
    }

    /// <summary>
    /// NextStep checks the lesson again after the wait, so one that ended meanwhile shows no
    /// further step.
    /// </summary>
    private IEnumerator NextStepAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        NextStep();
    }

    private void Describe(string term)
    {
        if (tutorialDescription is null)
        {
            return;
        }

        tutorialDescription.text = ui.TextLines.Balanced(ui.Localization.Get(term), 36);
        if (tutorialDescription.gameObject.Parent is { } panel)
        {
            // The text must not hide what it talks about: it goes to the half of the board away from the lit cells.
            var rows = Level?.maxRows ?? 0;
            // Rows count from the top. On nine rows the middle is 4: lit cells averaging row 6.5
            // send the panel to panelTop, an average of 1.5 to panelBottom, and a tie to panelTop.
            // The count is tested first because Average throws on an empty list.
            var lower = extraObj.Count == 0 || extraObj.Average(cell => cell.row) >= (rows - 1) / 2f;
            panel.LocalPosition = lower ? panelTop : panelBottom;
            panel.SetActive(true);
        }
    }

    private void ShowHand()
    {
        // The path is empty when the step gives no hand places or their count differs from the
        // chain's, and the hand is then hidden.
        var path = GetItemsPositions();
        if (hand?.GetComponent<HandTutorial>() is not { } pointer)
        {
            return;
        }

        hand!.SetActive(path.Length > 0);
        pointer.Follow(path);
    }

    /// <summary>
    /// With nothing stored the furthest level is 1, so a new player gets level 1's lesson. Equality
    /// shuts out levels already passed.
    /// </summary>
    private bool IsFurthestLevel(LevelManager level) => World.Store.GetInt("CurrentUnlockedLevel", 1) == level.currentLevel;

    private static Engine.Scene.SceneObject? BoosterButton(LevelManager level, BoostType type) =>
        level.boostItemsblockObj.Select(button => button.gameObject).FirstOrDefault(button => button.GetComponent<BoostIcon>()?.type == type);
}
