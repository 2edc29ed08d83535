/*
 * Covers boosters chosen before a level begins. The first two tests create the game unstarted, set
 * the level's BoostColorfullBomb or BoostStriped counter, let the level run into play and check
 * that the counter has been used up. The others work on a slot of the start popup: a tap there
 * sets or clears such a counter, unless the level refuses it. Slot builds that slot by hand under
 * a MenuPlay object, so no popup has to be opened.
 */
using Pellora.Engine.Hosting;
using Pellora.Engine.Scene;
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.scene;
using Pellora.Game.Tests.Support;
using Pellora.Game.ui;

namespace Pellora.Game.Tests.Boosters;

public class PreBoostTests
{
    [Fact]
    public void The_colour_mix_with_30_dots_recolours_10_one_every_hundredth_of_a_second_then_play_starts()
    {
        // Thirty dots of colour 5 on a level of five colours: the mix's colour is never theirs, so every recoloured dot shows.
        var row = "1006 1006 1006 1006 1006 1006";
        // Left unstarted so that the counter is in place before the level prepares its boosters.
        var game = new TestGame(Levels.Text("0", 25, 5, row, row, row, row, row), start: false);
        game.Level.BoostColorfullBomb = 1;
        // A second host drives the same world in steps of 0.002 s, five to each expected gap of
        // 0.01 s, fine enough to see the recolourings one by one.
        var fine = new HeadlessHost(game.World, 0.002f);
        var changes = new List<(double Time, int Recoloured, GameState State)>();
        var seen = 0;

        Assert.True(fine.RunUntil(
            () =>
            {
                // Outside these two states the count is taken as 0, so a board still being set up
                // adds no entries.
                var recoloured = game.Level.gameStatus is GameState.PrepareBoosts or GameState.Playing ? game.Level.GetItems().Count(dot => dot.COLOR != 5) : 0;
                // An entry is made only when the count moves, so the list holds one line per
                // change and not one per step.
                if (recoloured != seen)
                {
                    changes.Add((game.World.Time.time, recoloured, game.Level.gameStatus));
                    seen = recoloured;
                }

                // Tested after the recording, so a change seen in the very step that play starts
                // would still be listed, with the Playing state that the check below rejects.
                return game.Level.gameStatus == GameState.Playing;
            },
            20));

        // Exactly 1 to 10 in order means that no step recoloured two dots and that the count never
        // fell back.
        Assert.Equal(Enumerable.Range(1, 10), changes.Select(c => c.Recoloured));
        Assert.All(changes, c => Assert.Equal(GameState.PrepareBoosts, c.State));
        // The tolerance is a little over one 0.002 s step, since a change is noticed only at the
        // step that follows it.
        Assert.All(changes.Zip(changes.Skip(1)), pair => Assert.Equal(0.01, pair.Second.Time - pair.First.Time, 0.0025));
        // The ten dots share one new colour.
        Assert.Single(game.Level.GetItems().Select(dot => dot.COLOR).Where(colour => colour != 5).Distinct());
        // Back to 0, so the choice is spent on this level.
        Assert.Equal(0, game.Level.BoostColorfullBomb);
    }

    [Fact]
    public void Stripes_chosen_before_the_level_make_two_dots_striped_as_play_starts()
    {
        var game = new TestGame(Levels.Plain(5, 5), start: false);
        game.Level.BoostStriped = 2;

        game.RunToPlaying();
        // The stripes are looked for shortly after play starts, which leaves the effect half a
        // second to finish.
        game.Host.RunFor(0.5);

        Assert.Equal(2, game.Level.GetItems().Count(dot => dot.IsExtraItem()));
        Assert.Equal(0, game.Level.BoostStriped);
    }

