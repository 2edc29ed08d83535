/*
 * Checks which collider a point query returns under parent transforms, layers, switched-off
 * objects and overlaps. The tests build a fresh world, call OverlapPoint without running a frame,
 * and compare the result with the collider they made. BoxUnderTurnedParent supplies the setup for
 * the transform and filter tests, while the overlap test puts two boxes at the origin.
 */
using System.Numerics;
using Pellora.Engine.Input;
using Pellora.Engine.Scene;

namespace Pellora.Engine.Tests.Core;

public sealed class Physics2DTests
{
    // The parent turns the child's 1 x 0.5 box a quarter turn and doubles it: in the world it
    // covers x 9.5..10.5 and y 1..3 around the child's world position (10, 2).
    [Theory]
    [InlineData(10f, 2f, true)]
    [InlineData(10.45f, 2.95f, true)]
    [InlineData(9.55f, 1.05f, true)]
    [InlineData(10.6f, 2f, false)]
    [InlineData(10.9f, 2f, false)]
    [InlineData(10f, 0.9f, false)]
    [InlineData(10f, 3.1f, false)]
    [InlineData(11f, 0f, false)]
    public void APointHitsABoxUnderARotatedScaledParent(float x, float y, bool hit)
    {
        var (world, box) = BoxUnderTurnedParent("Item");

        Assert.Equal(hit ? box : null, world.Physics.OverlapPoint(new Vector2(x, y), "Item"));
    }

    [Theory]
    [InlineData("other layer")]
    [InlineData("hidden")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void OnlyShownEnabledCollidersOnTheAskedLayerAreHit(string how)
    {
        var (world, box) = BoxUnderTurnedParent(how == "other layer" ? "UI" : "Item");
        switch (how)
        {
            case "hidden":
                // Switches off the parent, not the box's own object, so the query has to respect
                // inactive ancestors.
                box.gameObject.Parent!.SetActive(false);
                break;
            case "disabled":
                box.enabled = false;
                break;
            case "destroyed":
                // No frame runs before the query, so the collider has to be gone as soon as this
                // call returns.
                world.DestroyImmediate(box.gameObject);
                break;
        }

        Assert.Null(world.Physics.OverlapPoint(new Vector2(10f, 2f), "Item"));
    }

    [Fact]
    public void TheLastEnabledOfOverlappingCollidersWins()
    {
        var world = TestWorlds.Create();
        var under = world.Create("under").AddComponent(new Collider2D { size = new Vector2(4, 4) });
        var over = world.Create("over").AddComponent(new Collider2D());
        Assert.Same(over, world.Physics.OverlapPoint(Vector2.Zero, "Default"));

        // Switching under off and on puts it behind over in enabling order, so it now wins
        // although it was created first.
        under.enabled = false;
        under.enabled = true;
        Assert.Same(under, world.Physics.OverlapPoint(Vector2.Zero, "Default"));
        Assert.Same(under, world.Physics.OverlapPoint(new Vector2(1.5f, -1.5f), "Default"));
    }

    /// <summary>
    /// The layer is set on the child alone. The child's local (1, 0) doubles to (2, 0), turns to
    /// (0, 2) and lands on (10, 2) once the parent's position is added.
    /// </summary>
    private static (World World, Collider2D Box) BoxUnderTurnedParent(string layer)
    {
        var world = TestWorlds.Create();
        var parent = world.Create("board");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = 90f;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = world.Create("cell", parent);
        child.Layer = layer;
        child.LocalPosition = new Vector3(1, 0, 0);
        var box = child.AddComponent(new Collider2D { size = new Vector2(1f, 0.5f) });
        return (world, box);
    }
}
