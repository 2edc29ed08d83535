using Pellora.Desktop.Art;
using Pellora.Engine.Rendering;

namespace Pellora.Desktop.Rendering;

/// <summary>Looks sprites up by name for the drawers and says once in the log which names it does not know.</summary>
internal sealed class SpriteBook(Atlas atlas)
{
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly RuntimeTextures runtime = new();

    public Atlas Atlas { get; } = atlas;

    public bool Find(string? name, Drawable asking, out AtlasSprite sprite)
    {
        if (string.IsNullOrEmpty(name))
        {
            sprite = default;
            return false;
        }

        if (RuntimePictures.Holds(name))
        {
            return runtime.TryGet(name, asking, out sprite);
        }

        if (Atlas.TryGet(name, out sprite))
        {
            return true;
        }

        if (reported.Add(name))
        {
            asking.World.Log.Warning($"No picture named '{name}' (asked for by '{asking.gameObject.Name}'); it is not drawn.");
        }

        return false;
    }

    /// <summary>A picture the renderer itself relies on.</summary>
    public AtlasSprite Own(string name) =>
        Atlas.TryGet(name, out var sprite) ? sprite : throw new InvalidOperationException($"The atlas has no '{name}' picture.");
}
