using Pellora.Engine.Logging;
using Pellora.Engine.Platform;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.scene;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>
/// The game headless on a profile folder: its settings store, the world, and a local clock that
/// runs on with the frames and across restarts, as the machine's clock would while the game is closed.
/// </summary>
/// <param name="start">The local time the run starts at; a fixed day unless a recording says otherwise.</param>
/// <param name="screen">The screen the game is laid out on; the reference canvas unless a recording says otherwise.</param>
public sealed class GameSession(string folder, int seed, IResources resources, TextWriter warnings, ServiceOptions? services = null, DateTime? start = null, ScreenInfo? screen = null) : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly List<string> popups = [];

    /// <summary>Starts on a fixed day, so a script's run is the same every time.</summary>
    public FixedClock Clock { get; } = new(start ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));

    public World World { get; private set; } = null!;

    /// <summary>Whether the internet counts as reachable; it stays as set across restarts, as a machine's connection does.</summary>
    public FixedReachability Net { get; } = new(NetworkReachability.NotReachable);

    /// <summary>The addresses the game asked to open in this run; a headless run opens none.</summary>
    public RecordedWebPages WebPages { get; } = new();

    /// <summary>The analytics log in the profile folder; it stays open across restarts, as it lives in this process.</summary>
    public JsonLinesAnalyticsSink Analytics => analytics ??= new(Path.Combine(folder, JsonLinesAnalyticsSink.FileName), Clock, line => warnings.WriteLine("pellora: warning: " + line), keepRecent: true);

    private JsonLinesAnalyticsSink? analytics;

    /// <summary>The outside services; the simulated store keeps its undelivered purchases beside the profile.</summary>
    public ServiceOptions Services { get; } = (services ?? new ServiceOptions()) with { Purchases = Path.Combine(folder, StoreFile) };

    /// <summary>Where the simulated store keeps what it has not delivered, in the profile folder.</summary>
    public const string StoreFile = "store.json";

    public SqliteSettingsStore Store { get; private set; } = null!;

    /// <summary>The names of the shown popups, oldest first.</summary>
    public IReadOnlyList<string> Popups => popups;

    /// <summary>What the level reported since the last state was shown.</summary>
    public List<string> Events { get; } = [];

    /// <summary>How many of this start's toasts the states have shown.</summary>
    public int ToastsShown { get; set; }

    private LevelManager? tracedLevel;

    /// <summary>Opens the profile and plays the start through to its first settled screen.</summary>
    public void Start()
    {
        Open();
        if (!RunUntil(() => GameStart.Settled(World), GameStart.Timeout))
        {
            throw new InvalidOperationException($"the game did not settle on its first screen within {GameStart.Timeout} s of game time");
        }
    }

    /// <summary>Opens the profile and builds the loading screen, without running a frame.</summary>
    public void Open()
    {
        var log = new GameLog();
        log.Written += line =>
        {
            if (line.StartsWith("warning: ", StringComparison.Ordinal) || line.StartsWith("error: ", StringComparison.Ordinal))
            {
                warnings.WriteLine("pellora: " + line);
            }
        };
        Store = new SqliteSettingsStore(folder, log.Warning);
        World = new World(new Services
        {
            Store = Store,
            Resources = resources,
            Random = new GameRandom(seed),
            Clock = Clock,
            Log = log,
            Screen = screen ?? new ScreenInfo(1080, 1920),
            Reachability = Net,
            WebPages = WebPages,
        })
        {
            ThrowOnError = true,
        };
        popups.Clear();
        Events.Clear();
        ToastsShown = 0;
        GameStart.Build(World, seed, Services with { Analytics = Analytics });
        Watch();
    }

    /// <summary>Closes the game as the window's close button does: the quit handlers run and the store is saved.</summary>
    public void Close()
    {
        World.ApplicationQuit();
        Store.Save();
        Store.Dispose();
    }

    /// <summary>Ends the game at once, as a crash does: what was not flushed is lost.</summary>
    public void Kill() => Store.Dispose();

    /// <summary>One frame; the local clock moves with it.</summary>
    public void Step()
    {
        Clock.Advance(TimeSpan.FromSeconds(FrameTime));
        World.Frame(FrameTime);
        Watch();
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Advances game time and the local clock together by the seconds given.</summary>
    public void RunFor(double seconds)
    {
        var end = World.Time.unscaledTime + seconds - (FrameTime / 2);
        while (World.Time.unscaledTime < end)
        {
            Step();
        }
    }

    /// <returns>true when the condition held within the timeout (seconds of game time).</returns>
    public bool RunUntil(Func<bool> condition, double timeout)
    {
        var end = World.Time.unscaledTime + timeout;
        while (!condition())
        {
            if (World.Time.unscaledTime >= end)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>The global popup root of the scene now, if it has one.</summary>
    public SceneObject? PopupRoot => World.Roots.FirstOrDefault(root => root.Name == "CanvasGlobal");

    /// <summary>Brings the list of shown popups up to date: closed ones leave it, new ones join at its end.</summary>
    public void Watch()
    {
        var root = PopupRoot;
        popups.RemoveAll(name => root?.Find(name) is not { ActiveInHierarchy: true });
        if (root is not null)
        {
            foreach (var child in root.Children)
            {
                // The main menu is a screen of its own, which the state names as the scene.
                if (child.ActiveInHierarchy && child.Name != MainMenuScript.Menu && !popups.Contains(child.Name))
                {
                    popups.Add(child.Name);
                }
            }
        }

        if (GameStart.Level(World) is { } level && level != tracedLevel)
        {
            tracedLevel = level;
            level.Traced += Events.Add;
        }
    }

    public void Dispose()
    {
        analytics?.Dispose();
        Store?.Dispose();
    }
}
