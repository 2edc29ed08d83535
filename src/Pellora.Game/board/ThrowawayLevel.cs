using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.profile;

namespace Pellora.Game.board;

/// <summary>
/// The game's own reader, on a world that never runs a frame: a profile for the ingredient
/// definitions and a level controller to read into. Both claim the game's singletons as they
/// wake, so whatever held them before is put back; a game in this process keeps its own.
/// </summary>
public static class ThrowawayLevel
{
    /// <exception cref="LevelFormatException">The file cannot be read.</exception>
    public static LevelManager Read(string text, string source)
    {
        var previousLevel = LevelManager.Instance;
        var previousProfile = InitScript.Instance;
        try
        {
            var world = new World(new Services { Store = new MemorySettingsStore(), Resources = new MemoryResources() });
            var holder = world.Create("Level check");
            holder.AddComponent<InitScript>();
            var level = holder.AddComponent<LevelManager>();
            level.ProcessGameDataFromString(text, source);
            return level;
        }
        finally
        {
            LevelManager.Instance = previousLevel;
            InitScript.Instance = previousProfile;
        }
    }
}
