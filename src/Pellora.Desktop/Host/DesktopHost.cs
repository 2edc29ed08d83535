using System.Diagnostics;
using System.Runtime.InteropServices;
using Pellora.Desktop.Art;
using Pellora.Desktop.Audio;
using Pellora.Desktop.Rendering;
using Pellora.Engine.Audio;
using Pellora.Engine.Input;
using Pellora.Engine.Logging;
using Pellora.Engine.Platform;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.analytics;
using Pellora.Game.board;
using Pellora.Game.scene;
using Raylib_cs;

namespace Pellora.Desktop.Host;

/// <summary>
/// The window and its loop: one world frame per display frame, the mouse and keys fed in, the
/// scene drawn, and the profile saved on the way out.
/// </summary>
internal static partial class DesktopHost
{
    /// <summary>The frame time of screenshots, scripts, recordings and replays, whatever the real time.</summary>
    private const float SteadyFrameTime = 1f / 60f;

    /// <returns>The process exit status.</returns>
    /// <summary>Where the built-in store keeps purchases it has not delivered yet, in the profile folder.</summary>
    public const string StoreFile = "store.json";

    public static int Run(DesktopOptions options, Action<World, LaunchOptions> buildScene)
    {
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            Console.Error.WriteLine("pellora-desktop: " + noDisplay);
            return 2;
        }

