using System.Globalization;
using Pellora.Engine.Storage;

namespace Pellora.Game.ui;

/// <summary>
/// Level stars in the settings store, under the same keys the profile writes. The map reads one
/// key per level every time it is shown, so the keys are made once rather than formatted per read.
/// </summary>
public sealed class StoreMapProgressManager(ISettingsStore store) : IMapProgressManager
{
    private const int CachedKeys = 4200;

    private static readonly string[] Keys = MakeKeys();

    /// <summary>"Level.{0:000}.StarsCount" for the level.</summary>
    public static string Key(int level) => level >= 0 && level <= CachedKeys ? Keys[level] : Format(level);

    public int LoadLevelStarsCount(int level) => store.GetInt(Key(level));

    public void SaveLevelStarsCount(int level, int starsCount)
    {
        try
        {
            store.SetInt(Key(level), starsCount);
        }
        catch (Exception error) when (error is IOException or InvalidOperationException)
        {
            throw new InvalidOperationException("Could not store preference value", error);
        }
    }

    public void ClearLevelProgress(int level) => store.DeleteKey(Key(level));

    private static string Format(int level) => string.Format(CultureInfo.InvariantCulture, "Level.{0:000}.StarsCount", level);

    private static string[] MakeKeys()
    {
        var keys = new string[CachedKeys + 1];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = Format(i);
        }

        return keys;
    }
}
