using Pellora.Engine.Resources;
using Pellora.Tools.Game;

namespace Pellora.Tools.Bench;

/// <summary>A profile folder of its own for a benchmark, gone when it ends.</summary>
public sealed class BenchFolder : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("pellora-bench-").FullName;

    /// <summary>A session on the folder's profile; a fresh one starts as a new player's first run.</summary>
    public GameSession Session(IResources levels, bool fresh = false)
    {
        var profile = Path.Combine(root, "profile");
        if (fresh && Directory.Exists(profile))
        {
            Directory.Delete(profile, true);
        }

        return new GameSession(profile, 1, new LayeredResources(levels, FolderResources.BesideProgram()), TextWriter.Null);
    }

    public void Dispose() => Directory.Delete(root, true);
}
