/*
 * Builds the tutorial animations in a headless world and checks both their timing and what they
 * draw. Timing is tested by running the host and reading the TutorialAnimation clock; content is
 * tested by calling Pose on the DemoScene with a chosen phase from 0 to 1, which needs no running
 * time. Build prepares the world for the tests, and Drawn lists the images that can be seen.
 */
using Pellora.Engine.Hosting;
using Pellora.Engine.Rendering;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.play;
using Pellora.Game.scene;

namespace Pellora.Game.Tests.Tutorials;

public sealed class TutorialAnimationsTests
{
    public static TheoryData<AnimationNames> All() => new(Enum.GetValues<AnimationNames>());

    [Theory]
    [MemberData(nameof(All))]
    public void Each_animation_builds_headless_shows_its_sprites_and_loops(AnimationNames name)
    {
        var (host, root) = Build(name);
        var clock = root.GetComponent<TutorialAnimation>()!;

        Assert.Equal(name.ToString(), root.Name);
        clock.Play(true);
        // Half a duration puts the phase near 0.5; the range leaves room for whole frames.
        host.RunFor(clock.duration * 0.5);
        var shown = root.GetComponentInChildren<DemoScene>()!;
        Assert.InRange(shown.posedPhase, 0.4f, 0.6f);
        Assert.Contains(Drawn(root), image => image.sprite!.StartsWith("dot/", StringComparison.Ordinal));
        var handShown = false;
        // The hand need not be visible at any one phase, so the whole pass is swept in steps of
        // 0.01 and one sighting is enough.
        for (var phase = 0f; phase <= 1f; phase += 0.01f)
        {
            shown.Pose(phase);
            handShown |= Drawn(root).Exists(image => image.sprite == DemoLayout.HandSprite);
        }

        Assert.True(handShown, "the hand shows where the player acts");

        // 0.5 and 1.7 durations make 2.2: two full passes and a phase near 0.2. This also needs
        // the sweep above to leave the clock untouched.
        host.RunFor(clock.duration * 1.7);
        Assert.Equal(2, clock.passes);
        Assert.True(clock.playing);
        Assert.InRange(clock.phase, 0.1f, 0.3f);
    }

    [Fact]
    public void The_three_dot_chain_is_selected_then_popped_and_refilled_by_the_end_of_the_pass()
    {
        var (_, root) = Build(AnimationNames.three_connect);
        var scene = root.GetComponent<DemoScene>()!;
        // Indexes into scene.dots, also used by Shows.
        int[] chain = [6, 7, 8];

        scene.Pose(0.26f);
        // The slash in the prefix matters: "dotSel/" does not start with "dot/", so the last check
        // below also proves that no dot is left selected.
        Assert.All(chain, cell => Assert.StartsWith("dotSel/", scene.dots[cell].sprite));

        scene.Pose(0.45f);
        Assert.All(chain, cell => Assert.False(scene.Shows(cell)));

        scene.Pose(0.8f);
        Assert.All(chain, cell => Assert.True(scene.Shows(cell)));
        Assert.All(Enumerable.Range(0, scene.dots.Count), cell => Assert.StartsWith("dot/", scene.dots[cell].sprite));
    }

    [Fact]
    public void The_ingredient_reaches_the_bottom_row_before_it_is_collected()
    {
        var (_, root) = Build(AnimationNames.collect);
        var scene = (CollectDemo)root.GetComponent<DemoScene>()!;
        // The expected order is the ingredient's fall to the last row, its pop, then the fall of
        // an ordinary dot into the same cell. Single fails the test if the cell pops more than
        // once or not at all.
        var falls = scene.EventsOf(scene.ingredientCell).Where(e => e.kind == DemoEventKind.Fall).ToList();
        var pop = scene.EventsOf(scene.ingredientCell).Single(e => e.kind == DemoEventKind.Pop);

        Assert.Equal(DemoScene.IngredientDot, falls[0].colour);
        Assert.Equal(scene.rows - 1, falls[0].row);
        Assert.True(falls[0].at < pop.at);
        Assert.True(falls[1].at > pop.at && falls[1].colour >= 0, "a new dot takes the ingredient's place");
    }

    [Fact]
    public void The_bomb_counts_down_after_the_first_move_and_goes_with_the_chain_through_it()
    {
        var (_, root) = Build(AnimationNames.bomb);
        var scene = (BombDemo)root.GetComponent<DemoScene>()!;

        // The phases stand before the first move, after it, and near the end of the pass. At the
        // end the label is judged by its alpha, not by its text.
        scene.Pose(0.05f);
        Assert.Equal("4", scene.timer!.text);
        scene.Pose(0.6f);
        Assert.Equal("3", scene.timer.text);
        Assert.True(scene.Shows(scene.bomb));
        scene.Pose(0.99f);
        Assert.Equal(0f, scene.timer.color.a);
    }

    internal static (HeadlessHost Host, SceneObject Root) Build(AnimationNames name)
    {
        var world = new World(new Services { Store = new MemorySettingsStore(), Resources = new MemoryResources() }) { ThrowOnError = true };
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var root = TutorialAnimations.Build(world, canvas, name);
        var host = new HeadlessHost(world);
        // One frame is run first, so tests get a world that has already been stepped.
        host.Step();
        return (host, root);
    }

    private static List<UiImage> Drawn(SceneObject root)
    {
        var found = new List<UiImage>();
        Walk(root);
        return found;

        void Walk(SceneObject node)
        {
            // Judges a node by its own alpha and sprite, not by its active state. A node left out
            // does not hide its children, which are still visited.
            if (node.GetComponent<UiImage>() is { } image && image.color.a > 0f && !string.IsNullOrEmpty(image.sprite))
            {
                found.Add(image);
            }

            foreach (var child in node.Children)
            {
                Walk(child);
            }
        }
    }
}
