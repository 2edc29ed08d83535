using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.play;
using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>The player's finger: building the chain, releasing it as a move, and the back key.</summary>
public sealed partial class LevelManager
{
    /// <summary>Last measured distance, in cells, from the chain's last dot to the dot under the finger.</summary>
    public float offset;

    /// <summary>The chain length a running tutorial step demands; 0 outside tutorials.</summary>
    public int totalHelpChain;

    public Line? line;

    /// <summary>Releases the finger where it is, so a half-drawn chain is resolved or dropped rather than left hanging.</summary>
    public void ForcemouseUp() => Release(World.Input.mousePosition, true);

    /// <summary>Drops the chain without resolving it.</summary>
    public void ClearDestroyData()
    {
        foreach (var dot in destroyAnyway)
        {
            dot.SleepItem();
        }

        destroyAnyway.Clear();
        gatheredTypes.Clear();
    }

    private void HandleInput()
    {
        var input = World.Input;
        if (input.BackKeyDown && CanPause())
        {
            CanvasGlobalMenu.Instance?.menuPause?.SetActive(true);
        }

        HandleKeys(input);
        RefreshLine();

        // A popup over the board takes the touches, even while it is still opening.
        if (gameStatus != GameState.Playing || AnimationManager.AnyOpen())
        {
            return;
        }

        if (input.GetMouseButton(0))
        {
            OnStartPlay?.Invoke();
            Drag(input.mousePosition);
        }
        else if (input.GetMouseButtonUp(0))
        {
            Release(input.mousePosition, false);
        }
    }

    public bool CanPause() => gameStatus == GameState.Playing && !AnimationManager.AnyOpen() && !tuteEnabled && ActivatedBoost.type == BoostType.None
        && !DragBlocked && !IsTutorialStepShowing() && !PopupstopTimer && Limit >= (limitType == LIMIT.MOVES ? 1 : 2);

    private void RefreshLine()
    {
        if (line is null)
        {
            return;
        }

        line.SetVertexCount(destroyAnyway.Count);
        var index = 0;
        foreach (var dot in destroyAnyway)
        {
            if (dot.gameObject.IsDestroyed)
            {
                continue;
            }

            if (dot.CurrentType == ItemsTypes.INGREDIENT)
            {
                line.SetVertexCount(destroyAnyway.Count - 2);
                continue;
            }

            line.AddPoint(dot.gameObject.Position, index, dot.COLOR);
            index++;
        }
    }

    private void Drag(Vector2 screen)
    {
        if (Hit<Item>(screen, "Item") is not { } dot || dot.CurrentType == ItemsTypes.INGREDIENT || IsTargetingBoost(ActivatedBoost.type))
        {
            return;
        }

        if (selectedColor != -1 && selectedColor != dot.COLOR)
        {
            return;
        }

        // Before the lock: a press while a move resolves already decides the next chain's colour.
        extraCageAddItem = Math.Max(extraCageAddItem, 0);
        selectedColor = dot.COLOR;
        if (DragBlocked || gameStatus != GameState.Playing || Limit <= 0
            || (IsTutorialStepShowing() && dot.square.tutorialType != tutorialHighlet.Highlet))
        {
            return;
        }

        if (destroyAnyway.Count >= 2)
        {
            offset = Distance(destroyAnyway[^1], dot);
        }

        var inChain = destroyAnyway.Contains(dot);
        if (!inChain && offset < 2f)
        {
            if (destroyAnyway.Count > 0)
            {
                offset = Distance(destroyAnyway[^1], dot);
                if (offset >= 2f)
                {
                    offset = 0f;
                    return;
                }
            }

            AddToChain(dot);
        }
        else if (inChain)
        {
            BackUpTo(dot);
        }
    }

    private void AddToChain(Item dot)
    {
        destroyAnyway.Add(dot);
        var n = destroyAnyway.Count;
        var sounds = SoundBase.Instance;
        if (sounds is not null && sounds.selecting.Length > 0)
        {
            sounds.PlayOneShot(sounds.selecting[Math.Min(Math.Min(n - 1, 9), sounds.selecting.Length - 1)]);
        }

        if (n % (extraItemEvery + extraCageAddItem) == 0f)
        {
            // A caged dot on the step may not break, so the glow moves on to the next dot.
            if (dot.square.cageHP > 0)
            {
                extraCageAddItem++;
            }
            else if (n <= 7)
            {
                dot.SetLight();
            }
        }

        if (IsStriped(dot))
        {
            gatheredTypes.Add(dot.CurrentType);
        }

        HighlightManager.SelectItem(dot);
        dot.AwakeItem();
    }

    /// <summary>The finger on a dot already in the chain: only the one before the last shortens it.</summary>
    private void BackUpTo(Item dot)
    {
        var n = destroyAnyway.Count;
        if (n % (extraItemEvery + extraCageAddItem) == 0f && dot.square.cageHP > 0)
        {
            extraCageAddItem--;
        }

        if (n < 2 || destroyAnyway[n - 2] != dot)
        {
            return;
        }

        var removed = destroyAnyway[n - 1];
        if (IsStriped(removed) && gatheredTypes.Count > 0)
        {
            gatheredTypes.Remove(gatheredTypes[^1]);
        }

        removed.SleepItem();
        HighlightManager.DeselectItem(removed, dot);
        destroyAnyway.RemoveAt(n - 1);
    }

    private void Release(Vector2 screen, bool forced)
    {
        TipsManager.THIS?.nextMoveItems.Clear();
        var cell = Hit<Square>(screen, "Default");
        if (cell is not null && !cell.IsNone())
        {
            if (cell.item?.CurrentType != ItemsTypes.INGREDIENT && IsTargetingBoost(ActivatedBoost.type))
            {
                PlaceBoostOnSquare(cell);
            }

            if (tuteEnabled)
            {
                EndBoostTutorial();
            }
        }

        selectedColor = -1;
        offset = 0f;

        // While a move resolves the list is that move's clearing queue, not a chain: resolving it
        // again would charge a second move for it, and dropping it would spare its dots.
        if (!DragBlocked)
        {
            ResolveOrDrop(forced);
        }

        HighlightManager.StopAndClearAll();
    }

    private void ResolveOrDrop(bool forced)
    {
        var n = destroyAnyway.Count;
        var tutorial = !forced && IsTutorialStepShowing();
        if (n < 3 || (tutorial && totalHelpChain >= 3 && n != totalHelpChain))
        {
            ClearDestroyData();
            return;
        }

        DragBlocked = true;
        StartCoroutine(FallingDown());
        if (limitType == LIMIT.MOVES)
        {
            Limit--;
        }

        if (tutorial)
        {
            AdvanceTutorialAfterMove(n);
        }

        moveID++;
    }

    private T? Hit<T>(Vector2 screen, string layer)
        where T : Component
    {
        if (World.MainCamera is not { } camera)
        {
            return null;
        }

        return World.Physics.OverlapPoint(camera.ScreenToWorldPoint(screen), layer)?.gameObject.GetComponent<T>();
    }

    private static float Distance(Item a, Item b) =>
        Vector2.Distance(new Vector2(a.square.col, a.square.row), new Vector2(b.square.col, b.square.row));

    private static bool IsStriped(Item dot) => dot.CurrentType is ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED;

    private static bool IsTargetingBoost(BoostType boost) => boost is BoostType.Bomb or BoostType.Shovel or BoostType.Energy;
}
