using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.play;

namespace Pellora.Game.scene;

/// <summary>
/// What plays on the board when a booster goes off: the bomb swells and bursts, the shovel digs
/// in, the lightning bolt flashes, and the colour mix spins over the board as play begins. Each
/// effect's clip calls its component at the burst and at the end, where the work is done.
/// </summary>
public static class BoostEffects
{
    private const string Layer = "Effects";

    public static void Apply(LevelManager level)
    {
        level.bombBoostEffect = w => Placed(w, "bomb", BoostType.Bomb, BombClip());
        level.shovelBoostEffect = w => Placed(w, "shovel", BoostType.Shovel, ShovelClip());
        level.energyBoostEffect = w => Placed(w, "energy", BoostType.Energy, EnergyClip());
        level.colorMixEffect = ColorMixObject;
    }

    private static SceneObject Placed(World world, string name, BoostType type, AnimationClip clip)
    {
        var root = world.Create(name);
        Sprite(world, root, type, 1.3f);
        root.AddComponent(new BoostAnimation { appearingEffect = EffectTemplates.Appearing, fireworkEffect = EffectTemplates.Firework });
        Play(root, clip);
        return root;
    }

    private static SceneObject ColorMixObject(World world)
    {
        var root = world.Create("ColorMix");
        Sprite(world, root, BoostType.Colorful_bomb, 3f);
        root.AddComponent(new ColorMix
        {
            bombSelection = w => EffectTemplates.Burst(w, "bomb_selection", Rgba.White, 26, 32, 9f),
            boom = Boom,
        });
        Play(root, ColorMixClip());
        return root;
    }

    /// <summary>A wide ring that swells over the board as the mix goes.</summary>
    private static SceneObject Boom(World world)
    {
        var ring = EffectTemplates.Appearing(world);
        ring.Name = "boom";
        ring.LocalScale = new Vector3(3f, 3f, 1f);
        world.Tweens.Scale(ring, new Vector3(9f, 9f, 1f), 0.5f, Ease.easeOutQuad);
        return ring;
    }

    private static void Sprite(World world, SceneObject root, BoostType type, float scale)
    {
        var picture = BoardTemplates.Picture(world, "Sprite", "boost/" + type, 5, root);
        picture.sortingLayerName = Layer;
        picture.gameObject.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static void Play(SceneObject root, AnimationClip clip)
    {
        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.Play(clip.name);
    }

    /// <summary>Drops in with a wobble, swells as its fuse burns down, bursts.</summary>
    private static AnimationClip BombClip()
    {
        var clip = new AnimationClip("bomb");
        Scale(clip, new(0f, 0f), new(0.18f, 1.5f), new(0.3f, 1.25f), new(0.45f, 1.45f), new(0.55f, 1.6f), new(0.7f, 2.4f));
        clip.SetCurve("Sprite", ClipProperty.RotationZ, Curve(new(0f, 0f), new(0.15f, -12f), new(0.3f, 12f), new(0.45f, -10f), new(0.55f, 0f)));
        clip.SetCurve("Sprite", ClipProperty.ColorA, Curve(new(0f, 1f), new(0.55f, 1f), new(0.7f, 0f)));
        clip.AddEvent(0.55f, nameof(BoostAnimation.ShowEffect));
        clip.AddEvent(0.7f, nameof(BoostAnimation.OnFinished));
        return clip;
    }

    /// <summary>Comes down from above, digs in with a turn of the blade, and fades.</summary>
    private static AnimationClip ShovelClip()
    {
        var clip = new AnimationClip("shovel");
        Scale(clip, new(0f, 0.6f), new(0.2f, 1.3f));
        clip.SetCurve("Sprite", ClipProperty.PositionY, Curve(new(0f, 1.8f), new(0.25f, 0f), new(0.45f, -0.15f)));
        clip.SetCurve("Sprite", ClipProperty.RotationZ, Curve(new(0f, 30f), new(0.25f, 20f), new(0.45f, -35f)));
        clip.SetCurve("Sprite", ClipProperty.ColorA, Curve(new(0f, 0f), new(0.1f, 1f), new(0.45f, 1f), new(0.6f, 0f)));
        clip.AddEvent(0.45f, nameof(BoostAnimation.ShowEffect));
        clip.AddEvent(0.6f, nameof(BoostAnimation.OnFinished));
        return clip;
    }

    /// <summary>Flashes in, flickers, and goes out in a bright swell.</summary>
    private static AnimationClip EnergyClip()
    {
        var clip = new AnimationClip("energy");
        Scale(clip, new(0f, 0f), new(0.15f, 1.6f), new(0.3f, 1.35f), new(0.5f, 2.6f));
        clip.SetCurve("Sprite", ClipProperty.ColorA, Curve(new(0f, 1f), new(0.2f, 0.55f), new(0.25f, 1f), new(0.32f, 0.6f), new(0.36f, 1f), new(0.5f, 0f)));
        clip.AddEvent(0.36f, nameof(BoostAnimation.ShowEffect));
        clip.AddEvent(0.5f, nameof(BoostAnimation.OnFinished));
        return clip;
    }

    /// <summary>Grows in spinning, recolours the dots while it turns, and bursts.</summary>
    private static AnimationClip ColorMixClip()
    {
        var clip = new AnimationClip("colorMix");
        Scale(clip, new(0f, 0f), new(0.3f, 3f), new(0.9f, 3.3f), new(1.0f, 4.2f), new(1.2f, 5f));
        clip.SetCurve("Sprite", ClipProperty.RotationZ, Curve(new(0f, 0f), new(1.2f, -540f)));
        clip.SetCurve("Sprite", ClipProperty.ColorA, Curve(new(0f, 1f), new(1.0f, 1f), new(1.2f, 0f)));
        clip.AddEvent(0.3f, nameof(ColorMix.StartAction));
        clip.AddEvent(1.0f, nameof(ColorMix.Explosion));
        clip.AddEvent(1.2f, nameof(ColorMix.OnFinish));
        return clip;
    }

    private static void Scale(AnimationClip clip, params Keyframe[] keys)
    {
        clip.SetCurve("Sprite", ClipProperty.ScaleX, Curve(keys));
        clip.SetCurve("Sprite", ClipProperty.ScaleY, Curve(keys));
    }

    private static AnimationCurve Curve(params Keyframe[] keys) => new(keys);
}
