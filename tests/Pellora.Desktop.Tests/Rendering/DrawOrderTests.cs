/*
 * Checks which renderers DrawOrder collects from a world, in what order, and which mask clips each
 * one. Every test builds its scene in the shared world field through the Canvas and Sprite helpers
 * or directly, then collects once with a new DrawOrder. Order tests compare object names through
 * the Collect helper, while the mask test reads the clips by index. xUnit makes a new instance for
 * each test, so no scene leaks into the next.
 */
using Pellora.Desktop.Rendering;
using Pellora.Engine.Rendering;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;

namespace Pellora.Desktop.Tests.Rendering;

public sealed class DrawOrderTests
{
    private readonly World world = new(new Services { Store = new MemorySettingsStore(), Resources = new MemoryResources() });

    [Fact]
    public void TheWorldComesFirstByLayerThenOrderThenEnableOrderAndTheCanvasesFollowByTheirOrder()
    {
        // The canvas with the higher order is created first, so creation order alone would put
        // top-ui before low-ui and fail the test.
        var top = Canvas("Top", 5);
        var low = Canvas("Low", 1);
        Sprite("effects", "Effects", 0);
        Sprite("board-late", "Board", 2);
        Sprite("default-high", "Default", 9);
        Sprite("board-first", "Board", 2);
        // A layer name that is not known sorts as Default: order 3 puts this sprite between
        // default-negative at -4 and default-high at 9.
        Sprite("unknown-layer", "NoSuchLayer", 3);
        Sprite("default-negative", "Default", -4);
        Sprite("background", "Background", 50);
        Sprite("top-ui", "Default", 0, top);
        Sprite("low-ui", "UI", 0, low);
        Sprite("low-default", "Default", 7, low);

        // Enabled later than board-late, so it goes after it whatever its place in the hierarchy.
        world.Find("board-first")!.SetActive(false);
        world.Find("board-first")!.SetActive(true);

        // Layer outranks order, so background comes first despite its order of 50. The same holds
        // inside a canvas: low-default with order 7 precedes low-ui with order 0, because Default
        // comes before UI.
        Assert.Equal(
            ["background", "default-negative", "unknown-layer", "default-high", "board-late", "board-first", "effects", "low-default", "low-ui", "top-ui"],
            Collect(drawWorld: true));
    }

    [Fact]
    public void WithoutACameraOnlyTheCanvasesAreDrawn()
    {
        Sprite("in-world", "Default", 0);
        Sprite("in-canvas", "Default", 0, Canvas("Hud", 0));

        Assert.Equal(["in-canvas"], Collect(drawWorld: false));
    }

    [Fact]
    public void AnInterfaceImageOutsideACanvasOrUnderADisabledCanvasIsNotDrawn()
    {
        world.Create("loose").AddComponent(new UiImage());
        var hidden = Canvas("Hidden", 0);
        var inner = world.Create("inner", hidden);
        inner.AddComponent(new UiImage());
        var shown = Canvas("Shown", 0);
        var nested = world.Create("nested", world.Create("group", shown));
        nested.AddComponent(new UiImage());
        // The canvas is disabled only after its image was added, and the image itself stays
        // enabled, so it is the canvas's state at collection that hides it. The nested image is
        // still drawn with a plain object between it and its canvas.
        hidden.GetComponent<Canvas>()!.enabled = false;

        Assert.Equal(["nested"], Collect(drawWorld: true));
    }

    [Fact]
    public void WhatLiesUnderAMaskIsClippedToItsNearestMaskButTheLayerItSparesIsNot()
    {
        var board = world.Create("board");
        var mask = board.AddComponent(ClipRect.Around(new System.Numerics.Vector2(4f, 4f)));
        // The outer mask lets the Board layer through, so edge has no clip while dot, on Default,
        // is clipped. The picture is on Board too, but its nearest mask is the swatch's, which was
        // given no layer to spare.
        mask.spares = "Board";
        var swatch = world.Create("swatch", board);
        var inner = swatch.AddComponent(ClipRect.Around(new System.Numerics.Vector2(1f, 1f)));
        Sprite("dot", "Default", 0, world.Create("cell", board));
        Sprite("edge", "Board", 0, board);
        Sprite("picture", "Board", 1, swatch);
        Sprite("free", "Default", 1);

        var order = new DrawOrder();
        order.Collect(world, drawWorld: true);
        // Clips are looked up by object name, so names must differ among the drawn objects:
        // ToDictionary throws on a duplicate key.
        var clips = Enumerable.Range(0, order.Count).ToDictionary(i => order[i].gameObject.Name, order.Clip);

        Assert.Same(mask, clips["dot"]);
        Assert.Null(clips["edge"]);
        Assert.Same(inner, clips["picture"]);
        Assert.Null(clips["free"]);
    }

    private SceneObject Canvas(string name, int order)
    {
        var root = world.Create(name);
        root.AddComponent(new Canvas { sortingOrder = order });
        return root;
    }

    /// <summary>
    /// The component is added at once, so the order of calls to this helper is also the order in
    /// which the sprites are first enabled.
    /// </summary>
    private void Sprite(string name, string layer, int order, SceneObject? parent = null) =>
        world.Create(name, parent).AddComponent(new SpriteRenderer { sortingLayerName = layer, sortingOrder = order });

    private List<string> Collect(bool drawWorld)
    {
        var order = new DrawOrder();
        order.Collect(world, drawWorld);
        var names = new List<string>();
        for (var i = 0; i < order.Count; i++)
        {
            names.Add(order[i].gameObject.Name);
        }

        return names;
    }
}
