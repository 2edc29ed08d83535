using Raylib_cs;

namespace Pellora.Desktop.Rendering;

/// <summary>
/// The game's two faces, regular and bold, loaded large with mipmaps so text stays crisp and calm from
/// the smallest label to a full-screen title. Covers Latin, Cyrillic and the signs the game prints.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private const int LoadSize = 96;

    private FontSet(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public static FontSet Load(string folder, Action<string> log)
    {
        var codepoints = Codepoints();
        return new FontSet(Face(Path.Combine(folder, "DejaVuSans.ttf"), codepoints, log), Face(Path.Combine(folder, "DejaVuSans-Bold.ttf"), codepoints, log));
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }

    private static FontFace Face(string path, int[] codepoints, Action<string> log)
    {
        Font font;
        if (File.Exists(path))
        {
            font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
            DropGlyphImages(font);
        }
        else
        {
            log($"The font {path} is missing; text uses the built-in bitmap font.");
            font = Raylib.GetFontDefault();
        }

        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new FontFace(font);
    }

    /// <summary>
    /// Text is drawn from the font's texture alone; the library also keeps a picture of every glyph
    /// in main memory, which nothing here reads, so they are let go once the texture is made.
    /// </summary>
    private static unsafe void DropGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        AddRange(list, 0x20, 0x7E);
        AddRange(list, 0xA0, 0x17F);
        AddRange(list, 0x400, 0x45F);
        AddRange(list, 0x490, 0x491);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x20BD, 0x2190, 0x2192, 0x2212, 0x221E, 0x2605, 0x2665, 0x2713]);
        return list.ToArray();
    }

    private static void AddRange(List<int> list, int first, int last)
    {
        for (var c = first; c <= last; c++)
        {
            list.Add(c);
        }
    }
}
