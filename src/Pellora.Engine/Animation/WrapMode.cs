namespace Pellora.Engine.Animation;

/// <summary>What a clip does at its end: stop holding the last frame, or start over.</summary>
public enum WrapMode
{
    Once,
    Loop,
}
