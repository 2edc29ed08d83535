using System.Numerics;
using Pellora.Engine.Animation;
using Pellora.Engine.Input;
using Pellora.Engine.Rendering;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.ui;

namespace Pellora.Game.scene;

/// <summary>The board's prefabs: cells, layers and obstacles, the dot, the flower, the markers.</summary>
public static class BoardTemplates
{
    /// <summary>
    /// Built once and handed to each dot's Item as the same array, so a change made through one dot
    /// would show in them all.
    /// </summary>
    private static readonly SelectedDots[] Styles = DotStyles.Build();

    public static void Apply(LevelManager level)
    {
        level.squarePrefab = Cell;
        // Order 1 keeps the block behind the dot's picture, which has order 2, while the obstacles
        // with order 3 cover the dot.
        level.blockPrefab = w => Layer(w, "Block", "block", 1);
        level.wireBlockPrefab = Cage;
        level.solidBlockPrefab = w => Layer(w, "SolidBlock", "solid", 3);
        level.undesroyableBlockPrefab = w => Layer(w, "UndestroyableBlock", "undestroyable", 3);
        level.thrivingBlockPrefab = Thriving;
        level.itemPrefab = Dot;
        level.arrowPrefab = Arrow;
        level.flower = FlowerObject;
        // Order 7 is the highest used here, so the cursor stays in front of dots, arrows and
        // glows.
        level.cursorPrefab = w => Picture(w, "KeyCursor", "cursor", 7).gameObject;
        // The same four sprites, in the same order, as InitScript.collectedIngredients lists; a
        // change to one list needs checking against the other.
        level.ingrediendSprites = ["ingredient/0", "ingredient/1", "ingredient/2", "ingredient/3"];
    }

    /// <summary>An object showing one picture, the shape most board pieces take.</summary>
    public static SpriteRenderer Picture(World world, string name, string sprite, int order, SceneObject? parent = null)
    {
        var renderer = world.Create(name, parent).AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return renderer;
    }

    private static SceneObject Cell(World world)
    {
        var cell = Picture(world, "Square", "square", 0).gameObject;
        var highlight = Picture(world, "Highlight", "square", 1, cell);
        // The highlight lies over the cell with the same picture, so it starts fully transparent
        // and shows only once it is given a colour.
        highlight.color = Rgba.Clear;
        // The field is filled before the component is added, so the Square already has its
        // highlight when it wakes.
        var square = new Square { highlight = highlight };
        cell.AddComponent(square);
        // Wider than the dot's 1.2 box: with a dot centred on the cell, a point 0.7 to the side of
        // the centre hits the cell but misses the dot.
        cell.AddComponent(new Collider2D { size = new Vector2(1.6f, 1.6f) });
        return cell;
    }

    /// <summary>
    /// Obstacles carry a Square as the cell does, but without a highlight or a collider, so code
    /// handling a Square cannot count on either.
    /// </summary>
    private static SceneObject Layer(World world, string name, string sprite, int order)
    {
        var layer = Picture(world, name, sprite, order).gameObject;
        layer.AddComponent<Square>();
        return layer;
    }

    /// <summary>The cage's lattice with its strength on a badge at the lower right, clear of the dot.</summary>
    private static SceneObject Cage(World world)
    {
        var cage = Layer(world, "Cage", "cage", 3);
        var badge = Picture(world, "Badge", "cageBadge", 5, cage).gameObject;
        badge.LocalPosition = new Vector3(0.5f, -0.5f, -0.01f);
        badge.LocalScale = new Vector3(0.56f, 0.56f, 1f);
        var label = world.Create("Text", badge).AddComponent<TextLabel>();
        // The text hangs under the badge, whose scale of 0.56 shrinks it as well: 0.62 comes out
        // at about 0.35.
        label.fontSize = 0.62f;
        label.bold = true;
        label.sortingOrder = 6;
        badge.AddComponent(new CageBadge { text = label });
        return cage;
    }

    private static SceneObject Thriving(World world)
    {
        var moss = Layer(world, "ThrivingBlock", "thriving", 3);
        moss.AddComponent<MossWobble>();
        return moss;
    }

    private static SceneObject Dot(World world)
    {
        var dot = world.Create(LevelManager.ItemObjectName);
        dot.Layer = "Item";
        dot.AddComponent(new Collider2D { size = new Vector2(1.2f, 1.2f) });
        var picture = world.Create("Sprite", dot);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = 2;
        var mark = Picture(world, "Mark", DotMark.Marks[0], 3, picture);
        mark.enabled = false;
        var animator = dot.AddComponent<Animator>();
        animator.AddState("appear", Appear());
        animator.AddState("stop", Squash());
        animator.AddState("tip", Pulse("tip", 0.5f, 1.18f));
        animator.AddState(TipsManager.CalmTip, Pulse(TipsManager.CalmTip, 1.2f, 1.08f));
        var item = new Item
        {
            sprRenderer = renderer,
            anim = animator,
            dotsType = Styles,
            packageItems = Packages(world),
            ChocoBombItems = ["chocobomb"],
            bombSelection = Glow,
            arrowMarker = Arrow,
            timeBonus = TimeBonus,
        };
        dot.AddComponent(item);
        // Smaller between a striped dot's chevrons, so the two never run into each other.
        mark.gameObject.AddComponent(new DotMark { item = item, mark = mark, stripedScale = 0.72f });
        animator.SetTrigger("appear");
        return dot;
    }

