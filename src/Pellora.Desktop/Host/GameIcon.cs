using System.Runtime.InteropServices;
using Pellora.Desktop.Art;
using Raylib_cs;

namespace Pellora.Desktop.Host;

/// <summary>The icon on the window's title bar and task bar, and the PNG files a desktop menu entry points at.</summary>
internal static class GameIcon
{
    /// <summary>The sizes handed to the window: the window manager picks the nearest for each place it shows one.</summary>
    private static readonly int[] WindowSizes = [16, 32, 48, 64, 128];

    /// <summary>Writes pellora-N.png for every icon size into <paramref name="folder"/>.</summary>
    /// <returns>null, or the one-line reason nothing could be written.</returns>
    public static unsafe string? Write(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"--icons {folder}: the folder cannot be made: {e.Message}";
        }

        // The library announces every file it saves; only its warnings are news here.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        foreach (var size in IconArt.Sizes)
        {
            var path = Path.Combine(folder, $"pellora-{size}.png");
            var pixels = IconArt.Paint(size);
            fixed (byte* data = pixels)
            {
                if (!Raylib.ExportImage(Picture(data, size), path))
                {
                    return $"--icons {folder}: {path} cannot be written";
                }
            }
        }

        return null;
    }

    public static unsafe void SetOnWindow()
    {
        var pixels = WindowSizes.Select(IconArt.Paint).ToArray();
        var handles = pixels.Select(p => GCHandle.Alloc(p, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[WindowSizes.Length];
            for (var i = 0; i < WindowSizes.Length; i++)
            {
                images[i] = Picture((byte*)handles[i].AddrOfPinnedObject(), WindowSizes[i]);
            }

            // The window copies the pictures, so they may go as soon as it has them.
            Raylib.SetWindowIcons(images, WindowSizes.Length);
        }
        finally
        {
            foreach (var handle in handles)
            {
                handle.Free();
            }
        }
    }

    private static unsafe Image Picture(byte* data, int size) => new()
    {
        Data = data,
        Width = size,
        Height = size,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
