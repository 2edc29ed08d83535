using System.Globalization;
using Pellora.Game.board;

namespace Pellora.Tools.Levels;

/// <summary>The level files of a folder (N.txt, as the game names them), checked in level order.</summary>
public static class LevelFolder
{
    /// <summary>The levels shipped beside the program.</summary>
    public static string Default => Path.Combine(AppContext.BaseDirectory, "content", "Levels");

    public static List<LevelResult> Check(string dir) => [.. LevelFiles(dir).Select(file => Check(dir, file.Number, file.Path))];

    /// <summary>One file; named N.txt it is judged as level N, with the bomb layout that level has.</summary>
    public static LevelResult CheckFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var number = Path.GetExtension(path) == ".txt" && Numbered(name, out var n) ? n : 0;
        return Check(Path.GetDirectoryName(path) is { Length: > 0 } dir ? dir : ".", number, path);
    }

    public static IEnumerable<(int Number, string Path)> LevelFiles(string dir)
    {
        var files = new List<(int, string)>();
        foreach (var path in Directory.EnumerateFiles(dir, "*.txt"))
        {
            if (Numbered(Path.GetFileNameWithoutExtension(path), out var number))
            {
                files.Add((number, path));
            }
        }

        return files.OrderBy(f => f.Item1);
    }

    private static bool Numbered(string name, out int number) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out number) && name.All(char.IsAsciiDigit);

    private static LevelResult Check(string dir, int number, string path)
    {
        var layout = number == LevelManager.FixedBombsLevel ? Layout(dir, number) : null;
        return new LevelResult(path, ReadText(path, out var failure) is { } text
            ? LevelCheck.Run(path, text, layout)
            : [new Finding(path, 0, "cannot be read: " + failure)]);
    }

    /// <summary>The game reads the layout of level N as the resource "Bombs/N", beside the levels folder.</summary>
    private static BombLayout Layout(string dir, int number)
    {
        var full = Path.GetFullPath(Path.Combine(dir, "..", "Bombs", number.ToString(CultureInfo.InvariantCulture) + ".txt"));
        var shown = Path.IsPathRooted(dir) ? full : Path.GetRelativePath(Directory.GetCurrentDirectory(), full);
        return new BombLayout(shown, ReadText(full, out _));
    }

    private static string? ReadText(string path, out string? failure)
    {
        try
        {
            failure = null;
            return File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            failure = error.Message;
            return null;
        }
    }
}
