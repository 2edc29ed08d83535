using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;

namespace Pellora.Game.ui;

/// <summary>Shows the level number that the level button three objects up carries in its name ("Level12").</summary>
public sealed class MapLevelNumber1 : Component
{
    protected override void Start()
    {
        var owner = gameObject.Parent?.Parent?.Parent;
        var label = gameObject.GetComponent<TextLabel>();
        if (owner is not null && label is not null)
        {
            label.text = owner.Name.Replace("Level", "", StringComparison.Ordinal);
        }
    }
}
