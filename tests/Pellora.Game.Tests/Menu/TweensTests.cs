/*
 * Checks the entrance movements that the tweens component plays when its object is shown. Shown
 * builds a small world with one icon under a canvas and switches it on, which starts the movement;
 * the tests then let the host run and compare place, scale or opacity at the start and after the
 * end.
 */
using System.Numerics;
using Pellora.Engine.Hosting;
using Pellora.Engine.Rendering;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Menu;

public sealed class TweensTests
{
    /// <summary>
    /// Both coordinates differ from zero, so a movement that ends at the origin can be told from
    /// one that returns here.
    /// </summary>
    private static readonly Vector3 Home = new(100f, 50f, 0f);

    /// <summary>
    /// After the kind come the start, the end, the duration and the delay. For example,
    /// bringToTop_02 starts 40 above home, waits 0.1 and takes 0.7 to arrive. inGameEndScroller and
    /// alphaUpside do not end at home, so the end is given in each row.
    /// </summary>
    [Theory]
    [InlineData(Tweenbuttons.inGameEndScroller, 100f, 50f, 0f, 0f, 0.5f, 0f)]
    [InlineData(Tweenbuttons.slideToLeftSide, 80f, 50f, 100f, 50f, 0.5f, 0f)]
    [InlineData(Tweenbuttons.slideToRightSide, 120f, 50f, 100f, 50f, 0.5f, 0f)]
    [InlineData(Tweenbuttons.bringToTop, 100f, 90f, 100f, 50f, 0.7f, 0f)]
    [InlineData(Tweenbuttons.bringToDown, 100f, 10f, 100f, 50f, 0.7f, 0f)]
    [InlineData(Tweenbuttons.alphaUpside, 100f, 50f, 100f, 0f, 1f, 0f)]
    [InlineData(Tweenbuttons.bringToTop_01, 100f, 90f, 100f, 50f, 0.7f, 0f)]
    [InlineData(Tweenbuttons.bringToTop_02, 100f, 90f, 100f, 50f, 0.7f, 0.1f)]
    [InlineData(Tweenbuttons.bringToTop_03, 100f, 90f, 100f, 50f, 0.7f, 0.2f)]
    [InlineData(Tweenbuttons.bringToTop_04, 100f, 90f, 100f, 50f, 0.7f, 0.3f)]
    [InlineData(Tweenbuttons.bringToTop_05, 100f, 90f, 100f, 50f, 0.7f, 0.4f)]
    [InlineData(Tweenbuttons.slideToRightSide_01, 140f, 50f, 100f, 50f, 0.5f, 1.2f)]
    public void EachEntranceStartsOffItsPlaceAndArrivesInItsTime(Tweenbuttons kind, float fromX, float fromY, float toX, float toY, float time, float delay)
    {
        var (host, target) = Shown(kind);
        Assert.Equal(new Vector3(fromX, fromY, 0f), target.LocalPosition);

        // For bringToTop_02 this stops at 0.1 + 0.35 = 0.45, in mid-movement. The next run adds
        // 0.35 + 0.05 and reaches 0.85, just past the end at 0.8; the extra 0.05 leaves room for
        // whole frames.
        host.RunFor(delay + time * 0.5);
        Assert.NotEqual(new Vector3(toX, toY, 0f), target.LocalPosition);

        host.RunFor(time * 0.5 + 0.05);
        Assert.Equal(new Vector3(toX, toY, 0f), target.LocalPosition);
    }

    [Fact]
    public void TheFadingEntranceFadesInAsItRises()
    {
        var (host, target) = Shown(Tweenbuttons.alphaUpside);
        var image = target.GetComponent<UiImage>()!;
        // The image must already be clear when shown, or it would flash at full strength before
        // fading in.
        Assert.Equal(0f, image.color.a);
        host.RunFor(1.05);
        Assert.Equal(1f, image.color.a);
    }

    [Fact]
    public void TheIconGrowsFromNothingEachTimeItIsShown()
    {
        var (host, target) = Shown(Tweenbuttons.IconScaleLoop);
        Assert.Equal(Vector3.Zero, target.LocalScale);
        host.RunFor(tweens.DefaultTime + 0.05);
        Assert.Equal(Vector3.One, target.LocalScale);

        // Hidden half-way, it shows again from its home, not from where it stopped.
        target.SetActive(false);
        target.SetActive(true);
        Assert.Equal(Vector3.Zero, target.LocalScale);
        Assert.Equal(Home, target.LocalPosition);
    }

    /// <summary>
    /// The target is switched off while its place, image and tween settings are filled in.
    /// Switching it on last makes the entrance begin with all of them set, and leaves the caller at
    /// the starting pose, before any frame has run.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Target) Shown(Tweenbuttons kind)
    {
        var world = new World(new Services { Store = new MemorySettingsStore(), Resources = new MemoryResources() }) { ThrowOnError = true };
        var root = world.Create("Canvas");
        root.AddComponent<Canvas>();
        var target = world.Create("Icon", root);
        target.SetActive(false);
        target.LocalPosition = Home;
        target.AddComponent<UiImage>();
        target.AddComponent(new tweens { buttonTween = kind, selectTweentyep = Tweentype.easeOutBack });
        target.SetActive(true);
        return (new HeadlessHost(world), target);
    }
}
