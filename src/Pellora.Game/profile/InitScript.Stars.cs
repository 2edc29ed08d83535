/*
 * Keeps each level's star count in the store, sums the counts over a range of levels, and zeroes
 * them with the scores and purchase counters on a profile reset. Saving, summing and resetting
 * share GetLevelKey, so changing its format orphans counts already stored.
 */
using System.Globalization;

namespace Pellora.Game.profile;

/// <summary>Stars and scores per level, and the reset to a new player's profile.</summary>
public sealed partial class InitScript
{
    /// <summary>
    /// Pads to at least three digits: 7 gives "Level.007.StarsCount", 1000 gives
    /// "Level.1000.StarsCount".
    /// </summary>
    public static string GetLevelKey(int number) => string.Format(CultureInfo.InvariantCulture, "Level.{0:000}.StarsCount", number);

    public void SaveLevelStarsCount(int level, int starsCount)
    {
        // Overwrites the stored count even when it was higher; Store.Save is not called here.
        Store.SetInt(GetLevelKey(level), starsCount);
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "Stars count {0} of level {1} saved.", starsCount, level));
    }

    public int GetStarCount(int startLevel, int endLevel)
    {
        var sum = 0;
        // Both ends count; a start above the end gives 0.
        for (var level = startLevel; level <= endLevel; level++)
        {
            sum += Store.GetInt(GetLevelKey(level));
        }

        return sum;
    }

    /// <summary>A new player's profile and progress; the boosters the player owns are kept.</summary>
    public void DataReset()
    {
        var store = Store;
        WriteNewPlayer();
        foreach (var key in (string[])["DisableAds", "InApp_PurchaseCount", "SP1_PurchaseCount", "SP2_PurchaseCount", "SP3_PurchaseCount"])
        {
            store.SetInt(key, 0);
        }

        store.SetFloat("InApp_PurchaseValue", 0f);
        ClearOtherData();
        for (var n = 1; n <= totalLevelsNum; n++)
        {
            var number = n.ToString(CultureInfo.InvariantCulture);
            store.SetInt(GetLevelKey(n), 0);
            // Unlike the star key, this number is unpadded: "Score7".
            store.SetInt("Score" + number, 0);
            store.SetInt("LevelParseStatus_" + number, 0);
        }

        store.Save();
    }
}
