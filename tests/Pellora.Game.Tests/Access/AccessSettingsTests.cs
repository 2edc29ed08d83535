/*
 * Checks the two accessibility settings, symbols on dots and reduced motion, against a running
 * test level. Each test writes the setting into the game's store, lets frames or a move run, and
 * then reads the scene: sprites, scales, particle counts, tweens or animation triggers. Most
 * compare the setting on with the setting off, so that the effect is known to exist before its
 * absence counts as a pass.
 */
using Pellora.Engine.Rendering;
using Pellora.Engine.Storage;
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.Tests.Clearing;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Access;

public class AccessSettingsTests
{
    /// <summary>
    /// Throws when a dot lacks the Sprite/Mark child, so the mark has to exist even while symbols
    /// are off; the setting only switches its renderer.
    /// </summary>
    private static SpriteRenderer Mark(Item dot) => dot.gameObject.Find("Sprite/Mark")!.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void Symbols_follow_the_setting_at_once_and_the_dot_colour()
    {
        var game = new TestGame(Layout.Text(["0 1 2", "3 4 5", "0 1 2"]));
        game.Host.Step();
        Assert.All(game.Level.GetItems(), dot => Assert.False(Mark(dot).enabled));

        game.Store.SetInt(AccessOptions.SymbolsOnDots, 1);
        game.Host.Step();
        Assert.All(game.Level.GetItems(), dot => Assert.Equal((true, $"mark/{dot.COLOR}"), (Mark(dot).enabled, Mark(dot).sprite)));

        var recoloured = game.Dot(0, 0);
        // The colour changes while symbols are already on, which shows that the mark follows the
        // dot and is not chosen once when the setting is switched.
        recoloured.COLOR = 4;
        game.Host.Step();
        Assert.Equal("mark/4", Mark(recoloured).sprite);

        game.Store.SetInt(AccessOptions.SymbolsOnDots, 0);
        game.Host.Step();
        Assert.All(game.Level.GetItems(), dot => Assert.False(Mark(dot).enabled));
    }

    [Theory]
    [InlineData(ItemsTypes.NONE, false)]
    [InlineData(ItemsTypes.HORIZONTAL_STRIPPED, true)]
    [InlineData(ItemsTypes.VERTICAL_STRIPPED, true)]
    public void A_striped_dot_s_symbol_is_smaller_between_its_chevrons(ItemsTypes kind, bool smaller)
    {
        var game = new TestGame(Layout.Text(["0 1 2", "3 4 5", "0 1 2"]));
        game.Store.SetInt(AccessOptions.SymbolsOnDots, 1);
        var dot = game.Dot(1, 1);
        dot.CurrentType = dot.debugType = kind;
        game.Host.Step();

        var scale = Mark(dot).gameObject.LocalScale.X;
        Assert.True(Mark(dot).enabled);
        Assert.Equal(smaller, scale < 0.8f);
        // The plain dot in the corner keeps its full size in all three cases, so the shrinking
        // belongs to the striped dot alone.
        Assert.Equal(1f, Mark(game.Dot(0, 0)).gameObject.LocalScale.X);
    }

    [Theory]
    [InlineData(0, 8, 12)]
    [InlineData(1, 4, 4)]
    public void Reduced_motion_caps_every_burst_at_four_particles(int reduced, int least, int most)
    {
        var game = new TestGame(Layout.Text(["0 1 2", "3 4 5"]));
        game.Store.SetInt(AccessOptions.ReducedMotion, reduced);
        // Five bursts are tried because a count may fall anywhere from 8 to 12; with reduced
        // motion the range closes to exactly 4.
        for (var i = 0; i < 5; i++)
        {
            var burst = game.World.Create("Burst");
            var emitter = burst.AddComponent<ParticleEmitter>();
            burst.AddComponent(new ParticleBurst { emitter = emitter, minCount = 8, maxCount = 12 });
            game.Host.Step();
            Assert.InRange(emitter.Count, least, most);
        }
    }

    [Fact]
    public void Reduced_motion_leaves_out_the_shake_of_a_cracking_block()
    {
        // Counts the tweens that one crack adds. Those that both runs share cancel out in the
        // subtraction, so the difference of 1 is the shake.
        int Tweens(int reduced)
        {
            var game = new TestGame(Layout.Text(["0 1 2", "1 60:2 3", "2 3 4"], "2", "0/30"));
            game.Store.SetInt(AccessOptions.ReducedMotion, reduced);
            var before = game.World.Tweens.Count;
            game.Cell(1, 1).BurstIceParticles();
            return game.World.Tweens.Count - before;
        }

        Assert.Equal(1, Tweens(0) - Tweens(1));
    }

    [Fact]
    public void Reduced_motion_keeps_falling_dots_from_squashing_as_they_land()
    {
        bool Squashed(int reduced)
        {
            var game = new TestGame(Layout.Text(["0 1 2 3", "1 2 3 0", "0 1 2 3"]));
            game.Store.SetInt(AccessOptions.ReducedMotion, reduced);
            Moves.Play(game, (1, 0), (0, 1), (1, 2));
            return game.Level.GetItems().Any(dot => dot.anim?.Triggers.Contains("stop") == true);
        }

        // The run without the setting proves that this move does make dots squash; without it the
        // second check could pass on a move where nothing lands.
        Assert.True(Squashed(0));
        Assert.False(Squashed(1));
    }

    [Theory]
    [InlineData(0, 0.03f, 0.053f)]
    [InlineData(1, 0f, 0.014f)]
    public void Reduced_motion_lets_resting_dots_barely_breathe(int reduced, float least, float most)
    {
        // The setting is stored before the game is built, so it already holds in the first frame
        // measured.
        var store = new MemorySettingsStore();
        store.SetInt(AccessOptions.ReducedMotion, reduced);
        var game = new TestGame(Layout.Text(["0 1 2 3", "1 2 3 0", "2 3 0 1"]), store: store);
        var widest = 0f;
        for (var t = 0; t < 300; t++)
        {
            game.Host.Step();
            // Half the gap between the two scales is the swing of one axis: 1.04 wide and 0.96
            // high gives 0.04. The largest value over 300 frames is kept, because a single frame
            // may catch a dot at rest.
            widest = Math.Max(widest, game.Level.GetItems().Max(dot => Math.Abs(dot.gameObject.LocalScale.X - dot.gameObject.LocalScale.Y)) / 2f);
        }

        Assert.InRange(widest, least, most);
    }
}
