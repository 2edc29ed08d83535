using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>The firework a celebrating popup fires: a ring of sparks in one of its colours that falls and slows as it fades.</summary>
public static class PopupFireworks
{
    /// <summary>Sparks of <paramref name="size"/> canvas units, drawn at <paramref name="order"/> on the popup's canvas.</summary>
    public static Template Of(Rgba[] colours, int count = 28, float size = 26f, int order = PopupLook.ContentOrder + 2) => world =>
    {
        var made = world.Create("Firework");
        var emitter = made.AddComponent(new ParticleEmitter { gravity = 500f, drag = 1.6f, sortingOrder = order });
        made.AddComponent(new PopupFirework { emitter = emitter, colours = colours, count = count, size = size });
        return made;
    };
}
