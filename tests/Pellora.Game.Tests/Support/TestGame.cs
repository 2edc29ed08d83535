/*
 * Builds a whole game scene without a window from one level text held in memory, and gives tests
 * shortcuts to its board. The constructor prepares resources and settings, builds the scene, then
 * by default steps frames until play begins. Later calls act on the live LevelManager and use
 * Settled to tell when the board is at rest.
 */
using Pellora.Engine.Audio;
using Pellora.Engine.Hosting;
using Pellora.Engine.Rendering;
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
        // Stored before the scene is built, under the same number as the level resource.
        Store.SetInt("OpenLevel", level);
        World = new World(new Services { Store = Store, Resources = Resources, Random = new Engine.Platform.GameRandom(seed) })
        {
            ThrowOnError = true,
        };
        Host = new HeadlessHost(World);
        GameScene.Build(World, new LaunchOptions(Seed: seed, WaitForPopups: false));
        // With start false the caller gets the scene before any frame has run.
        if (start)
        {
            RunToPlaying();
        }
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public MemoryResources Resources { get; }

    public ISettingsStore Store { get; }

    public LevelManager Level => LevelManager.Instance!;

    public SilentAudio Audio => (SilentAudio)World.Audio;

    public Camera Camera => Level.gameObject.GetComponent<Camera>()!;

    public bool Settled => !Level.DragBlocked && Level.IsAllItemsFallDown();

    public Square Cell(int col, int row) => Level.GetSquare(col, row)!;

    public Item Dot(int col, int row) => Cell(col, row).item!;

    public void RunToPlaying() =>
        Assert.True(Host.RunUntil(() => Level.gameStatus == GameState.Playing && Settled, 10), "the level did not reach Playing");

    /// <summary>Takes the dot out of its cell at once, as a cleared dot leaves it.</summary>
    public void RemoveDot(int col, int row)
    {
        // The cell lets go of the dot before the object is destroyed, so it does not keep a
        // reference to a destroyed dot.
        var cell = Cell(col, row);
        var dot = cell.item!;
        cell.item = null;
        World.Destroy(dot.gameObject);
    }

    /// <summary>Runs the clearing-and-refill routine, as a release would, until the board has settled.</summary>
    public void Resolve()
    {
        // Blocking drags first makes Settled false, so the wait below cannot end before the
        // routine has unblocked them.
        Level.DragBlocked = true;
        Level.FindMatches();
        Assert.True(Host.RunUntil(() => Settled, 20), "the board did not settle");
    }
}
