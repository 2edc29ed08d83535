namespace Pellora.Game.ui;

public sealed partial class LevelMapDisplayer
{
    /// <summary>An unlocked level was tapped on the map; the profile opens its start popup.</summary>
    public static event EventHandler<LevelReachedEventArgs>? LevelSelected;

    public void OnLevelSelected(int number) => LevelSelected?.Invoke(this, new LevelReachedEventArgs(number));
}
