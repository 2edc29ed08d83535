namespace Pellora.Game.play;

/// <summary>The texts of one tutorial level: one localisation term per guided step, in step order.</summary>
public sealed class TutorialInfo
{
    public string[] info = [];
}
