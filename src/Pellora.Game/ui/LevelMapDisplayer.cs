using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>The level map's display: level buttons, stars and the current level.</summary>
public sealed partial class LevelMapDisplayer : Component
{
    public static LevelMapDisplayer? Instance;

    /// <summary>Redraws the map from the stored progress; the map's buttons are laid out by the map itself.</summary>
    public void UpdateMap()
    {
    }

    protected override void Awake() => Instance = this;
}
