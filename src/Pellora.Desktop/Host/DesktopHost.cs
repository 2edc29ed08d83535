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
using Pellora.Game.online;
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
        // The window library crashes rather than failing when there is no display, so ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("pellora-desktop: there is no display to open a window on (DISPLAY is not set)");
            return 1;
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
            Raylib.SetWindowMinSize(180, 320);
            Raylib.SetTargetFPS(shooting ? 0 : 60);
            var keeper = new WindowKeeper(size);
            if (remembered is { FullScreen: true })
            {
                WindowKeeper.Toggle();
            }

            // The store opens once the window is up: nothing before the first frame needs it sooner.
            SqliteSettingsStore store;
            try
            {
                store = new SqliteSettingsStore(folder, log.Warning);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"pellora-desktop: the profile folder {folder} cannot be used: {e.Message}");
                return 1;
            }

            using (store)
            {
                WarmUp.Run();
                using var atlas = LoadAtlas(painting, clock, log);
                using var fonts = FontSet.Load(Path.Combine(AppContext.BaseDirectory, "content", "Fonts"), log.Warning);
                var renderer = new Renderer(atlas, fonts);

                // A screenshot is a check, so it stays silent and deterministic.
                IAudio audio = shooting ? new SilentAudio() : new RaylibAudio(log);
                try
                {
                    var screen = WorldScreen(input, size, log);
                    var wallClock = new SystemClock();
                    // Beside the log; written off the main thread, and closed after the quit handlers have logged theirs.
                    using var analytics = new JsonLinesAnalyticsSink(Path.Combine(Path.GetDirectoryName(logPath)!, JsonLinesAnalyticsSink.FileName), wallClock, log.Warning);
                    var world = new World(new Services
                    {
                        Store = store,
                        Resources = FolderResources.BesideProgram(),
                        Random = new GameRandom(seed),
                        Clock = wallClock,
                        Notifications = DesktopNotifications.Create(),
                        Reachability = new InterfaceReachability(),
                        Audio = audio,
                        Screen = screen,
                        Log = log,
                        DeviceLanguage = DeviceLanguage.FromEnvironment(Environment.GetEnvironmentVariable),
                        WebPages = shooting ? new RecordedWebPages() : new DesktopWebPages(log),
                        Clipboard = shooting ? new RecordedClipboard() : new DesktopClipboard(),
                    });

                    // A recording replays one level, so it starts in it; a player starts on the loading screen.
                    buildScene(world, new LaunchOptions(level, seed, Menu: level is null && recording is null)
                    {
                        Services = options.Services with { Purchases = Path.Combine(folder, StoreFile), Analytics = analytics, Backend = Backend(folder, log) },
                    });
                    SettleStartUp();
                    var recorder = recording is null ? null : new InputRecorder(world, RecordedLevel(level, store), seed);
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
    private static string RecordedLevel(string? level, ISettingsStore store)
    {
        if (level is null)
        {
            // With no level given the game opens the one the profile last opened, as LoadLevel does.
            var stored = store.GetInt("OpenLevel");
            return (stored == 0 ? 1 : stored).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return ScriptFile.IsLevelNumber(level) ? level : Path.GetFullPath(level);
    }

    /// <summary>The first signal asks the loop to stop, so the recording is written; a second one ends the program.</summary>
    private static PosixSignalRegistration StopOnSignal(PosixSignal signal, CancellationTokenSource stop) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = !stop.IsCancellationRequested;
            stop.Cancel();
        });

    /// <summary>The backend of the shipped settings; a broken settings file plays offline with one warning.</summary>
    private static BackendOptions? Backend(string folder, GameLog log)
    {
        try
        {
            return new BackendOptions(BackendSettings.Shipped(), folder);
        }
        catch (FormatException unusable)
        {
            log.Warning("no backend, nobody can sign in: " + unusable.Message);
            return null;
        }
    }
}
