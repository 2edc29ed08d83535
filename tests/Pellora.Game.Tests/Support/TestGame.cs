using Pellora.Engine.Hosting;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.board;
using Pellora.Game.scene;

namespace Pellora.Game.Tests.Support;

/// <summary>A headless game on a level given as text, driven frame by frame.</summary>
public sealed class TestGame
{
    public TestGame(string levelText, int seed = 7, int level = 1, ISettingsStore? store = null, bool start = true)
    {
        Resources = new MemoryResources().Add("Levels/" + level, levelText);
        Store = store ?? new MemorySettingsStore();
        Store.SetInt("OpenLevel", level);
        World = new World(new Services { Store = Store, Resources = Resources, Random = new Engine.Platform.GameRandom(seed) })
        {
            ThrowOnError = true,
        };
        Host = new HeadlessHost(World);
        GameScene.Build(World, new LaunchOptions(Seed: seed, WaitForPopups: false));
        if (start)
        {
            Assert.True(Host.RunUntil(() => Level.gameStatus == GameState.Playing && Settled, 10), "the level did not reach Playing");
        }
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public MemoryResources Resources { get; }

    public ISettingsStore Store { get; }

    public LevelManager Level => LevelManager.Instance!;

    public bool Settled => !Level.DragBlocked && Level.IsAllItemsFallDown();

    public Square Cell(int col, int row) => Level.GetSquare(col, row)!;
}
