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
using Pellora.Game.board;
using Pellora.Game.scene;
using Raylib_cs;

namespace Pellora.Desktop.Host;

/// <summary>
/// The window and its loop: one world frame per display frame, the mouse and keys fed in, the
/// scene drawn, and the profile saved on the way out.
/// </summary>
internal static class DesktopHost
{
    /// <summary>The frame time of screenshots, scripts, recordings and replays, whatever the real time.</summary>
    private const float SteadyFrameTime = 1f / 60f;

    /// <returns>The process exit status.</returns>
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

        // The input file's header fills in what the command line leaves out.
        var level = options.Level ?? input?.LevelFrom(inputPath!);
        var seed = options.Seed ?? input?.Seed ?? unchecked((int)DateTime.UtcNow.Ticks);
        var size = options.SizeGiven || input?.Size is not { } taken ? new ScreenSize(options.Width, options.Height) : taken;

        var log = new GameLog();
        log.Written += line => Console.Error.WriteLine(line);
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

        RecordingFile? recording = null;
        if (options.Record is { } recordPath && (recording = RecordingFile.Open(recordPath, out var recordError)) is null)
        {
            Console.Error.WriteLine($"pellora-desktop: {recordError}");
            return 2;
        }

        using var recordingFile = recording;

        // The pictures are painted on other threads while the window and the store open.
        var clock = Stopwatch.StartNew();
        var painting = Task.Run(() => AtlasBuilder.Build(ArtCatalog.All()));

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
            var shooting = options.Screenshot is not null;
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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
                WarmUp.Run();
                using var atlas = Atlas.Load(painting.Result);
                log.Info($"Drew {painting.Result.Pieces.Count} pictures on {atlas.TextureCount} atlas page(s) in {clock.ElapsedMilliseconds} ms.");
                using var fonts = FontSet.Load(Path.Combine(AppContext.BaseDirectory, "content", "Fonts"), log.Warning);
                var renderer = new Renderer(atlas, fonts);

                // A screenshot is a check, so it stays silent and deterministic.
                IAudio audio = shooting ? new SilentAudio() : new RaylibAudio(log);
                try
                {
                    var screen = WorldScreen(input, size, log);
                    var world = new World(new Services
                    {
                        Store = store,
                        Resources = FolderResources.BesideProgram(),
                        Random = new GameRandom(seed),
                        Clock = new SystemClock(),
                        Notifications = DesktopNotifications.Create(),
                        Reachability = new InterfaceReachability(),
                        Audio = audio,
                        Screen = screen,
                        Log = log,
                    });
                    buildScene(world, new LaunchOptions(level, seed));
                    var recorder = recording is null ? null : new InputRecorder(world, RecordedLevel(level, store), seed);
                    var player = input is null ? null : new ScriptPlayer(world, input.Steps, recorder is null ? null : recorder.Feed);
                    using var stop = new CancellationTokenSource();
                    using var interrupt = recorder is null ? null : StopOnSignal(PosixSignal.SIGINT, stop);
                    using var terminate = recorder is null ? null : StopOnSignal(PosixSignal.SIGTERM, stop);
                    var saved = true;
                    int status;
                    try
                    {
                        status = shooting
                            ? Shoot(world, renderer, options.Screenshot!, options.Frames, log, player, recorder, stop.Token)
                            : Play(world, renderer, audio as RaylibAudio, player, recorder, stop.Token);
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

    private static int Play(World world, Renderer renderer, RaylibAudio? audio, ScriptPlayer? player, InputRecorder? recorder, CancellationToken stop)
    {
        var input = new WindowInput(recorder is null ? world.Input.Enqueue : recorder.Feed);
        var screen = world.Screen;
        var shown = new ScreenSize(screen.width, screen.height);
        var focused = true;
        Action draw = () =>
        {
            Raylib.BeginDrawing();
            renderer.Draw(world, screen.width, screen.height);
            Raylib.EndDrawing();
        };
        while (!Raylib.WindowShouldClose() && !stop.IsCancellationRequested)
        {
            if (player is { Recorded: true, Finished: false })
            {
                // The recording sets the size; the window is asked to follow it.
                if (new ScreenSize(screen.width, screen.height) is var recorded && recorded != shown)
                {
                    shown = recorded;
                    Raylib.SetWindowSize(recorded.Width, recorded.Height);
                }
            }
            else
            {
                if (Raylib.IsKeyPressed(KeyboardKey.F11))
                {
                    Raylib.ToggleBorderlessWindowed();
                }

                screen.width = Raylib.GetRenderWidth();
                screen.height = Raylib.GetRenderHeight();
            }

            var nowFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                world.ApplicationPause(!focused);
            }

            audio?.Update();
            recorder?.BeforeFrame();
            if (player is { Finished: false })
            {
                // A script plays at a steady frame time, so it shows the game it recorded.
                player.BeforeFrame(SaveWindow);
                world.Frame(SteadyFrameTime, draw);
                continue;
            }

            input.Poll();

            // While recording, game time follows the frame count alone, or the replay could not follow it.
            world.Frame(recorder is null ? Raylib.GetFrameTime() : SteadyFrameTime, draw);
        }

        return 0;
    }

    private static void SaveWindow(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    /// <summary>Draws the frames at a fixed frame time, whatever the real time, then saves the last one.</summary>
    private static int Shoot(World world, Renderer renderer, string path, int frames, GameLog log, ScriptPlayer? player, InputRecorder? recorder, CancellationToken stop)
    {
        var screen = world.Screen;
        using var capture = new FrameCapture(screen.width, screen.height);
        Action<int, int> paint = (w, h) => renderer.Draw(world, w, h);
        Action draw = () => capture.Draw(paint);
        var costs = new List<double>(frames);
        var after = 0;
        while (after < frames && !Raylib.WindowShouldClose() && !stop.IsCancellationRequested)
        {
            recorder?.BeforeFrame();
            if (player is { Finished: false })
            {
                player.BeforeFrame(file => capture.Save(file));
            }
            else
            {
                after++;
            }

            var start = Stopwatch.GetTimestamp();
            world.Frame(SteadyFrameTime, draw);
            costs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        var drawn = costs.Count;

        // Unthrottled frames, so this is what a frame costs: the figure that must stay under 16.7 ms.
        var steady = costs.Take(drawn).Skip(Math.Min(30, drawn / 2)).Order().ToArray();
        if (steady.Length > 0)
        {
            log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Frame cost over {steady.Length} frames at {screen.width}x{screen.height}: median {steady[steady.Length / 2]:0.00} ms, 95th percentile {steady[(int)(steady.Length * 0.95)]:0.00} ms, worst {steady[^1]:0.00} ms."));
        }

        if (!capture.Save(path))
        {
            Console.Error.WriteLine($"pellora-desktop: the screenshot could not be written to {path}");
            return 1;
        }

        return 0;
    }
}
