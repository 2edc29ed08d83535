using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Input;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>
/// The level coin and the current-level marker the map puts on its slots. A coin is laid out in
/// its own units, two across, and set down at a scale that makes it 1.1 world units wide.
/// </summary>
public static class MapButtons
{
    private const float CoinScale = 0.55f;

    /// <summary>The goal badges in the order <see cref="MapTargetIcon"/> picks them.</summary>
    private static readonly string[] GoalBadges =
    [
        "map/goal/score", "map/goal/collect", "map/goal/items", "map/goal/blocks", "map/goal/time", "map/goal/cages", "map/goal/bombs",
    ];

    public static SceneObject LevelButton(World world)
    {
        var root = world.Create("Level");
        root.LocalScale = new Vector3(CoinScale, CoinScale, 1f);
        var coin = Sprite(world, root, "map/coin", 10);
        root.AddComponent(new Collider2D { size = new Vector2(2.1f, 2.1f) });

        // The number sits three objects down, where its label finds the level in the coin's name.
        var plate = world.Create("Plate", world.Create("Face", root));
        var number = world.Create("Number", plate);
        number.LocalPosition = new Vector3(0f, 0.02f, 0f);
        var label = number.AddComponent(new TextLabel
        {
            fontSize = ui.LevelButton.NumberSize,
            bold = true,
            color = Rgba.White,
            outlineColor = Rgba.Hex("#8A5316"),
            maxWidth = 1.55f,
            sortingOrder = 12,
        });
        number.AddComponent<MapLevelNumber1>();

        var stars = new[] { Star(world, root, "Star1", -0.88f, 1.18f, 20f), Star(world, root, "Star2", 0f, 1.42f, 0f), Star(world, root, "Star3", 0.88f, 1.18f, -20f) };
        var padlock = world.Create("Lock", root);
        padlock.LocalPosition = new Vector3(0.68f, -0.6f, 0f);
        Sprite(world, padlock, "map/lock", 14);

        var badge = world.Create("TargetIcon", root);
        badge.LocalPosition = new Vector3(-0.74f, -0.66f, 0f);
        Sprite(world, badge, "map/goal/score", 14);
        badge.AddComponent(new MapTargetIcon { sprites = GoalBadges });

        root.AddComponent(new ui.LevelButton
        {
            coin = coin,
            levelNumber = label,
            star1 = stars[0],
            star2 = stars[1],
            star3 = stars[2],
            lockImage = padlock,
        });
        return root;
    }

    /// <summary>A pin bobbing above the coin and a ring breathing around it.</summary>
    public static SceneObject Marker(World world)
    {
        var root = world.Create("Marker");
        // The pin's tip rests just above the coin, so it never reaches the coin next along the path.
        var pin = world.Create("Pin", root);
        pin.LocalPosition = new Vector3(0f, -0.75f, 0f);
        pin.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        Sprite(world, pin, "map/pin", 20);
        Loop(pin, "bob", 1.2f, 0f, (ClipProperty.PositionY, -0.75f, -0.55f));

        var ring = world.Create("Ring", root);
        ring.LocalPosition = new Vector3(0f, -2.4f, 0f);
        Sprite(world, ring, "map/ring", 9);
        Loop(ring, "pulse", 1.1f, 2.6f, (ClipProperty.ScaleX, 1f, 1.14f), (ClipProperty.ScaleY, 1f, 1.14f), (ClipProperty.ColorA, 1f, 0.45f));
        return root;
    }

    private static SceneObject Star(World world, SceneObject parent, string name, float x, float y, float turn)
    {
        var star = world.Create(name, parent);
        star.LocalPosition = new Vector3(x, y, 0f);
        star.LocalRotation = turn;
        Sprite(world, star, "map/star", 13);
        return star;
    }

    private static SpriteRenderer Sprite(World world, SceneObject target, string sprite, int order) =>
        target.AddComponent(new SpriteRenderer { sprite = sprite, sortingOrder = order });

    /// <summary>
    /// Swings each property from its rest value to its far value and back, for ever, easing at both
    /// ends; while motion is reduced it swings over <paramref name="calmPeriod"/> instead, or rests
    /// where that is 0.
    /// </summary>
    private static void Loop(SceneObject target, string name, float period, float calmPeriod, params (ClipProperty Property, float From, float To)[] swings)
    {
        var player = target.AddComponent<ClipPlayer>();
        player.AddClip(Swing(name, period, swings, still: false));
        player.AddClip(Swing(name + "Calm", calmPeriod > 0f ? calmPeriod : 1f, swings, still: calmPeriod <= 0f));
        player.Play(name);
        target.AddComponent(new CalmLoop { player = player, lively = name, calm = name + "Calm" });
    }

    private static AnimationClip Swing(string name, float period, (ClipProperty Property, float From, float To)[] swings, bool still)
    {
        var clip = new AnimationClip(name) { wrapMode = WrapMode.Loop };
        foreach (var (property, from, to) in swings)
        {
            clip.SetCurve("", property, new AnimationCurve(new Keyframe(0f, from), new Keyframe(period / 2f, still ? from : to), new Keyframe(period, from)));
        }

        return clip;
    }
}
