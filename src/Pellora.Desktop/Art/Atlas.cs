/*
 * Turns the builder's painted pages into textures and finds pictures on them by name. Load takes
 * the pages on the calling thread, passes each to Upload, then maps the piece names to rectangles
 * on their page's texture. Sprites on one page share its texture, so none may be drawn after
 * Dispose has unloaded it.
 */
using Raylib_cs;

namespace Pellora.Desktop.Art;

/// <summary>
/// Every picture of the game, drawn by the program at start-up and uploaded as a few mipmapped
/// textures. Needs the window's graphics context.
/// </summary>
internal sealed class Atlas : IDisposable
{
    private readonly Dictionary<string, AtlasSprite> sprites = new(StringComparer.Ordinal);
    private readonly List<Texture2D> textures = [];

    private Atlas()
    {
    }

    public int TextureCount => textures.Count;

    /// <summary>Uploads each page as the builder finishes painting it.</summary>
    public static Atlas Load(AtlasBuilder pages)
    {
        var atlas = new Atlas();
        // Pages arrive in order from 0, so a page's number is also its index in textures, which
        // the loop below relies on. The upload has to finish inside the callback, because the
        // builder paints the next page over the same buffer.
        pages.Take((_, rgba, height) => atlas.textures.Add(Upload(rgba, AtlasBuilder.PageWidth, height)));
        for (var i = 0; i < pages.Pieces.Count; i++)
        {
            var piece = pages.Pieces[i];
            var at = pages.Placements[i];
            // An inset of 2 on a piece 100 pixels wide placed at X 8 gives a source that starts at
            // 10 and is 96 wide.
            var inset = piece.SourceInset;
            var source = new Rectangle(at.X + inset, at.Y + inset, piece.Width - 2 * inset, piece.Height - 2 * inset);
            atlas.sprites[piece.Name] = new AtlasSprite(atlas.textures[at.Page], source, piece.NativeSize, piece.Slice);
        }

        return atlas;
    }

    public bool TryGet(string name, out AtlasSprite sprite) => sprites.TryGetValue(name, out sprite);

    public void Dispose()
    {
        foreach (var texture in textures)
        {
            Raylib.UnloadTexture(texture);
        }

        textures.Clear();
        sprites.Clear();
    }

    private static unsafe Texture2D Upload(byte[] rgba, int width, int height)
    {
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
