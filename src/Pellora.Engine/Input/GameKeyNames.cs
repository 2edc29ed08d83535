namespace Pellora.Engine.Input;

/// <summary>The keys as scripts write them: the back key is "Escape", the rest by their own names.</summary>
public static class GameKeyNames
{
    /// <summary>Every key's name, in the order of <see cref="GameKey"/>, for a message that lists them.</summary>
    public static readonly string[] All = [.. Enum.GetValues<GameKey>().Select(Name)];

    public static string Name(GameKey key) => key == GameKey.Back ? "Escape" : key.ToString();

    public static bool TryParse(string text, out GameKey key)
    {
        var index = Array.IndexOf(All, text);
        key = index < 0 ? GameKey.Back : (GameKey)index;
        return index >= 0;
    }

    /// <summary>"Escape, Left, ... or Enter", for the refusal of a name that is none of them.</summary>
    public static string Listed() => string.Join(", ", All[..^1]) + " or " + All[^1];
}
