using System.Globalization;
using Pellora.Engine.Resources;

namespace Pellora.Tools.Game;

/// <summary>Level N from DIR/N.txt where that file exists; every other resource is left to the shipped content.</summary>
public sealed class LevelFolderResources(string folder) : IResources
{
    private const string Prefix = "Levels/";

    public string? LoadText(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal)
            || !int.TryParse(name.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return null;
        }

        var path = Path.Combine(folder, number.ToString(CultureInfo.InvariantCulture) + ".txt");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
