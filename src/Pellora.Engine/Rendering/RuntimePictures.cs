namespace Pellora.Engine.Rendering;

/// <summary>
/// Pictures that arrive while the game runs (friends' avatars), kept as their encoded bytes by name.
/// Sprites name them like any other picture; a window turns the bytes into a texture once, and until
/// a picture is here its drawables are simply not drawn, so whatever lies under them stays in view.
/// </summary>
public sealed class RuntimePictures
{
    /// <summary>The folder of names that only ever come from here, never from the built-in art.</summary>
    public const string Folder = "avatar/";

    private readonly Dictionary<string, Entry> pictures = new(StringComparer.Ordinal);

    public static string Avatar(string id) => Folder + id;

    public static bool Holds(string name) => name.StartsWith(Folder, StringComparison.Ordinal);

    /// <summary>Keeps a picture; one that replaces another under the same name gets a new version, so a window decodes it again.</summary>
    public void Put(string name, byte[] encoded)
    {
        var version = pictures.TryGetValue(name, out var old) ? old.Version + 1 : 1;
        pictures[name] = new Entry(encoded, version);
    }

    public bool Has(string name) => pictures.ContainsKey(name);

    public bool TryGet(string name, out byte[] encoded, out int version)
    {
        if (pictures.TryGetValue(name, out var entry))
        {
            (encoded, version) = (entry.Encoded, entry.Version);
            return true;
        }

        (encoded, version) = ([], 0);
        return false;
    }

    public IEnumerable<string> Names => pictures.Keys;

    private readonly record struct Entry(byte[] Encoded, int Version);
}
