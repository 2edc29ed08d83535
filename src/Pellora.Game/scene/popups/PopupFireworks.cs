using System.Numerics;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene.popups;

/// <summary>
/// The firework a celebrating popup fires: a glowing shell climbs on its trail, then blooms into
/// streaking sparks of one of its colours that slow, droop and fade.
/// </summary>
public static class PopupFireworks
{
    /// <summary>Sparks of <paramref name="size"/> canvas units, drawn at <paramref name="order"/> on the popup's canvas.</summary>
    public static Template Of(Rgba[] colours, int count = 28, float size = 26f, int order = PopupLook.ContentOrder + 2) => world =>
    {
        var made = world.Create("Firework");
        var emitter = made.AddComponent(new ParticleEmitter { gravity = 500f, drag = 1.6f, stretch = 0.07f, sortingOrder = order });
        var shell = UiParts.Image(world, made, "Shell", "comet", new Vector2(size * 1.6f, size * 6f), Vector2.Zero, order);
        var flash = UiParts.Image(world, made, "Flash", "glow", new Vector2(size * 9f, size * 9f), Vector2.Zero, order - 1);
        shell.color = Rgba.Clear;
        flash.color = Rgba.Clear;
        made.AddComponent(new PopupFirework { emitter = emitter, colours = colours, count = count, size = size, shell = shell, flash = flash });
        return made;
    };
}
