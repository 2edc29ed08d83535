using Pellora.Engine.Scene;

namespace Pellora.Engine.Rendering;

/// <summary>Something the host draws, in sorting layer and order. Holds data only.</summary>
public abstract class Drawable : Component
{
    public string sortingLayerName { get; set; } = "Default";

    public int sortingOrder { get; set; }

    public Rgba color { get; set; } = Rgba.White;

    protected internal override void OnEnable() => World.Drawables.Add(this);

    protected internal override void OnDisable() => World.Drawables.Remove(this);
}