        var inputPath = options.Replay ?? options.Script;
        ScriptFile? input = null;
        if (inputPath is not null)
        {
            try
            {
                input = InputScript.Read(File.ReadAllText(inputPath), inputPath);
            }
            catch (Exception e) when (e is ScriptFormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"pellora-desktop: {(e is ScriptFormatException ? e.Message : $"{inputPath}: {e.Message}")}");
                return 2;
            }
        }

        string folder;
        try
        {
            folder = ProfileFolder.Resolve(options.Profile, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"pellora-desktop: --profile '{options.Profile}' cannot be used: {e.Message}");
            return 2;
        }

        ProfileLock? held;
        try
        {
            held = ProfileLock.TryTake(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"pellora-desktop: the profile folder {folder} cannot be used: {e.Message}");
            return 1;
        }

        if (held is null)
        {
            var where = options.Profile.Contains('/') ? "" : $" ({folder})";
            Console.Error.WriteLine($"pellora-desktop: the profile '{options.Profile}'{where} is in use by another game; close that game first, or give another --profile");
            return 2;
        }

        using var profileLock = held;
        var log = new GameLog();
        var logPath = LogFile.PathFor(options.Profile, folder, Environment.GetEnvironmentVariable("XDG_STATE_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        using var logFile = LogFile.Attach(log, logPath, options.Verbose, Console.Error);

        RecordingFile? recording = null;
        if (options.Record is { } recordPath && (recording = RecordingFile.Open(recordPath, out var recordError)) is null)
        {
            Console.Error.WriteLine($"pellora-desktop: {recordError}");
            return 2;
        }

        using var recordingFile = recording;

        // Opened before the window, so a profile that cannot keep progress is refused before anything shows.
        SqliteSettingsStore store;
        try
        {
            store = new SqliteSettingsStore(folder, log.Warning);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"pellora-desktop: --profile {options.Profile}: {e.Message}");
            return 2;
        }

        using var storeFile = store;

        // Recorded without a level, the whole session is recorded from the loading screen, with
        // what its start was, so that a replay meets the same profile, day and network.
        var session = recording is null || options.Level is not null || input?.LevelFrom(inputPath!) is not null
            ? null
            : new SessionStart(DateTime.Now, new InterfaceReachability().internetReachability != NetworkReachability.NotReachable, store.Entries(), RecordedOptions(options.Services));

        // The pictures are painted on other threads while the window and the store open.
        var clock = Stopwatch.StartNew();
        var painting = AtlasBuilder.Start(ArtCatalog.All());

        // Checks (screenshots, scripts, recordings) always start alike; a player's window opens as it was left.
        var shooting = options.Screenshot is not null;
        var remembers = !shooting && input is null;
        var remembered = remembers && !options.SizeGiven ? WindowMemory.Load(folder) : null;
        var size = options.SizeGiven || input?.Size is not { } taken ? remembered?.Size ?? new ScreenSize(options.Width, options.Height) : taken;
        var level = options.Level ?? input?.LevelFrom(inputPath!);
        var seed = options.Seed ?? input?.Seed ?? unchecked((int)DateTime.UtcNow.Ticks);

        RaylibTrace.Into(log);
        AlsaMessages.Into(log);
        Raylib.SetConfigFlags(shooting ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(size.Width, size.Height, "Pellora");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("pellora-desktop: no window could be opened (is there a display?)");
            return 1;
        }

        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            GameIcon.SetOnWindow();
            Raylib.SetWindowMinSize(180, 320);
            Raylib.SetTargetFPS(shooting ? 0 : 60);
            var keeper = new WindowKeeper(size);
            if (remembered is { FullScreen: true })
            {
                WindowKeeper.Toggle();
            }

            WarmUp.Run();
            using var atlas = LoadAtlas(painting, clock, log);
            using var fonts = FontSet.Load(Path.Combine(AppContext.BaseDirectory, "content", "Fonts"), log.Warning);
            var renderer = new Renderer(atlas, fonts);

            // A screenshot is a check, so it stays silent and deterministic.
            IAudio audio = shooting ? new SilentAudio() : new RaylibAudio(log);
            try
            {
                var screen = WorldScreen(input, size, log);
                IClock wallClock = session is null ? new SystemClock() : new SteadyClock(session.Start, TimeSpan.FromSeconds(SteadyFrameTime));
                // Beside the log; written off the main thread, and closed after the quit handlers have logged theirs.
                using var analytics = new JsonLinesAnalyticsSink(Path.Combine(Path.GetDirectoryName(logPath)!, JsonLinesAnalyticsSink.FileName), wallClock, log.Warning);
                var world = new World(new Services
                {
                    Store = store,
                    Resources = FolderResources.BesideProgram(),
                    Random = new GameRandom(seed),
                    Clock = wallClock,
                    Notifications = DesktopNotifications.Create(),
                    Reachability = session is null ? new InterfaceReachability() : new FixedReachability(session.Net ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable),
                    Audio = audio,
                    Screen = screen,
                    Log = log,
                    DeviceLanguage = DeviceLanguage.FromEnvironment(Environment.GetEnvironmentVariable),
                    WebPages = shooting ? new RecordedWebPages() : new DesktopWebPages(log),
                });

                if (wallClock is SteadyClock steady)
                {
                    steady.Frames = () => world.Time.frameCount;
                }

                // A level given (or recorded) starts in it; anything else, a session recording too, on the loading screen.
                buildScene(world, new LaunchOptions(level, seed, Menu: level is null)
                {
                    Services = options.Services with { Purchases = Path.Combine(folder, StoreFile), Analytics = analytics },
                });
                SettleStartUp();
                var recorder = recording is null ? null : new InputRecorder(world, level is null ? null : RecordedLevel(level), seed) { Session = session };
                var player = input is null ? null : new ScriptPlayer(world, input.Steps, recorder is null ? null : recorder.Feed);
                using var stop = new CancellationTokenSource();
                // Ctrl+C or a logout closes the game as its close button does: the profile and a recording are written.
                using var interrupt = StopOnSignal(PosixSignal.SIGINT, stop);
                using var terminate = StopOnSignal(PosixSignal.SIGTERM, stop);
                var saved = true;
                int status;
                try
                {
                    status = shooting
                        ? Shoot(world, renderer, options.Screenshot!, options.Frames, log, player, recorder, stop.Token)
                        : Play(world, renderer, audio as RaylibAudio, player, recorder, keeper, stop.Token);
                }
                finally
                {
                    // Written even when the loop fails: the recording is what shows how it came to fail.
                    if (recorder is not null || input is not null)
                    {
                        log.Info("final state hash: " + (LevelManager.Instance is { } played ? StateHash.Of(played) : "none"));
                    }

                    if (recorder is not null && !recording!.Save(recorder.Finish(), out var saveError))
                    {
                        Console.Error.WriteLine($"pellora-desktop: {saveError}");
                        saved = false;
                    }
                }

                world.ApplicationQuit();
                store.Save();
                if (store.SaveProblem is { } unsaved)
                {
                    Console.Error.WriteLine($"pellora-desktop: the progress of this game could not be saved in {folder}: {unsaved}");
                    saved = false;
                }

                if (remembers && !keeper.Memory.Save(folder, out var windowError))
                {
                    log.Warning($"the window's size could not be kept for the next run: {windowError}");
                }

                return saved ? status : 1;
            }
            finally
            {
                (audio as IDisposable)?.Dispose();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static Atlas LoadAtlas(AtlasBuilder painting, Stopwatch clock, GameLog log)
    {
        var atlas = Atlas.Load(painting);
        log.Info($"Drew {painting.Pieces.Count} pictures on {atlas.TextureCount} atlas page(s) in {clock.ElapsedMilliseconds} ms.");
        return atlas;
    }

    /// <summary>
    /// Painting, the warm-up game and the scene leave a great deal of garbage that a game that
    /// allocates nothing per frame would never collect; collecting and compacting it once, before
    /// the first frame, gives that memory back.
    /// </summary>
    private static void SettleStartUp()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeMemory.Trim();
    }

    /// <summary>From the start of the process, so it counts the runtime's own start as a player waits through it.</summary>
    private static void NoteFirstFrame(GameLog log)
    {
        using var process = Process.GetCurrentProcess();
        log.Info($"First frame after {(DateTime.Now - process.StartTime).TotalMilliseconds:0} ms.");
    }

    /// <summary>
    /// A recording plays at the size it was made at, whatever size the window manager allowed, so
    /// its points land where they did; anything else sees the window as it is.
    /// </summary>
    private static ScreenInfo WorldScreen(ScriptFile? input, ScreenSize size, GameLog log)
    {
        var window = new ScreenSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (input is not { Recorded: true })
        {
            return new ScreenInfo(window.Width, window.Height);
        }

        if (window != size)
        {
            log.Warning($"the window is {window}, not the {size} the input was recorded at; the game plays at {size} and is drawn into the window as it is");
        }

        return new ScreenInfo(size.Width, size.Height);
    }

    /// <summary>The level as a recording names it: a number, or the full path of a level file.</summary>
    private static string RecordedLevel(string level) => ScriptFile.IsLevelNumber(level) ? level : Path.GetFullPath(level);

    /// <summary>The service options a session ran with, as the window's options would give them again.</summary>
    private static List<KeyValuePair<string, string>> RecordedOptions(ServiceOptions services)
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        var recorded = new List<KeyValuePair<string, string>>
        {
            new("--ads", services.Ads is { } ads ? string.Create(invariant, $"fill={ads.Fill:R},delay={ads.Delay:R},reward={ads.Reward}") : "off"),
            new("--store", string.Create(invariant, $"delay={services.StoreDelay:R}")),
        };
        if (services.Products is { } products)
        {
            recorded.Add(new("--products", Path.GetFullPath(products)));
        }

        if (services.NoRemoteConfig || services.RemoteConfig is not null)
        {
            recorded.Add(new("--remote-config", services.RemoteConfig is { } remote ? Path.GetFullPath(remote) : "none"));
        }

        return recorded;
    }

    /// <summary>The first signal asks the loop to stop, so the recording is written; a second one ends the program.</summary>
    private static PosixSignalRegistration StopOnSignal(PosixSignal signal, CancellationTokenSource stop) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = !stop.IsCancellationRequested;
            stop.Cancel();
        });
}
