using System.Numerics;
using Pellora.Desktop.Art;
using Pellora.Engine.Rendering;
using Raylib_cs;

namespace Pellora.Desktop.Rendering;

/// <summary>
/// Textures of the pictures that arrive while playing, each decoded and uploaded once, on the main
/// thread that draws. Avatars are cut round here, so every drawer shows them as the round portraits
/// the map's pins and the board's frames are made for. They live as long as the window.
/// </summary>
internal sealed class RuntimeTextures
{
    private readonly Dictionary<string, (int Version, AtlasSprite? Sprite)> made = new(StringComparer.Ordinal);

    /// <summary>The texture of a picture that has arrived; false while it has not, or when it would not decode.</summary>
    public bool TryGet(string name, Drawable asking, out AtlasSprite sprite)
    {
        sprite = default;
        if (!asking.World.Services.Pictures.TryGet(name, out var encoded, out var version))
        {
            return false;
        }

        if (!made.TryGetValue(name, out var known) || known.Version != version)
        {
            known = (version, Decode(encoded));
            made[name] = known;
            if (known.Sprite is null)
            {
                asking.World.Log.Warning($"The picture '{name}' could not be read as a PNG; its placeholder stays.");
            }
        }

        if (known.Sprite is not { } found)
        {
            return false;
        }

        sprite = found;
        return true;
    }

    private static AtlasSprite? Decode(byte[] encoded)
    {
        if (encoded.Length == 0)
        {
            return null;
        }

        var image = Raylib.LoadImageFromMemory(".png", encoded);
        if (!Raylib.IsImageValid(image))
        {
            return null;
        }

        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var side = Math.Min(image.Width, image.Height);
        var mask = Raylib.GenImageColor(image.Width, image.Height, Color.Black);
        Raylib.ImageDrawCircle(ref mask, image.Width / 2, image.Height / 2, side / 2, Color.White);
        Raylib.ImageAlphaMask(ref image, mask);
        Raylib.UnloadImage(mask);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);

        // One unit across, so a drawable's scale is the picture's size in world units.
        var width = (float)texture.Width / side;
        var height = (float)texture.Height / side;
        return new AtlasSprite(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Vector2(width, height), null);
    }
}
