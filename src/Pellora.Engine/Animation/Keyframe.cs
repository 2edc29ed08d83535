namespace Pellora.Engine.Animation;

/// <summary>A value at a time, with the slopes the curve leaves and enters it by (0 = flat).</summary>
public readonly record struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f);
