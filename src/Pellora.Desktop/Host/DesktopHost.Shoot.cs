using System.Diagnostics;
using Pellora.Desktop.Rendering;
using Pellora.Engine.Input;
using Pellora.Engine.Logging;
using Pellora.Engine.Scene;
using Raylib_cs;

namespace Pellora.Desktop.Host;

/// <summary>The loop of --screenshot: a check, drawn at a steady frame time and saved.</summary>
internal static partial class DesktopHost
{
    /// <summary>Draws the frames at a fixed frame time, whatever the real time, then saves the last one.</summary>
    private static int Shoot(World world, Renderer renderer, string path, int frames, GameLog log, ScriptPlayer? player, InputRecorder? recorder, CancellationToken stop)
    {
        var screen = world.Screen;
        using var capture = new FrameCapture(screen.width, screen.height);
        Action<int, int> paint = (w, h) => renderer.Draw(world, w, h);
        var first = true;
        Action draw = () =>
        {
            capture.Draw(paint);
            if (first)
            {
                first = false;
                NoteFirstFrame(log);
            }
        };
        var costs = new List<double>(frames);
        var after = 0;
        while (after < frames && !Raylib.WindowShouldClose() && !stop.IsCancellationRequested && !world.QuitRequested)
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
