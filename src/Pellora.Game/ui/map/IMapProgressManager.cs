namespace Pellora.Game.ui;

/// <summary>Where the map reads and writes the stars a level was won with.</summary>
public interface IMapProgressManager
{
    int LoadLevelStarsCount(int level);

    void SaveLevelStarsCount(int level, int starsCount);

    void ClearLevelProgress(int level);
}
