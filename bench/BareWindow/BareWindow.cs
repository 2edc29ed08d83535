using System.Diagnostics;
using Pellora.Desktop.Art;
using Pellora.Desktop.Rendering;
using Raylib_cs;

namespace Pellora.Bench;

/// <summary>
/// Opens a window, paints the game's atlas on other threads meanwhile, uploads it with the game's
/// fonts and draws FRAMES frames of an atlas page, saying when the first one was shown:
/// what any program with the same pictures must pay before the game adds its own start-up.
/// </summary>
internal static class BareWindow
{
    public static int Main(string[] args)
    {
        var frames = args.Length == 1 && int.TryParse(args[0], out var given) && given > 0 ? given : 120;
        var painting = AtlasBuilder.Start(ArtCatalog.All());
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "bare window");
        using (var atlas = Atlas.Load(painting))
        using (var fonts = FontSet.Load(Path.Combine(AppContext.BaseDirectory, "content", "Fonts"), Console.Error.WriteLine))
        {
            atlas.TryGet("panel", out var sprite);
            for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.DrawTexture(sprite.Texture, 0, 0, Color.White);
                Raylib.EndDrawing();
                if (frame == 0)
                {
                    using var process = Process.GetCurrentProcess();
                    Console.Error.WriteLine($"First frame after {(DateTime.Now - process.StartTime).TotalMilliseconds:0} ms.");
                }
            }
        }

        Raylib.CloseWindow();
        return 0;
    }
}
