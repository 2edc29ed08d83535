using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// Keeps the shown children of its object in one centred row, a gap apart, so a row whose buttons
/// come and go (a video that was watched) never leaves the rest standing off to one side.
/// </summary>
public sealed class RowLayout : Component
{
    public float spacing = 40f;

    protected override void LateUpdate()
    {
        var width = -spacing;
        foreach (var child in gameObject.Children)
        {
            if (child.ActiveSelf)
            {
                width += Width(child) + spacing;
            }
        }

        var x = -width / 2f;
        foreach (var child in gameObject.Children)
        {
            if (child.ActiveSelf)
            {
                var half = Width(child) / 2f;
                child.LocalPosition = child.LocalPosition with { X = x + half };
                x += 2f * half + spacing;
            }
        }
    }

    private static float Width(SceneObject child) => (child.GetComponent<UiImage>()?.size.X ?? 0f) * MathF.Abs(child.LocalScale.X);
}
