using System.Globalization;
using Pellora.Engine.Resources;

namespace Pellora.Game.board;

/// <summary>
/// A level named as a player names one, "N" for a shipped level or a path to a level file, read
/// and judged before anything starts, so a command line or a window refuses it up front rather
/// than opening on a level that cannot be played.
/// </summary>
public static class PlayableLevel
{
    /// <summary>Why the level cannot be played, in one line naming it; null when it can.</summary>
    public static string? Problem(string level, IResources resources)
    {
        try
        {
            var (name, text, layout) = Load(level, resources);
            return LevelCheck.Refusal(LevelCheck.Run(name, text, layout))?.Message;
        }
        catch (LevelFormatException refused)
        {
            return refused.Message;
        }
    }

    /// <summary>Whether the text names a level by number ("12", also "0" or "-1", which no level has), not a file.</summary>
    public static bool IsNumber(string level)
    {
        var digits = level.StartsWith('-') ? level[1..] : level;
        return digits.Length > 0 && digits.All(char.IsAsciiDigit);
    }

    /// <summary>The text of a level file given by path.</summary>
    /// <exception cref="LevelFormatException">It is a folder, missing or unreadable.</exception>
    public static string ReadFile(string path)
    {
        if (Directory.Exists(path))
        {
            throw new LevelFormatException(path, 0, "is a folder, not a level file");
        }

        if (!File.Exists(path))
        {
            throw new LevelFormatException(path, 0, "no such level file");
        }

        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new LevelFormatException(path, 0, "cannot be read: " + error.Message);
        }
    }

    private static (string Name, string Text, BombLayout? Layout) Load(string level, IResources resources)
    {
        if (!IsNumber(level))
        {
            return (level, ReadFile(level), null);
        }

        // A number too long to read is still a level number, just one no level has.
        var read = int.TryParse(level, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number);
        if (level.StartsWith('-') || (read && number < 1))
        {
            throw new LevelFormatException("level " + level, 0, "level numbers start at 1");
        }

        if (!read)
        {
            throw new LevelFormatException("level " + level, 0, "there is no such level");
        }

        var name = "Levels/" + number.ToString(CultureInfo.InvariantCulture);
        var text = resources.LoadText(name) ?? throw new LevelFormatException("level " + level, 0, "there is no such level");
        var bombs = "Bombs/" + LevelManager.FixedBombsLevel.ToString(CultureInfo.InvariantCulture);
        return (name, text, number == LevelManager.FixedBombsLevel ? new BombLayout(bombs, resources.LoadText(bombs)) : null);
    }
}
