/*
 * Gives animation tests a World with in-memory settings and resources and a seeded random source,
 * advanced by a HeadlessHost in frames of fixed length.
 */
using Pellora.Engine.Animation;
using Pellora.Engine.Hosting;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;

namespace Pellora.Engine.Tests.Animation;

/// <summary>A bare world on a headless host; any component failure fails the test.</summary>
internal sealed class TestScene
{
    public TestScene(float frameTime = 1f / 60f, int seed = 1)
    {
        World = new World(new Services
        {
            Store = new MemorySettingsStore(),
            Resources = new MemoryResources(),
            Random = new Platform.GameRandom(seed),
        })
        {
            // A test that provokes a failure on purpose has to set this back to false first, or
            // the exception ends the test.
            ThrowOnError = true,
        };
        Host = new HeadlessHost(World, frameTime);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public TweenRunner Tweens => World.Tweens;

    public long Frame => World.Time.frameCount;
}
