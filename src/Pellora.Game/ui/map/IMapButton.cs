using System.Numerics;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// Something on the map a tap reaches through its collider. It grows a little under the mouse and
/// gives under the finger, from the scale it was laid out with, so feedback never accumulates.
/// </summary>
public abstract class IMapButton : Component
{
    public float OverScale = 1.05f;
    public float ClickScale = 0.95f;

    private Vector3? startScale;

    public abstract void Click();

    /// <summary>Pressed, hovered or neither; pressed wins.</summary>
    public void Feedback(bool pressed, bool hovered)
    {
        startScale ??= gameObject.LocalScale;
        var factor = pressed ? ClickScale : hovered ? OverScale : 1f;
        gameObject.LocalScale = startScale.Value * factor;
    }

    protected override void Start() => startScale ??= gameObject.LocalScale;
}
