using System.Globalization;
using Pellora.Game.board;

namespace Pellora.Tools.Levels;

/// <summary>The level files of a folder (N.txt, as the game names them), checked in level order.</summary>
public static class LevelFolder
{
    /// <summary>The levels shipped beside the program.</summary>
    public static string Default => Path.Combine(AppContext.BaseDirectory, "content", "Levels");

    public static List<LevelResult> Check(string dir)
    {
        var results = new List<LevelResult>();
        foreach (var (number, path) in LevelFiles(dir))
        {
            var layout = number == LevelManager.FixedBombsLevel ? Layout(dir, number) : null;
            results.Add(new LevelResult(path, ReadText(path, out var failure) is { } text
                ? LevelCheck.Run(path, text, layout)
                : [new Finding(path, 0, "cannot be read: " + failure)]));
        }

        return results;
    }

    private static IEnumerable<(int Number, string Path)> LevelFiles(string dir)
    {
        var files = new List<(int, string)>();
        foreach (var path in Directory.EnumerateFiles(dir, "*.txt"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (name.All(char.IsAsciiDigit) && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            {
                files.Add((number, path));
            }
        }

        return files.OrderBy(f => f.Item1);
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
