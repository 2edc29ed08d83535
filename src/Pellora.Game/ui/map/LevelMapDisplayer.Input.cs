using System.Numerics;
using Pellora.Engine.Scene;
using Pellora.Game.profile;

namespace Pellora.Game.ui;

/// <summary>
/// The finger, the mouse and the wheel on the map. A press becomes a drag once it has moved a
/// little; a press that never did is a tap on the coin under it. Presses that land on an interface
/// button, or come while a popup is up, belong to them and not to the map.
/// </summary>
public sealed partial class LevelMapDisplayer
{
    /// <summary>Movement that turns a press into a drag, as a share of the screen height.</summary>
    private const float DragStart = 0.012f;

    /// <summary>One notch of the wheel scrolls this share of the screen height.</summary>
    private const float WheelStep = 0.1f;

    private bool touching;
    private Vector2 pressAt;
    private Vector2 lastAt;
    private IMapButton? pressed;
    private IMapButton? hovered;

    /// <summary>The map button under a screen point, or none.</summary>
    public IMapButton? HitButton(Vector2 screen)
    {
        if (mapCamera is null)
        {
            return null;
        }

        var hit = World.Physics.OverlapPoint(mapCamera.ScreenToWorldPoint(screen), "Default");
        return hit?.gameObject.GetComponent<IMapButton>();
    }

    /// <summary>The relocate button: back to the current level.</summary>
    public void Relocate() => UpdateMap();

    protected override void Update()
    {
        var input = World.Input;
        if (!control)
        {
            EndTouch(null);
            return;
        }

        if (input.PointerDown)
        {
            BeginTouch(input.mousePosition);
        }
        else if (input.PointerHeld && touching)
        {
            Dragging(input.mousePosition);
        }
        else if (input.PointerUp && touching)
        {
            EndTouch(input.mousePosition);
        }

        if (input.mouseScrollDelta != 0f && !input.PointerHeld && CanScroll() && !OnInterface(input.mousePosition))
        {
            StopInertia();
            mapRelcate?.SetActive(false);
            Move(new Vector2(0f, -input.mouseScrollDelta * WheelStep * World.Screen.height));
        }

        Hover(input.PointerHeld || !CanScroll() ? null : HitButton(input.mousePosition));
    }

    private void BeginTouch(Vector2 at)
    {
        if (!CanScroll() || OnInterface(at))
        {
            return;
        }

        touching = true;
        drag = false;
        pressAt = lastAt = at;
        StopInertia();
        Hover(null);
        pressed = HitButton(at);
        pressed?.Feedback(true, false);
    }

    private void Dragging(Vector2 at)
    {
        if (!drag && Vector2.Distance(at, pressAt) > DragStart * World.Screen.height)
        {
            inertion = Vector2.Zero;
            drag = true;
            mapRelcate?.SetActive(false);
            pressed?.Feedback(false, false);
            pressed = null;
        }

        if (drag)
        {
            var moved = at - lastAt;
            lastAt = at;
            inertion = new Vector2(moved.X, -moved.Y);
            Move(inertion);
        }
    }

    /// <param name="at">Where the finger lifted; null when the touch is cancelled.</param>
    private void EndTouch(Vector2? at)
    {
        var tapped = pressed;
        pressed?.Feedback(false, false);
        pressed = null;
        touching = false;
        if (drag)
        {
            drag = false;
            return;
        }

        if (tapped is not null && at is { } lifted && HitButton(lifted) == tapped)
        {
            tapped.Click();
        }
    }

    private void Hover(IMapButton? over)
    {
        if (over == hovered)
        {
            return;
        }

        if (hovered is not null && !hovered.gameObject.IsDestroyed)
        {
            hovered.Feedback(false, false);
        }

        hovered = over;
        hovered?.Feedback(false, true);
    }

    /// <summary>The map takes input only with no popup or loading screen up and the map's scrolling allowed.</summary>
    private bool CanScroll()
    {
        return control && InitScript.mapScrolling && !InitScript.loadingmenu && !(levelError?.ActiveSelf ?? false)
            && CanvasGlobalMenu.Instance?.AnyShown() != true;
    }

    /// <summary>True when a shown interface button lies under the point: the press is the button's.</summary>
    private bool OnInterface(Vector2 screen)
    {
        var canvases = World.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (HasButtonAt(canvases[i].gameObject, screen))
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasButtonAt(SceneObject node, Vector2 screen)
    {
        if (!node.ActiveInHierarchy)
        {
            return false;
        }

        var button = node.GetComponent<UiButton>();
        if (button is not null && button.IsActiveAndEnabled && button.Contains(screen))
        {
            return true;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (HasButtonAt(children[i], screen))
            {
                return true;
            }
        }

        return false;
    }
}
