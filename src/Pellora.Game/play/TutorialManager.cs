using System.Collections;
using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.board;

namespace Pellora.Game.play;

/// <summary>
/// The very first board: once the hint search has found a move, the rest of the board dims and
/// that move's dots stand out, so a new player sees at a glance what to do. It goes at the first
/// touch and is shown only once.
/// </summary>
public sealed class TutorialManager : Component
{
    /// <summary>The dimming shown over the board.</summary>
    public SceneObject? tutorial;

    /// <summary>The dots of the hinted move, nearest the first one first.</summary>
    public List<Item> items = [];

    /// <summary>The highlight has been shown on this run's first level.</summary>
    public bool shown;

    private static LevelManager? Level => LevelManager.Instance;

    public void CheckNewTarget()
    {
        if (Level is { currentLevel: 1 } && World.Store.GetInt("CurrentUnlockedLevel", 1) == 1 && !shown)
        {
            StopAllCoroutines();
            StartCoroutine(WaitForHint());
        }
    }

    public void DisableTutorial()
    {
        if (Level is not { currentLevel: 1 } || shown || tutorial is not { ActiveSelf: true })
        {
            return;
        }

        ChangeLayerNum(0);
        tutorial.SetActive(false);
        items.Clear();
        shown = true;
    }

    public void ShowStarsTutorial()
    {
        ChangeLayerNum(4);
        tutorial?.SetActive(true);
    }

    /// <summary>Draws the hinted dots' cells at <paramref name="num"/> and their dots two above.</summary>
    public void ChangeLayerNum(int num)
    {
        foreach (var dot in items)
        {
            if (dot.gameObject.IsDestroyed)
            {
                continue;
            }

            if (dot.square.gameObject.GetComponent<Engine.Rendering.SpriteRenderer>() is { } cell)
            {
                cell.sortingOrder = num;
            }

            dot.sprRenderer.sortingOrder = num + 2;
        }
    }

    protected override void OnEnable()
    {
        LevelManager.OnLevelLoaded += CheckNewTarget;
        LevelManager.OnStartPlay += DisableTutorial;
    }

    protected override void OnDisable()
    {
        LevelManager.OnLevelLoaded -= CheckNewTarget;
        LevelManager.OnStartPlay -= DisableTutorial;
    }

    private IEnumerator WaitForHint()
    {
        // A guided step shows its own chain; the hint waits until the lesson lets the board go.
        while (TipsManager.THIS is not { } tips || tips.nextMoveItems.Count < 3 || Help.instance is { help: true })
        {
            yield return null;
        }

        var found = TipsManager.THIS!.nextMoveItems.Where(dot => !dot.gameObject.IsDestroyed).ToList();
        if (found.Count == 0 || shown)
        {
            yield break;
        }

        var first = new Vector2(found[0].square.col, found[0].square.row);
        items = found.OrderBy(dot => Vector2.Distance(first, new Vector2(dot.square.col, dot.square.row))).ToList();
        ShowStarsTutorial();
    }
}
