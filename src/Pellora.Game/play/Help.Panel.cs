using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.play;

/// <summary>Where a step's text stands: beside the cells it talks about, never over one of them.</summary>
public sealed partial class Help
{
    /// <summary>Room left between the text's panel and the nearest lit cell, on the canvas.</summary>
    private const float PanelGap = 24f;

    /// <summary>
    /// Puts the panel at the end of the screen away from the lit cells, as far from what the step
    /// talks about as it can stand; where that would hide a lit cell (a tall board, a short
    /// window) it tries the other end, then just above or just below the lit cells.
    /// </summary>
    private void Place(SceneObject panel)
    {
        var size = panel.GetComponent<UiImage>()?.size ?? Vector2.Zero;
        if (ui.WideScreen.IsWide(World.Screen) && size.X > 0f)
        {
            // Beside the board, under the counters, narrowed to their column.
            var narrow = MathF.Min(1f, ui.WideScreen.BlockWidth / size.X);
            panel.LocalScale = new Vector3(narrow, narrow, 1f);
            panel.LocalPosition = new Vector3(ui.WideScreen.BlockCentre(World.Screen), panelBesideY, 0f);
            return;
        }

        panel.LocalScale = Vector3.One;
        var half = size.Y / 2f;
        if (LitSpan(panel) is not { } lit)
        {
            panel.LocalPosition = panelBottom;
            return;
        }

        var roomAbove = panelTop.Y - lit.Top;
        var roomBelow = lit.Bottom - panelBottom.Y;
        var (far, near) = roomAbove >= roomBelow ? (panelTop.Y, panelBottom.Y) : (panelBottom.Y, panelTop.Y);
        float[] places =
        [
            far,
            near,
            Math.Min(lit.Top + PanelGap + half, panelTop.Y),
            Math.Max(lit.Bottom - PanelGap - half, panelBottom.Y),
        ];
        var y = places.FirstOrDefault(at => at - half >= lit.Top || at + half <= lit.Bottom, far);
        panel.LocalPosition = new Vector3(panelTop.X, y, panelTop.Z);
    }

    /// <summary>The top and the bottom edge of the lit cells on the panel's canvas; null with none lit.</summary>
    private (float Top, float Bottom)? LitSpan(SceneObject panel)
    {
        if (extraObj.Count == 0 || World.MainCamera is null)
        {
            return null;
        }

        var step = Level?.squareHeight ?? 1.6f;
        var top = float.MinValue;
        var bottom = float.MaxValue;
        foreach (var cell in extraObj)
        {
            var at = cell.gameObject.Position;
            var halfCell = new Vector3(0f, step / 2f * cell.gameObject.LossyScale.Y, 0f);
            top = Math.Max(top, ui.CanvasSpace.FromWorld(panel, at + halfCell).Y);
            bottom = Math.Min(bottom, ui.CanvasSpace.FromWorld(panel, at - halfCell).Y);
        }

        return (top, bottom);
    }
}
