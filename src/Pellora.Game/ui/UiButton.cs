using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.monetisation;

namespace Pellora.Game.ui;

/// <summary>
/// A button on an interface canvas: a click is a press and a release both inside its box (sized
/// in canvas units), so sliding off a button cancels it as a player expects.
/// </summary>
public sealed partial class UiButton : Component
{
    public Vector2 size = new(100f, 100f);
    public bool interactable = true;
    public Action? onClick;

    /// <summary>The name of the handler the button calls, as scripts and tools press it by ("Play", "BuyBoost").</summary>
    public string handler = "";

    private bool pressed;

    /// <summary>True when the screen point (pixels, origin top left) falls inside the button.</summary>
    public bool Contains(Vector2 screen)
    {
        var root = gameObject;
        Canvas? canvas = null;
        while (canvas is null && root.Parent is not null)
        {
            root = root.Parent;
            canvas = root.GetComponent<Canvas>();
        }

        if (canvas is null)
        {
            return false;
        }

        var point = canvas.ScreenToCanvas(screen);
        var rootScale = root.LossyScale;
        var scale = gameObject.LossyScale;
        var centre = gameObject.Position - root.Position;
        var halfX = size.X * scale.X / rootScale.X / 2f;
        var halfY = size.Y * scale.Y / rootScale.Y / 2f;
        return MathF.Abs(point.X - centre.X / rootScale.X) <= MathF.Abs(halfX)
            && MathF.Abs(point.Y - centre.Y / rootScale.Y) <= MathF.Abs(halfY);
    }

    public void Click()
    {
        var sounds = SoundBase.Instance;
        sounds?.PlayOneShot(sounds.click);
        onClick?.Invoke();
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.PointerDown)
        {
            pressed = interactable && Contains(input.mousePosition) && !Covered();
        }
        else if (input.PointerUp)
        {
            var clicked = pressed && interactable && Contains(input.mousePosition);
            pressed = false;
            if (clicked)
            {
                Click();
            }
        }

        ShowFeedback(input.mousePosition);
    }

    /// <summary>
    /// What takes the touches and the keys now, or null for the whole screen. A popup on top takes
    /// them all: buttons under its shade, dimmed with the rest of the screen, do not answer. The
    /// store's sheet rises over whichever popup asked for it, so while it is up it is the top, and
    /// while its list of test failures is open over its own buttons, that list is.
    /// </summary>
    public static SceneObject? TopLayer()
    {
        var sheet = CanvasGlobalMenu.Instance?.gameObject.Find(PurchaseDialog.PopupName);
        return sheet is { ActiveSelf: true } ? sheet.GetComponent<PurchaseDialog>()?.TopPanel ?? sheet : AnimationManager.Top()?.gameObject;
    }

    private bool Covered()
    {
        if (TopLayer() is not { } top)
        {
            return false;
        }

        for (var node = gameObject; node is not null; node = node.Parent)
        {
            if (node == top)
            {
                return false;
            }
        }

        return true;
    }

    protected override void OnDisable()
    {
        pressed = false;
        ClearFeedback();
    }
}
