using System.Numerics;
using Raylib_cs;

namespace Pellora.Desktop.Host;

/// <summary>
/// Draws frames into an off-screen picture of the window's size, shows them in the window, and saves
/// the last one as a PNG, so the shot never depends on what covers the window on the screen.
/// </summary>
internal sealed class FrameCapture : IDisposable
{
    private readonly RenderTexture2D target;

    public FrameCapture(int width, int height)
    {
        Width = width;
        Height = height;
        target = Raylib.LoadRenderTexture(width, height);
    }

    public int Width { get; }

    public int Height { get; }

    public void Draw(Action<int, int> draw)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        draw(Width, Height);
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var flipped = new Rectangle(0f, 0f, Width, -Height);
        Raylib.DrawTextureRec(target.Texture, flipped, Vector2.Zero, Color.White);
        Raylib.EndDrawing();
    }

    /// <returns>false when the file could not be written.</returns>
    public bool Save(string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved;
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
