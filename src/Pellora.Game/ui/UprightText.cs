using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>
/// Keeps a label level while what carries it turns (the prize wheel's amounts): a count read upside
/// down is easy to misread, "x6" looks like "9x".
/// </summary>
public sealed class UprightText : Component
{
    protected override void LateUpdate() => gameObject.LocalRotation -= gameObject.Rotation;
}
