/*
 * Chain drawing is checked through Finger, which paints the board from digit rows, then presses
 * and moves over cells given as column and row. Tests read the resulting chain along with its side
 * effects: awakened dots, the glow, the cage shift, the selecting sounds and the selected colour.
 * The booster test instead draws a whole chain with Drag and looks at whether a move was spent.
 * Longer chains follow Snake, which orders the cells so that each touches the one before.
 */
using Pellora.Engine.Audio;
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Input;

public class ChainTests
{
    /// <summary>
    /// A single colour removes colour matching as a reason for a dot to be refused.
    /// </summary>
    private static readonly string[] OneColour = ["1111111", "1111111", "1111111"];

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(-1, 1, true)]
    [InlineData(0, -1, true)]
    [InlineData(2, 0, false)]
    [InlineData(0, 2, false)]
    [InlineData(2, 2, false)]
    [InlineData(2, 1, false)]
    public void A_chain_grows_onto_any_of_the_eight_surrounding_dots_and_no_further(int dc, int dr, bool joins)
    {
        var game = new TestGame(Levels.Plain(5, 5));
        var finger = new Finger(game);
        finger.Paint("11111", "11111", "11111", "11111", "11111");

        finger.Hold((2, 2), (2 + dc, 2 + dr));

        // A refused dot leaves the chain as it was, so the pressed dot stays in it alone.
        Assert.Equal(joins ? [(2, 2), (2 + dc, 2 + dr)] : [(2, 2)], finger.Chain);
        Assert.Equal(joins, finger.DotAt(2 + dc, 2 + dr).awaken);
    }

    [Fact]
    public void Moving_back_onto_the_dot_before_the_last_removes_the_last_and_earlier_dots_do_nothing()
    {
        var game = new TestGame(Levels.Plain(7, 3));
        var finger = new Finger(game);
        finger.Paint(OneColour);
        finger.Hold((0, 0), (1, 0), (2, 0), (3, 0));

        finger.MoveTo(2, 0);
        Assert.Equal([(0, 0), (1, 0), (2, 0)], finger.Chain);
        Assert.False(finger.DotAt(3, 0).awaken);
        // Leaving the chain must restore the dot's ordinary picture as well as clear awaken.
        Assert.Equal("dot/Classic/1", finger.DotAt(3, 0).sprRenderer.sprite);

        finger.MoveTo(1, 1);
        // (0,0) touches the last dot (1,1) and has the right colour, so only its place earlier in
        // the chain keeps this move from having an effect.
        finger.MoveTo(0, 0);
        Assert.Equal([(0, 0), (1, 0), (2, 0), (1, 1)], finger.Chain);
    }

    [Fact]
    public void Dots_of_another_colour_are_passed_over()
    {
        var game = new TestGame(Levels.Plain(7, 3));
        var finger = new Finger(game);
        finger.Paint("1211111", "2111111", "1111111");

        // (1,0) and (0,1) have colour 2 and are skipped. (1,1) still joins because distance is
        // measured from the last chained dot (0,0), not from the last cell the finger visited.
        finger.Hold((0, 0), (1, 0), (0, 1), (1, 1));

        Assert.Equal([(0, 0), (1, 1)], finger.Chain);
        Assert.Equal(1, game.Level.selectedColor);
    }

    [Fact]
    public void A_press_while_a_move_resolves_only_fixes_the_colour_of_the_next_chain()
    {
        var game = new TestGame(Levels.Plain(7, 3));
        var finger = new Finger(game);
        finger.Paint("2111111", "1211111", "1111111");
        game.Level.DragBlocked = true;

        finger.Press(0, 0);
        // The press takes its colour from (0,0), which is 2, although no dot is chained.
        Assert.Equal(2, game.Level.selectedColor);
        Assert.Empty(finger.Chain);

        game.Level.DragBlocked = false;
        // (1,0) has colour 1 and is refused; (1,1) has colour 2 and becomes the first dot of the
        // chain.
        finger.MoveTo(1, 0);
        Assert.Empty(finger.Chain);
        finger.MoveTo(1, 1);
        Assert.Equal([(1, 1)], finger.Chain);
    }

    [Fact]
    public void A_caged_dot_joins_the_chain()
    {
        var game = new TestGame(Levels.Text("0", 25, 4, "10 10 10", "10 13 10", "10 10 10") + "CAGE 1\n");
        var finger = new Finger(game);
        finger.Paint("111", "111", "111");
        // Confirms that the level text really produced a cage, without which the test would show
        // nothing about caged dots.
        Assert.Equal(SquareTypes.WIREBLOCK, game.Cell(1, 1).type);

        finger.Hold((0, 0), (1, 1), (2, 2));

        Assert.Equal([(0, 0), (1, 1), (2, 2)], finger.Chain);
    }

    // The glow marks the dot a flower will start from: the 6th, the 7th when the 6th is caged, never a later one.
    [Theory]
    [InlineData(6, -1, 5, 0)]
    [InlineData(7, 5, 6, 1)]
    [InlineData(12, -1, 5, 0)]
    [InlineData(5, -1, -1, 0)]
    public void The_dot_a_flower_will_start_from_glows(int length, int caged, int glowing, int cageShift)
    {
        var cells = Snake().Take(length).ToArray();
        var rows = new[] { "10 10 10 10 10 10 10", "10 10 10 10 10 10 10", "10 10 10 10 10 10 10" };
        // The caged value is an index into the chain, not a column; -1 means no cage. Index 5 is
        // cell (5,0), the sixth dot.
        if (caged >= 0)
        {
            var (col, row) = cells[caged];
            var pieces = rows[row].Split(' ');
            pieces[col] = "13";
            rows[row] = string.Join(' ', pieces);
        }

        var game = new TestGame(Levels.Text("0", 25, 4, rows) + "CAGE 1\n");
        var finger = new Finger(game);
        finger.Paint(OneColour);

        finger.Hold(cells);

        for (var i = 0; i < length; i++)
        {
            var (col, row) = cells[i];
            var light = finger.DotAt(col, row).light;
            // The light may be null on a dot that never glowed, and the pattern counts that as
            // dark. A glowing value of -1 matches no index, so a chain of five must stay dark
            // throughout.
            Assert.Equal(i == glowing, light is { ActiveSelf: true });
        }

        Assert.Equal(cageShift, game.Level.extraCageAddItem);
    }

    [Fact]
    public void Backing_up_off_a_caged_step_takes_back_the_shift_it_added()
    {
        var game = new TestGame(Levels.Text("0", 25, 4, "10 10 10 10 10 13 10", "10 10 10 10 10 10 10", "10 10 10 10 10 10 10") + "CAGE 1\n");
        var finger = new Finger(game);
        finger.Paint(OneColour);
        // The sixth dot is caged, so the seventh is the step that raises the shift to 1 and takes
        // the glow.
        finger.Hold(Snake().Take(7).ToArray());
        Assert.Equal(1, game.Level.extraCageAddItem);

        // (5,0) is the dot before the last, so this drops the seventh dot and leaves six.
        finger.MoveTo(5, 0);

        Assert.Equal(6, finger.Chain.Count);
        Assert.Equal(0, game.Level.extraCageAddItem);
        Assert.False(finger.DotAt(6, 0).light is { ActiveSelf: true });
    }

    [Fact]
    public void Each_new_dot_plays_a_higher_selecting_sound_up_to_the_tenth()
    {
        var game = new TestGame(Levels.Plain(7, 3));
        var finger = new Finger(game);
        finger.Paint(OneColour);
        var audio = (SilentAudio)game.World.Audio;
        // Sounds played while the game started are dropped so that the list holds just those of
        // the drag.
        audio.Played.Clear();

        finger.Hold(Snake().Take(12).ToArray());

        // Twelve dots give selecting1 to selecting10, then selecting10 twice more for the eleventh
        // and twelfth.
        var expected = Enumerable.Range(1, 10).Select(i => "selecting" + i).Concat(["selecting10", "selecting10"]);
        Assert.Equal(expected, audio.Played.Where(clip => clip.StartsWith("selecting", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(BoostType.Bomb, false)]
    [InlineData(BoostType.Shovel, false)]
    [InlineData(BoostType.Energy, false)]
    [InlineData(BoostType.Stripes, true)]
    public void While_a_booster_that_takes_a_cell_is_armed_no_chain_is_drawn(BoostType armed, bool chains)
    {
        var game = new TestGame(Levels.Plain(7, 3));
        var finger = new Finger(game);
        finger.Paint(OneColour);
        game.Level.ActivatedBoost = BoostButtons.Icon(game, armed);

        Drag.Chain(game.Host, game.Level, (0, 0), (1, 0), (2, 0));

        // A drawn chain counts as one move and takes the limit from 25 to 24; with a cell-taking
        // booster armed, both values must stay untouched.
        Assert.Equal(chains ? 1 : 0, game.Level.moveID);
        Assert.Equal(chains ? 24 : 25, game.Level.Limit);
    }

    /// <summary>Row 0 left to right, then row 1 right to left, then row 2: each cell next to the one before.</summary>
    private static IEnumerable<(int Col, int Row)> Snake()
    {
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i < 7; i++)
            {
                // Odd rows run backwards, so index 6 is (6,0) and index 7 is (6,1) directly below
                // it. Running each row left to right would put a jump of six columns between them
                // and break the chain.
                yield return (row % 2 == 0 ? i : 6 - i, row);
            }
        }
    }
}
