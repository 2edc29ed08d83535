using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>The firework a celebrating popup fires: a ring of sparks in one of its colours that falls and slows as it fades.</summary>
public static class PopupFireworks
{
    public static Template Of(Rgba[] colours) => world =>
    {
        var made = world.Create("Firework");
        var emitter = made.AddComponent(new ParticleEmitter { gravity = 500f, drag = 1.6f, sortingOrder = PopupLook.ContentOrder + 2 });
        made.AddComponent(new PopupFirework { emitter = emitter, colours = colours });
        return made;
    };
}
