using System.Globalization;

namespace Pellora.Game.profile;

/// <summary>Stars and scores per level, and the reset to a new player's profile.</summary>
public sealed partial class InitScript
{
    public static string GetLevelKey(int number) => string.Format(CultureInfo.InvariantCulture, "Level.{0:000}.StarsCount", number);

    public void SaveLevelStarsCount(int level, int starsCount)
    {
    }

    public int GetStarCount(int startLevel, int endLevel) => 0;

    public void DataReset()
    {
    }
}
