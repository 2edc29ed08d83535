using Pellora.Engine.Rendering;
using Pellora.Game.ui;

namespace Pellora.Game.board;

public sealed partial class LevelManager
{
    /// <summary>Canvas units kept clear above and below the board in a wide window.</summary>
    private const float WideBoardMargin = 70f;

    /// <summary>
    /// In a wide window the counters and boosters stand beside the board, so the camera closes in
    /// until the board fills the window's height, or the room between the side panels, whichever
    /// comes first; it never shows the board smaller than the phone layout does.
    /// </summary>
    private void FitWideCamera(Camera camera)
    {
        var screen = World.Screen;
        var position = gameObject.Position;
        if (!WideScreen.IsWide(screen) || maxRows <= 0 || maxCols <= 0)
        {
            gameObject.Position = position with { Y = 0f };
            return;
        }

        // The canvas fills the window's height, so canvas units per world unit follow from the camera's size alone.
        var reference = Canvas.Reference.Y;
        var byHeight = (reference - 2f * WideBoardMargin) / (maxRows * squareHeight);
        var byWidth = 2f * WideScreen.BoardHalfWidth(screen) / (maxCols * squareWidth);
        var portrait = reference / (2f * camera.orthographicSize);
        var perUnit = MathF.Max(portrait, MathF.Min(byHeight, byWidth));
        camera.orthographicSize = reference / (2f * perUnit);

        // The board's middle row sits in the middle of the window.
        var middle = GameField.Position.Y + firstSquarePosition.Y - (maxRows - 1) * squareHeight / 2f;
        gameObject.Position = position with { Y = middle };
    }
}
