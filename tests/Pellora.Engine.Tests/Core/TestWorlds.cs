/*
 * Builds worlds for the tests on in-memory services, and steps them by a fixed frame time.
 */
using Pellora.Engine.Platform;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;

namespace Pellora.Engine.Tests.Core;

internal static class TestWorlds
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Each call makes its own services, so worlds do not share settings or random state. Two
    /// worlds with the same seed start from the same random state.
    /// </summary>
    public static World Create(int seed = 1) => new(new Services
    {
        Store = new MemorySettingsStore(),
        Resources = new MemoryResources(),
        Random = new GameRandom(seed),
    });

    /// <summary>A world with one active object holding a probe that writes into the journal.</summary>
    public static (World World, Probe Probe) WithProbe(List<string> journal, string label = "p")
    {
        var world = Create();
        var probe = world.Create(label).AddComponent(new Probe { Journal = journal, Label = label });
        return (world, probe);
    }

    /// <summary>
    /// A count of zero runs nothing, which lets tests pass a start frame of 0.
    /// </summary>
    public static void Run(this World world, int frames, float frameTime = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Frame(frameTime);
        }
    }
}
