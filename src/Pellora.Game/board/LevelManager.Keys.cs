using System.Numerics;
using Pellora.Engine.Input;
using Pellora.Engine.Scene;
using Pellora.Game.play;
using Pellora.Game.ui;

namespace Pellora.Game.board;

/// <summary>
/// Playing without the mouse: the arrows move a cursor over the cells, Space adds the dot under it
/// to the chain, or takes back the chain's last dot, and Enter lets the chain go. Each key is the
/// finger on the cursor's cell, through the same drag and release as the pointer, so every rule of
/// the chain, the tutorials and the boosters holds alike.
/// </summary>
public sealed partial class LevelManager
{
    /// <summary>The ring on the cursor's cell; built by the scene, placed here.</summary>
    public Template? cursorPrefab;

    /// <summary>The cursor's cell, column and row from the top left.</summary>
    public int cursorCol = -1;
    public int cursorRow;

    private SceneObject? cursorRing;

    /// <summary>The cursor is shown once a key moved it, and hidden again when the mouse is used.</summary>
    public bool CursorShown => cursorRing is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>The board answers keys while it is played with nothing over it.</summary>
    public bool TakesKeys() => gameStatus == GameState.Playing && !AnimationManager.AnyOpen() && GetSquare(0, 0, true) is not null;

    private void HandleKeys(GameInput input)
    {
        if (input.PointerUsed || gameStatus != GameState.Playing)
        {
            cursorRing?.SetActive(false);
        }

        if (input.KeyDown is not { } key || !TakesKeys())
        {
            return;
        }

        switch (key)
        {
            case GameKey.Left:
                MoveCursor(-1, 0);
                break;
            case GameKey.Right:
                MoveCursor(1, 0);
                break;
            case GameKey.Up:
                MoveCursor(0, -1);
                break;
            case GameKey.Down:
                MoveCursor(0, 1);
                break;
            case GameKey.Space:
                ShowCursor();
                Toggle();
                break;
            case GameKey.Enter when KeyFocus.Instance?.Focused is null:
                ShowCursor();
                Release(CursorOnScreen(), false);
                break;
        }
    }

    /// <summary>The first key only shows the cursor where it was; later ones move it, over holes in the board's shape.</summary>
    private void MoveCursor(int dx, int dy)
    {
        if (!CursorShown)
        {
            ShowCursor();
            return;
        }

        for (int col = cursorCol + dx, row = cursorRow + dy; col >= 0 && row >= 0 && col < maxCols && row < maxRows; col += dx, row += dy)
        {
            if (GetSquare(col, row) is { } cell && !cell.IsNone())
            {
                (cursorCol, cursorRow) = (col, row);
                break;
            }
        }

        ShowCursor();
    }

    /// <summary>Space: the dot joins the chain, or leaves it when it is the chain's last; an armed booster is placed instead.</summary>
    private void Toggle()
    {
        var at = CursorOnScreen();
        if (IsTargetingBoost(ActivatedBoost.type))
        {
            Release(at, false);
            return;
        }

        var n = destroyAnyway.Count;
        if (n > 0 && GetSquare(cursorCol, cursorRow)?.item is { } dot && dot == destroyAnyway[^1] && !DragBlocked)
        {
            if (n >= 2)
            {
                BackUpTo(destroyAnyway[n - 2]);
            }
            else
            {
                ClearDestroyData();
                selectedColor = -1;
                HighlightManager.StopAndClearAll();
            }

            return;
        }

        OnStartPlay?.Invoke();
        Drag(at);
    }

    private void ShowCursor()
    {
        if (GetSquare(cursorCol, cursorRow) is not { } cell || cell.IsNone())
        {
            (cursorCol, cursorRow) = FirstCell();
        }

        if (cursorRing is null || cursorRing.IsDestroyed)
        {
            cursorRing = cursorPrefab?.Invoke(World);
            cursorRing?.SetParent(GameField);
        }

        if (cursorRing is not null)
        {
            cursorRing.Position = CursorInWorld();
            cursorRing.SetActive(true);
        }
    }

    /// <summary>The cell nearest the board's middle, where a player's eye starts.</summary>
    private (int Col, int Row) FirstCell()
    {
        var best = (Col: 0, Row: 0);
        var bestDistance = float.MaxValue;
        var middle = new Vector2((maxCols - 1) / 2f, (maxRows - 1) / 2f);
        for (var row = 0; row < maxRows; row++)
        {
            for (var col = 0; col < maxCols; col++)
            {
                var distance = Vector2.DistanceSquared(new Vector2(col, row), middle);
                if (GetSquare(col, row) is { } cell && !cell.IsNone() && distance < bestDistance)
                {
                    (best, bestDistance) = ((col, row), distance);
                }
            }
        }

        return best;
    }

    private Vector3 CursorInWorld() =>
        GameField.Position + new Vector3(firstSquarePosition + new Vector2(squareWidth * cursorCol, -squareHeight * cursorRow), 0f);

    private Vector2 CursorOnScreen() => World.MainCamera?.WorldToScreenPoint(CursorInWorld()) ?? Vector2.Zero;
}
