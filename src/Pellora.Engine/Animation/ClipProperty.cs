namespace Pellora.Engine.Animation;

/// <summary>What a clip curve drives: a part of the local transform, or the alpha of the target's drawable.</summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    RotationZ,
    ColorA,
}
