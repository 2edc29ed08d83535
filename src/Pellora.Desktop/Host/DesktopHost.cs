using System.Diagnostics;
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
using Pellora.Game.scene;
using Raylib_cs;

namespace Pellora.Desktop.Host;

/// <summary>
/// The window and its loop: one world frame per display frame, the mouse and keys fed in, the
/// scene drawn, and the profile saved on the way out.
/// </summary>
internal static class DesktopHost
{
    private const float ShotFrameTime = 1f / 60f;

    /// <returns>The process exit status.</returns>
    public static int Run(DesktopOptions options, Action<World, LaunchOptions> buildScene)
    {
        // The window library crashes rather than failing when there is no display, so ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("pellora-desktop: there is no display to open a window on (DISPLAY is not set)");
            return 1;
        }

        List<ScriptStep>? script = null;
        if (options.Script is { } scriptFile)
        {
            try
            {
                script = InputScript.Parse(File.ReadAllText(scriptFile), scriptFile);
            }
            catch (Exception e) when (e is ScriptFormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"pellora-desktop: {(e is ScriptFormatException ? e.Message : $"{scriptFile}: {e.Message}")}");
                return 2;
            }
        }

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
            Raylib.InitWindow(options.Width, options.Height, "Pellora");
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
                using var atlas = Atlas.Load(painting.Result);
                log.Info($"Drew {painting.Result.Pieces.Count} pictures on {atlas.TextureCount} atlas page(s) in {clock.ElapsedMilliseconds} ms.");
                using var fonts = FontSet.Load(Path.Combine(AppContext.BaseDirectory, "content", "Fonts"), log.Warning);
                var renderer = new Renderer(atlas, fonts);

                // A screenshot is a check, so it stays silent and deterministic.
                IAudio audio = shooting ? new SilentAudio() : new RaylibAudio(log);
                try
                {
                    var screen = new ScreenInfo(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                    var seed = options.Seed ?? unchecked((int)DateTime.UtcNow.Ticks);
                    var world = new World(new Services
                    {
                        Store = store,
                        Resources = FolderResources.BesideProgram(),
                        Random = new GameRandom(seed),
                        Clock = new SystemClock(),
                        Reachability = new InterfaceReachability(),
                        Audio = audio,
                        Screen = screen,
                        Log = log,
                    });
                    buildScene(world, new LaunchOptions(options.Level, seed));
                    var player = script is null ? null : new ScriptPlayer(world, script);
                    var status = shooting
                        ? Shoot(world, renderer, options.Screenshot!, options.Frames, log, player)
                        : Play(world, renderer, audio as RaylibAudio, player);
                    world.ApplicationQuit();
                    store.Save();
                    return status;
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

    private static int Play(World world, Renderer renderer, RaylibAudio? audio, ScriptPlayer? player)
    {
        var input = new WindowInput(world.Input);
        var screen = world.Screen;
        var focused = true;
        Action draw = () =>
        {
            Raylib.BeginDrawing();
            renderer.Draw(world, screen.width, screen.height);
            Raylib.EndDrawing();
        };
        while (!Raylib.WindowShouldClose())
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleBorderlessWindowed();
            }

            var nowFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                world.ApplicationPause(!focused);
            }

            screen.width = Raylib.GetRenderWidth();
            screen.height = Raylib.GetRenderHeight();
            audio?.Update();
            if (player is { Finished: false })
            {
                // A script plays at a steady frame time, so it shows the game it recorded.
                player.BeforeFrame(SaveWindow);
                world.Frame(ShotFrameTime, draw);
                continue;
            }

            input.Poll();
            world.Frame(Raylib.GetFrameTime(), draw);
        }

        return 0;
    }

    /// <summary>Draws the frames at a fixed frame time, whatever the real time, then saves the last one.</summary>
    private static void SaveWindow(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    private static int Shoot(World world, Renderer renderer, string path, int frames, GameLog log, ScriptPlayer? player)
    {
        var screen = world.Screen;
        using var capture = new FrameCapture(screen.width, screen.height);
        Action<int, int> paint = (w, h) => renderer.Draw(world, w, h);
        Action draw = () => capture.Draw(paint);
        var costs = new List<double>(frames);
        var after = 0;
        while (after < frames && !Raylib.WindowShouldClose())
        {
            if (player is { Finished: false })
            {
                player.BeforeFrame(file => capture.Save(file));
            }
            else
            {
                after++;
            }

            var start = Stopwatch.GetTimestamp();
            world.Frame(ShotFrameTime, draw);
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
