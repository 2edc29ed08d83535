namespace Pellora.Game.ui;

public sealed partial class LevelMapDisplayer
{
    /// <summary>Repaints the sections already on the map; the ones made later dress themselves as they start.</summary>
    public void ChangeThemeOnMap()
    {
        foreach (var section in locationsList.Values)
        {
            section.ThemesChange();
        }
    }
}
