using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>Where an object shows on the screen, in pixels from the top left, as the pointer would touch it.</summary>
public static class ScreenPosition
{
    /// <summary>
    /// An interface object's centre taken from its canvas to the screen, the inverse of the way a
    /// button tests a touch; a map object through the map's camera, any other through the main camera. Null when neither can show it.
    /// </summary>
    public static Vector2? Of(SceneObject target)
    {
        var world = target.World;
        var root = target;
        Canvas? canvas = null;
        while (canvas is null && root.Parent is not null)
        {
            root = root.Parent;
            canvas = root.GetComponent<Canvas>();
        }

        if (canvas is null)
        {
            var camera = MapView.Holds(target) ? LevelMapDisplayer.Instance!.mapCamera : world.MainCamera;
            return camera?.WorldToScreenPoint(target.Position);
        }

        var rootScale = root.LossyScale;
        var centre = target.Position - root.Position;
        return canvas.CanvasToScreen(new Vector2(centre.X / rootScale.X, centre.Y / rootScale.Y));
    }
}