    /// <summary>
    /// The gift boxes of the style the player chose. The style only changes on the map, and every
    /// level builds its dots afresh, so reading it when the dot is made is enough.
    /// </summary>
    private static string[] Packages(World world)
    {
        // The chosen index goes straight into Names, so Chosen must return a value below the
        // length it is given, or making a dot throws.
        var style = DotStyles.Names[SelectedDots.Chosen(world.Store, DotStyles.Names.Length)];
        // Numbers run from 0 to 5, so a new style needs all six pictures.
        return [.. Enumerable.Range(0, 6).Select(c => $"package/{style}/{c}")];
    }

    /// <summary>The dot grows in, then tells the dot it has appeared.</summary>
    private static AnimationClip Appear()
    {
        var clip = new AnimationClip("appear");
        // Overshoots to 1.08 at 0.18 seconds and settles at 1 by 0.26, the moment of the event, so
        // the dot has its full size when SetAppeared is called.
        var grow = new AnimationCurve(new Keyframe(0f, 0.2f), new Keyframe(0.18f, 1.08f), new Keyframe(0.26f, 1f));
        clip.SetCurve("Sprite", ClipProperty.ScaleX, grow);
        clip.SetCurve("Sprite", ClipProperty.ScaleY, grow);
        clip.AddEvent(0.26f, "SetAppeared");
        return clip;
    }

    /// <summary>A short squash when a falling dot lands.</summary>
    private static AnimationClip Squash()
    {
        var clip = new AnimationClip("stop");
        // At 0.07 seconds the dot is 1.12 wide and 0.86 high, which nearly keeps its area (about
        // 0.96). Both curves return to 1 so that no distortion remains.
        clip.SetCurve("Sprite", ClipProperty.ScaleX, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.07f, 1.12f), new Keyframe(0.18f, 1f)));
        clip.SetCurve("Sprite", ClipProperty.ScaleY, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.07f, 0.86f), new Keyframe(0.18f, 1f)));
        return clip;
    }

    /// <summary>The hint: a gentle pulse that points the idle player at a move; the calm one is slower and smaller.</summary>
    private static AnimationClip Pulse(string name, float length, float peak)
    {
        var clip = new AnimationClip(name);
        // The peak falls halfway: "tip" reaches 1.18 at 0.25 seconds and is back at 1 by 0.5.
        // Equal ends let the pulse repeat without a jump.
        var pulse = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(length / 2f, peak), new Keyframe(length, 1f));
        clip.SetCurve("Sprite", ClipProperty.ScaleX, pulse);
        clip.SetCurve("Sprite", ClipProperty.ScaleY, pulse);
        return clip;
    }

    /// <summary>The time bonus badge; once its dot is cleared it floats up and fades out.</summary>
    private static SceneObject TimeBonus(World world)
    {
        var marker = world.Create(Item.TimeBonusName);
        Picture(world, "Badge", "timeBonus", 5, marker);
        var fly = new AnimationClip("5secfly");
        fly.SetCurve("Badge", ClipProperty.PositionY, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.8f, 1.4f)));
        var swell = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 1.5f), new Keyframe(0.8f, 1.2f));
        fly.SetCurve("Badge", ClipProperty.ScaleX, swell);
        fly.SetCurve("Badge", ClipProperty.ScaleY, swell);
        // Opaque for the first 0.4 seconds, then fading to nothing by 0.8, just as the rise ends.
        fly.SetCurve("Badge", ClipProperty.ColorA, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.4f, 1f), new Keyframe(0.8f, 0f)));
        // The state is only registered here; unlike the dot's "appear", nothing in this method
        // triggers it.
        marker.AddComponent<Animator>().AddState("5secfly", fly);
        return marker;
    }

    /// <summary>
    /// Serves both as the level's arrowPrefab and as each Item's arrowMarker, so a change here
    /// affects both.
    /// </summary>
    private static SceneObject Arrow(World world) => Picture(world, "Arrow", "arrow", 5).gameObject;

    private static SceneObject Glow(World world) => Picture(world, "Glow", "glow", 6).gameObject;

    private static SceneObject FlowerObject(World world)
    {
        var renderer = Picture(world, "Flower", "flower", 0);
        // Its order of 0 equals the cell's, so its place in front of the board rests on this
        // sorting layer.
        renderer.sortingLayerName = "Effects";
        var made = renderer.gameObject;
        made.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        made.AddComponent(new Flower { sprite = renderer });
        return made;
    }
}