    [Fact]
    public void A_start_popup_slot_ticks_its_booster_for_the_level_and_a_second_tap_unticks_it()
    {
        // The slot needs the unlock flag and a stock; Booster.Press is used because Tap looks for
        // the button on the level screen.
        var game = new TestGame(Levels.Plain(5, 5));
        game.Store.SetInt("Unlock_Stripes", 1);
        game.Store.SetInt("Stripes", 2);
        var icon = Slot(game, BoostType.Stripes);

        Booster.Press(icon);
        Assert.True(icon.check);
        // The tick is passed on through the counter that the level start uses up.
        Assert.Equal(2, game.Level.BoostStriped);
        // The check mark takes the place of the count, and unticking brings the count back.
        Assert.True(icon.gameObject.Find("Indicator/Count/Check")!.ActiveSelf);
        Assert.False(icon.gameObject.Find("Indicator/Count/Count")!.ActiveSelf);

        Booster.Press(icon);
        Assert.False(icon.check);
        Assert.Equal(0, game.Level.BoostStriped);
        Assert.True(icon.gameObject.Find("Indicator/Count/Count")!.ActiveSelf);
    }

    /// <summary>
    /// Levels 19 and 26 refuse the tick; level 20 shows that an ordinary level between them accepts
    /// it.
    /// </summary>
    [Theory]
    [InlineData(19, true)]
    [InlineData(26, true)]
    [InlineData(20, false)]
    public void On_a_level_with_its_own_tutorial_a_slot_says_so_and_stays_unticked(int level, bool refused)
    {
        var game = new TestGame(Levels.Plain(5, 5));
        game.Store.SetInt("Unlock_Stripes", 1);
        game.Store.SetInt("Stripes", 2);
        game.Store.SetInt("CurrentUnlockedLevel", level);
        game.Store.SetInt("OpenLevel", level);
        var icon = Slot(game, BoostType.Stripes);
        var toasts = ToastMessage.Instance!.shown;
        // The list belongs to the shared toast object, so messages from setting up the game must
        // go first. The same list is read again after the press.
        toasts.Clear();

        Booster.Press(icon);

        Assert.Equal(!refused, icon.check);
        Assert.Equal(refused ? ["Not Available.\n You have tutorial in level"] : [], toasts);
    }

    /// <summary>
    /// Stripes are locked at 0 and open at 8; the colour bomb is locked at 12 and open at 13.
    /// </summary>
    [Theory]
    [InlineData(BoostType.Stripes, 0, true)]
    [InlineData(BoostType.Stripes, 8, false)]
    [InlineData(BoostType.Colorful_bomb, 12, true)]
    [InlineData(BoostType.Colorful_bomb, 13, false)]
    public void A_start_popup_slot_shows_a_padlock_until_its_booster_unlocks(BoostType type, int reached, bool locked)
    {
        var game = new TestGame(Levels.Plain(5, 5));
        // Stored before the slot is built. No unlock flag is written here, so the padlock has to
        // follow from the level reached.
        game.Store.SetInt("CurrentUnlockedLevel", reached);

        var icon = Slot(game, type);

        Assert.Equal(locked, icon.gameObject.Find("Lock")!.ActiveSelf);
        // Padlock and count exclude each other.
        Assert.Equal(!locked, icon.gameObject.Find("Indicator/Count")!.ActiveSelf);
        Assert.Equal("boost/" + type, icon.gameObject.Find("Icon")!.GetComponent<Engine.Rendering.UiImage>()!.sprite);
    }

    /// <summary>An empty slot in a shown start popup, as the popup layer builds it, filled with the booster.</summary>
    private static BoostIcon Slot(TestGame game, BoostType type)
    {
        var world = game.World;
        var popup = world.Create("MenuPlay", CanvasGlobalMenu.Instance!.gameObject);
        // Gives the slot the path Image/Boost1 below MenuPlay.
        var slot = world.Create("Boost1", world.Create("Image", popup));
        var icon = BoosterSlots.Build(world, slot, type);
        // One step lets the new slot run a frame before the caller reads or presses it.
        game.Host.Step();
        return icon;
    }
}
