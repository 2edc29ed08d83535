using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.play;

namespace Pellora.Game.scene;

/// <summary>
/// The effects of clearing: bursts, the sweep flash, the striped decoration, the dot's destroy
/// clips, the flower's trail and the obstacles' cracks. The board's prefabs get their effect
/// parts here, on top of what the board templates build.
/// </summary>
public static class EffectTemplates
{
    private const string Layer = "Effects";

    private static readonly SelectedDots[] Styles = DotStyles.Build();

    public static void Apply(LevelManager level)
    {
        level.itemsEffects = Enumerable.Range(0, 6).Select(c => (Template?)(w => DotBurst(w, c))).ToArray();
        level.stripesEffect = SweepFlash;
        if (level.itemPrefab is { } dot)
        {
            level.itemPrefab = w => DressDot(dot(w));
        }

        if (level.squarePrefab is { } cell)
        {
            level.squarePrefab = w => DressCell(cell(w));
        }

        if (level.flower is { } flower)
        {
            level.flower = w => DressFlower(flower(w));
        }
    }

    private static SceneObject DressDot(SceneObject dot)
    {
        var item = dot.GetComponent<Item>();
        if (item is not null)
        {
            item.fireworkEffect = Firework;
            item.appearingEffect = Appearing;
            item.stripesWrappEffect = StripesWrapp;
        }

        var animator = dot.GetComponent<Animator>();
        animator?.AddState("destroy", Vanish("destroy", 0.22f, "OnDestroyAnimationEnd"));
        animator?.AddState("disAppear", Vanish("disAppear", 0.5f, null));
        return dot;
    }

    private static SceneObject DressCell(SceneObject cell)
    {
        var square = cell.GetComponent<Square>();
        if (square is not null)
        {
            square.iceEffect = w => Burst(w, "IceCrack", Rgba.Hex("#DDF2FF"), 6, 8, 3f);
            square.burstEffect = w => Burst(w, "ThrivingBurst", Rgba.Hex("#5FAF5A"), 10, 12, 4f);
        }

        return cell;
    }

    private static SceneObject DressFlower(SceneObject made)
    {
        var trail = made.World.Create("Trail", made);
        var emitter = trail.AddComponent<ParticleEmitter>();
        emitter.sortingLayerName = Layer;
        emitter.gravity = 0f;
        if (made.GetComponent<Flower>() is { } flower)
        {
            flower.particles = emitter;
        }

        return made;
    }

    /// <summary>A cleared dot's pop, in the colour of the dot style the player chose.</summary>
    private static SceneObject DotBurst(World world, int colour)
    {
        var style = Styles[SelectedDots.Chosen(world.Store, Styles.Length)];
        return Burst(world, "ItemBurst", style.item_Colors[colour], 8, 12, 5f, 0.5f);
    }

    internal static SceneObject Firework(World world) => Burst(world, "Firework", Rgba.White, 24, 30, 7f);

    /// <param name="size">Sparks' width in world units; a dot's pop throws them large enough to read as pieces of the dot.</param>
    internal static SceneObject Burst(World world, string name, Rgba tint, int min, int max, float speed, float size = 0.25f)
    {
        var burst = world.Create(name);
        var emitter = burst.AddComponent<ParticleEmitter>();
        emitter.sortingLayerName = Layer;
        burst.AddComponent(new ParticleBurst { emitter = emitter, tint = tint, minCount = min, maxCount = max, speed = speed, size = size });
        return burst;
    }

    /// <summary>
    /// A bright line across the swept row, in two layers: a white-hot core and a warm glow as wide as a
    /// dot that swells as both fade, so the sweep reads at a glance over a busy board. It is stretched
    /// to the board and turned for a column where it is shown.
    /// </summary>
    private static SceneObject SweepFlash(World world)
    {
        var flash = world.Create("StripesFlash");
        var glow = BoardTemplates.Picture(world, "Glow", "beam", 0, flash);
        glow.gameObject.LocalScale = new Vector3(1f, 1.8f, 1f);
        glow.sortingLayerName = Layer;
        glow.color = new Rgba(1f, 0.93f, 0.62f, 1f);
        world.Tweens.Scale(glow.gameObject, new Vector3(1f, 2.8f, 1f), 0.25f, Ease.easeOutQuad);
        world.Tweens.Fade(glow, 0f, 0.25f);
        var core = BoardTemplates.Picture(world, "Core", "beam", 1, flash);
        core.gameObject.LocalScale = new Vector3(1f, 1f, 1f);
        core.sortingLayerName = Layer;
        core.color = Rgba.White;
        world.Tweens.Fade(core, 0f, 0.25f, Ease.easeInQuad);
        return flash;
    }

    /// <summary>A ring that swells and fades where a dot turns striped.</summary>
    internal static SceneObject Appearing(World world)
    {
        var picture = BoardTemplates.Picture(world, "AppearingEffect", "ring", 0);
        var ring = picture.gameObject;
        ring.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        picture.sortingLayerName = Layer;
        world.Tweens.Scale(ring, new Vector3(1.8f, 1.8f, 1f), 0.5f, Ease.easeOutQuad);
        world.Tweens.Fade(picture, 0f, 0.5f);
        return ring;
    }

    /// <summary>Two white chevrons above and below the dot, pointing along its sweep, and a pale band between them.</summary>
    private static SceneObject StripesWrapp(World world)
    {
        var root = world.Create("StripesWrapp");
        var top = Piece(world, root, "TopArrow", "arrow", new Vector3(0f, 0.3f, 0f), new Vector3(0.55f, 0.55f, 1f));
        top.LocalRotation = 180f;
        var bottom = Piece(world, root, "BottomArrow", "arrow", new Vector3(0f, -0.3f, 0f), new Vector3(0.55f, 0.55f, 1f));
        var lines = Piece(world, root, "Lines", "white", Vector3.Zero, new Vector3(0.14f, 0.8f, 1f));
        var band = lines.GetComponent<SpriteRenderer>()!;
        band.color = Rgba.White.WithAlpha(0.3f);
        band.sortingOrder = 4;
        root.AddComponent(new StripesWrappEffect
        {
            topArrow = top,
            bottomArrow = bottom,
            lines = lines,
            bombSelection1 = SoftGlow,
            offset = 0.08f,
        });
        return root;
    }

    private static SceneObject SoftGlow(World world)
    {
        var glow = world.Create("Glow");
        var inner = Piece(world, glow, "Sprite", "glow", Vector3.Zero, new Vector3(0.3f, 0.3f, 1f));
        var picture = inner.GetComponent<SpriteRenderer>()!;
        picture.color = Rgba.White.WithAlpha(0.45f);
        picture.sortingOrder = 1;
        return glow;
    }

    private static SceneObject Piece(World world, SceneObject parent, string name, string sprite, Vector3 at, Vector3 scale)
    {
        var piece = world.Create(name, parent);
        piece.LocalPosition = at;
        piece.LocalScale = scale;
        piece.AddComponent<SpriteRenderer>().sprite = sprite;
        return piece;
    }

    /// <summary>The dot's picture pops a little larger, then shrinks away; the end may tell the dot.</summary>
    private static AnimationClip Vanish(string name, float length, string? endEvent)
    {
        var clip = new AnimationClip(name);
        var shrink = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(length * 0.3f, 1.15f), new Keyframe(length, 0f));
        clip.SetCurve("Sprite", ClipProperty.ScaleX, shrink);
        clip.SetCurve("Sprite", ClipProperty.ScaleY, shrink);
        if (endEvent is not null)
        {
            clip.AddEvent(length, endEvent);
        }

        return clip;
    }
}
