using System.Numerics;
using Pellora.Engine.Rendering;

namespace Pellora.Game.ui;

/// <summary>
/// What a button shows under the pointer: it grows to 1.05 while hovered, and while pressed its
/// pill's base compresses by 4 px: the face picture without the base's depth, its caption lower.
/// </summary>
public sealed partial class UiButton
{
    public const float HoverScale = 1.05f;
    public const float PressDepth = 4f;

    /// <summary>The face picture while pressed, beside the normal one: "button/green" becomes "button/green/down".</summary>
    public const string PressedSuffix = "/down";

    private bool hovered;
    private bool shownPressed;

    private void ShowFeedback(Vector2 pointer)
    {
        var inside = interactable && Contains(pointer);
        SetHovered(inside);
        SetPressed(pressed && inside && World.Input.PointerHeld);
    }

    private void ClearFeedback()
    {
        SetHovered(false);
        SetPressed(false);
    }

    private void SetHovered(bool value)
    {
        if (value == hovered)
        {
            return;
        }

        hovered = value;
        var factor = value ? HoverScale : 1f / HoverScale;
        gameObject.LocalScale = new Vector3(gameObject.LocalScale.X * factor, gameObject.LocalScale.Y * factor, gameObject.LocalScale.Z);
    }

    private void SetPressed(bool value)
    {
        if (value == shownPressed)
        {
            return;
        }

        shownPressed = value;
        if (gameObject.GetComponent<UiImage>() is { sprite: { } sprite } face && sprite.StartsWith("button/", StringComparison.Ordinal))
        {
            face.sprite = value ? sprite + PressedSuffix
                : sprite.EndsWith(PressedSuffix, StringComparison.Ordinal) ? sprite[..^PressedSuffix.Length] : sprite;
        }

        var shift = new Vector3(0f, value ? -PressDepth : PressDepth, 0f);
        foreach (var child in gameObject.Children)
        {
            child.LocalPosition += shift;
        }
    }
}
