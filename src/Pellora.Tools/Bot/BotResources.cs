using System.Globalization;
using Pellora.Engine.Resources;

namespace Pellora.Tools.Bot;

/// <summary>
/// The game's text resources with its levels taken from one folder of N.txt files; everything
/// else (bomb layouts and the like) comes from the content beside the program.
/// </summary>
public sealed class BotResources(string levelFolder, IResources rest) : IResources
{
    private const string LevelPrefix = "Levels/";

    private readonly Dictionary<int, string?> levels = [];

    public string Folder { get; } = levelFolder;

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "Levels");

    public string FileOf(int level) => Path.Combine(Folder, level.ToString(CultureInfo.InvariantCulture) + ".txt");

    public string? LoadText(string name)
    {
        if (!name.StartsWith(LevelPrefix, StringComparison.Ordinal))
        {
            return rest.LoadText(name);
        }

        // Only a plain level number may pick the file, so a name can never lead out of the folder.
        if (!int.TryParse(name.AsSpan(LevelPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var level))
        {
            return null;
        }

        if (!levels.TryGetValue(level, out var text))
        {
            var file = FileOf(level);
            levels[level] = text = File.Exists(file) ? File.ReadAllText(file) : null;
        }

        return text;
    }
}
