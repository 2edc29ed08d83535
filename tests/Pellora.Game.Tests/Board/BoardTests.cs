/*
 * Builds small boards from level text and checks what the level manager makes of them: cell
 * pictures and layers, outlines, neighbour lookups and the slide-in that leads to play. Most tests
 * let TestGame run the level to the playing state and then inspect cells by column and row, with
 * row 0 at the top. Those about the slide-in start the game unstarted and step it by hand, because
 * they change settings or watch states on the way. Cells and outline pieces are turned into short
 * strings, so an expected result can be written as one line of text.
 */
using System.Globalization;
using Pellora.Engine.Animation;
using Pellora.Engine.Rendering;
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Board;

public class BoardTests
{
    /// <summary>
    /// Gives a missing cell a name of its own, so that a lookup off the board can be compared like
    /// the others.
    /// </summary>
    private static string Name(Square? cell) => cell is null ? "none" : $"{cell.col},{cell.row}";

    private static string Picture(Square cell) => cell.gameObject.GetComponent<SpriteRenderer>()!.sprite!;

    /// <summary>
    /// The picture follows the parity of column plus row. With 7 columns an even sum gives square,
    /// as at 0,0 and 1,1; with 8 columns the two pictures swap, so 0,0 gets square1.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0, "square")]
    [InlineData(7, 1, 0, "square1")]
    [InlineData(7, 0, 1, "square1")]
    [InlineData(7, 1, 1, "square")]
    [InlineData(8, 0, 0, "square1")]
    [InlineData(8, 1, 0, "square")]
    public void Cells_alternate_their_picture_and_the_top_left_one_depends_on_the_column_count(int cols, int col, int row, string picture)
    {
        var game = new TestGame(Levels.Plain(cols, 9));

        Assert.Equal(picture, Picture(game.Cell(col, row)));
    }

    /// <summary>
    /// The resting X is -(7 - 1) * 1.6 / 2 = -4.8 for both steps, so the field does not follow the
    /// cell size. The cells do: the last column sits at 9.6 with a step of 1.6 and at 7.2 with 1.2.
    /// </summary>
    [Theory]
    [InlineData(1.6f)]
    [InlineData(1.2f)]
    public void The_slide_in_ends_where_seven_columns_a_fixed_one_point_six_apart_are_centred(float step)
    {
        var game = new TestGame(Levels.Plain(7, 9), start: false);
        // Set before the game runs, because the cells take their positions from the step when the
        // board is built.
        game.Level.squareWidth = game.Level.squareHeight = step;
        game.RunToPlaying();
        game.Host.RunFor(0.5);

        var field = game.Level.GameField.LocalPosition;
        Assert.Equal(-4.8f, field.X, 4);
        Assert.Equal(9 / 1.4f - 0.65f, field.Y, 4);
        Assert.Equal(6 * step, game.Cell(6, 0).gameObject.LocalPosition.X, 4);
        // Rows grow downwards, so Y is negative: -12.8 for the ninth row at a step of 1.6.
        Assert.Equal(-8 * step, game.Cell(0, 8).gameObject.LocalPosition.Y, 4);
    }

    /// <summary>
    /// The first digit chooses the cell and the second what lies over it. A double layer keeps the
    /// single one beneath it, so 60 lists block and then doubleBlock, and the cell's type is that
    /// of the last layer. Code 34 stays EMPTY with no layers although 14 and 64 become solid, and
    /// 03 stays NONE. A cage leaves the dot in place, while solid, undestroyable and thriving cells
    /// hold none.
    /// </summary>
    [Theory]
    [InlineData("00", SquareTypes.NONE, "", false, false)]
    [InlineData("03", SquareTypes.NONE, "", false, false)]
    [InlineData("10", SquareTypes.EMPTY, "", true, true)]
    [InlineData("30", SquareTypes.EMPTY, "", true, true)]
    [InlineData("34", SquareTypes.EMPTY, "", true, true)]
    [InlineData("20", SquareTypes.BLOCK, "BLOCK:block:1", true, true)]
    [InlineData("60", SquareTypes.BLOCK, "BLOCK:block:1 BLOCK:doubleBlock:1", true, true)]
    [InlineData("64", SquareTypes.SOLIDBLOCK, "BLOCK:block:1 BLOCK:doubleBlock:1 SOLIDBLOCK:solid:3", true, false)]
    [InlineData("14", SquareTypes.SOLIDBLOCK, "SOLIDBLOCK:solid:3", true, false)]
    [InlineData("15", SquareTypes.SOLIDBLOCK, "SOLIDBLOCK:solid:3 SOLIDBLOCK:doubleSolid:4", true, false)]
    [InlineData("13", SquareTypes.WIREBLOCK, "WIREBLOCK:cage:3", true, true)]
    [InlineData("23", SquareTypes.WIREBLOCK, "BLOCK:block:1 WIREBLOCK:cage:3", true, true)]
    [InlineData("17", SquareTypes.UNDESTROYABLE, "UNDESTROYABLE:undestroyable:3", true, false)]
    [InlineData("18", SquareTypes.THRIVING, "THRIVING:thriving:3", true, false)]
    public void A_cell_code_builds_its_layers_and_decides_whether_the_cell_holds_a_dot(
        string code, SquareTypes type, string layers, bool pictureShown, bool holdsDot)
    {
        // The CAGE line supplies the cage's hit points, which is why the caged rows expect 2 for
        // both the current and the old value.
        var game = new TestGame("CAGE 2\n" + Levels.Text("0", 25, 4, code));
        var cell = game.Cell(0, 0);

        Assert.Equal(type, cell.type);
        Assert.Equal(layers, string.Join(" ", cell.block.Select(layer =>
        {
            var renderer = layer.GetComponent<SpriteRenderer>()!;
            return $"{layer.GetComponent<Square>()!.type}:{renderer.sprite}:{renderer.sortingOrder}";
        })));
        Assert.Equal(pictureShown, cell.gameObject.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Equal(holdsDot, cell.item is not null);
        Assert.Equal(type == SquareTypes.WIREBLOCK ? (2, 2) : (0, 0), (cell.cageHP, cell.OldcageHP));
    }

    /// <summary>
    /// Holes at 1,1, 2,1 and 1,2 form an L, and the hole at 3,3 stands alone, so inner corners, a
    /// notch and a fully enclosed hole can be checked on one board.
    /// </summary>
    private static readonly string[] Shape =
    [
        "10 10 10 10 10",
        "10 00 00 10 10",
        "10 00 10 10 10",
        "10 10 10 00 10",
        "10 10 10 10 10",
    ];

    /// <summary>
    /// Each piece reads as sprite, offset from the cell's centre, and rotation. The lone hole at
    /// 3,3 gets four outline2 corners, and the filled cell 2,2, with holes to its left and above,
    /// gets one outline3 corner. Straight edges lie 0.83 out when drawn by a filled cell at the
    /// board's rim, but 0.79 when drawn by an empty cell towards a filled neighbour. Filled cells
    /// such as 3,2, which touch a hole along one side, draw nothing, since the hole carries that
    /// line.
    /// </summary>
    public static TheoryData<string[], int, int, string[]> OutlineCases => new()
    {
        { Shape, 1, 1, ["outline2 (0,0) 0"] },
        { Shape, 2, 1, ["outline2 (0,0) 180", "outline2 (0,0) 270"] },
        { Shape, 1, 2, ["outline2 (0,0) 180", "outline2 (0,0) 90"] },
        { Shape, 3, 3, ["outline2 (0,0) 0", "outline2 (0,0) 180", "outline2 (0,0) 270", "outline2 (0,0) 90"] },
        { Shape, 2, 2, ["outline3 (-0.015,0.015) 180"] },
        { Shape, 3, 2, [] },
        { Shape, 2, 3, [] },
        { Shape, 0, 0, ["outline3 (-0.01,0.01) 180", "outline3 (-0.01,0.01) 180"] },
        { Shape, 4, 0, ["outline3 (0.01,0.01) 90", "outline3 (0.01,0.01) 90"] },
        { Shape, 0, 4, ["outline3 (-0.01,-0.01) -90", "outline3 (-0.01,-0.01) -90"] },
        { Shape, 4, 4, ["outline3 (0.01,-0.01) 0", "outline3 (0.01,-0.01) 0"] },
        { Shape, 0, 2, ["outline1 (-0.83,0) 0"] },
        { Shape, 2, 4, ["outline1 (0,-0.83) 90"] },
        { Shape, 4, 2, ["outline1 (0.83,0) 180"] },
        { Shape, 2, 0, ["outline1 (0,0.83) 270"] },
        { ["00 10 00", "00 00 00"], 1, 1, ["outline1 (0,0.79) 90"] },
        { ["00 10 00", "00 00 00"], 0, 0, ["outline1 (0.79,0) 0", "outline1 (0.79,0) 0"] },
        { ["00 00 00", "10 00 00", "00 00 00"], 1, 1, ["outline1 (-0.79,0) 0"] },
        { ["00 00 00", "00 00 00", "00 10 00"], 1, 1, ["outline1 (0,-0.79) 90"] },
        { ["00 00 00", "10 00 10", "00 00 00"], 1, 1, ["outline1 (-0.79,0) 0", "outline1 (0.79,0) 0"] },
    };

    [Theory]
    [MemberData(nameof(OutlineCases))]
    public void The_outline_follows_the_board_shape(string[] rows, int col, int row, string[] pieces)
    {
        var game = new TestGame(Levels.Text("0", 25, 4, rows));

        var drawn = game.Cell(col, row).gameObject.Children.Where(c => c.Name == "outline").Select(piece =>
        {
            var p = piece.LocalPosition;
            // The invariant culture keeps the decimal point the same on every machine. Rotations
            // are compared as text, so -90 and 270 count as different even though they look alike
            // on screen.
            return string.Create(CultureInfo.InvariantCulture, $"{piece.GetComponent<SpriteRenderer>()!.sprite} ({p.X:0.###},{p.Y:0.###}) {piece.LocalRotation:0.###}");
        });

        // Sorting makes the drawing order irrelevant but keeps repeats, which matter because a
        // corner cell of the board is expected to carry two equal pieces.
        Assert.Equal(pieces.Order(StringComparer.Ordinal), drawn.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void An_outline_piece_is_drawn_double_size_above_the_cell()
    {
        var game = new TestGame(Levels.Plain(3, 3));

        var piece = game.Cell(0, 1).gameObject.Find("outline")!;

        Assert.Equal(new System.Numerics.Vector3(2f, 2f, 2f), piece.LocalScale);
        Assert.Equal(1, piece.GetComponent<SpriteRenderer>()!.sortingOrder);
    }

    /// <summary>
    /// Column 0 is filled down to row 2 and column 1 down to row 1, while column 2 has no cell and
    /// so gets no arrow. Mode 0 draws none at all.
    /// </summary>
    [Theory]
    [InlineData("1", "0,2 1,1")]
    [InlineData("0", "")]
    public void An_ingredient_level_marks_the_lowest_cell_of_each_column(string mode, string marked)
    {
        var game = new TestGame(Levels.Text(mode, 25, 4, "10 10 00", "10 10 00", "10 00 00"));

        var arrows = game.Level.GetSquares()
            .SelectMany(cell => cell.gameObject.Children.Where(c => c.Name == "Arrow").Select(arrow => (cell, arrow)))
            .ToList();

        Assert.Equal(marked, string.Join(" ", arrows.Select(a => Name(a.cell)).Order(StringComparer.Ordinal)));
        Assert.All(arrows, a => Assert.Equal(new System.Numerics.Vector3(0f, -0.8f, 0f), a.arrow.LocalPosition));
    }

    /// <summary>
    /// Without clamping, an index below 0 or past the last column or row gives null. With it, both
    /// indexes are pulled to the nearest edge, so 10,10 on this 7 by 9 board becomes 6,8.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, false, "none")]
    [InlineData(-1, 3, true, "0,3")]
    [InlineData(7, 0, false, "none")]
    [InlineData(7, 0, true, "6,0")]
    [InlineData(3, 9, false, "none")]
    [InlineData(3, -5, true, "3,0")]
    [InlineData(10, 10, true, "6,8")]
    [InlineData(2, 4, false, "2,4")]
    public void GetSquare_gives_none_off_the_board_unless_asked_to_clamp(int col, int row, bool safe, string expected)
    {
        var game = new TestGame(Levels.Plain(7, 9));

        Assert.Equal(expected, Name(game.Level.GetSquare(col, row, safe)));
    }

    /// <summary>
    /// There are nine entries even at a corner, because clamping repeats the edge cells: around 0,0
    /// the cell itself appears four times. Code that counts or changes these cells must expect
    /// duplicates.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0,0 0,0 1,0 0,0 0,0 1,0 0,1 0,1 1,1")]
    [InlineData(6, 8, "5,7 6,7 6,7 5,8 6,8 6,8 5,8 6,8 6,8")]
    [InlineData(3, 4, "2,3 3,3 4,3 2,4 3,4 4,4 2,5 3,5 4,5")]
    public void The_cells_around_a_cell_are_three_rows_of_three_clamped_at_the_edge(int col, int row, string expected)
    {
        var game = new TestGame(Levels.Plain(7, 9));

        Assert.Equal(expected, string.Join(" ", game.Level.GetSquaresAround(game.Cell(col, row)).Select(Name)));
    }

    /// <summary>
    /// Neighbours off the board are left out and not clamped, so a corner cell lists two and the
    /// order of the rest is kept.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0,1 1,0")]
    [InlineData(6, 8, "6,7 5,8")]
    [InlineData(3, 4, "3,5 3,3 2,4 4,4")]
    public void A_cell_lists_its_neighbours_bottom_top_left_right(int col, int row, string expected)
    {
        var game = new TestGame(Levels.Plain(7, 9));

        Assert.Equal(expected, string.Join(" ", game.Cell(col, row).GetAllNeghbors().Select(Name)));
    }

    [Fact]
    public void The_bottom_row_is_the_lowest_cell_of_each_column_that_has_one()
    {
        // The lowest cells are at rows 2, 1 and 0 in columns 0, 1 and 3; column 2 is empty and is
        // skipped, not returned as null.
        var game = new TestGame(Levels.Text("0", 25, 4, "10 10 00 10", "10 10 00 00", "10 00 00 00"));

        Assert.Equal("0,2 1,1 3,0", string.Join(" ", game.Level.GetBottomRow().Select(Name)));
    }

    [Fact]
    public void The_board_slides_in_from_the_right_with_its_end_event_at_one_second()
    {
        var game = new TestGame(Levels.Plain(7, 9), start: false);
        game.Host.Step();
        var x = -4.8f;
        var y = 9 / 1.4f;

        var clip = game.Level.GameField.GetComponent<ClipPlayer>()!.GetClip("appear")!;

        // The field starts 15 units to the right at 10.2, overshoots to -5 at 0.7 seconds and
        // settles at -4.8 at 0.8 seconds.
        AssertKeys(clip, ClipProperty.PositionX, (0f, x + 15f), (0.7f, x - 0.2f), (0.8f, x));
        AssertKeys(clip, ClipProperty.PositionY, (0f, y - 0.65f), (1f, y - 0.65f));
        // Flat tangents at the keys make the motion ease in and out and keep it from swinging past
        // the values given.
        Assert.All(clip.Curves.SelectMany(c => c.curve.Keys), key => Assert.Equal((0f, 0f), (key.inTangent, key.outTangent)));
        // The event comes 0.2 seconds after the field has settled, and it is what moves the game
        // on to the boosters.
        Assert.Equal([(1f, "EndAnimGamField")], clip.Events.Select(e => (e.time, e.functionName)));
        Assert.Equal(x + 15f, game.Level.GameField.LocalPosition.X, 4);
        Assert.Equal(y - 0.65f, game.Level.GameField.LocalPosition.Y, 4);
    }

    private static void AssertKeys(AnimationClip clip, ClipProperty property, params (float Time, float Value)[] expected)
    {
        var keys = clip.Curves.Single(c => c.path == "" && c.property == property).curve.Keys;
        // Comparing the whole sequence of times also checks the number of keys, so the loop below
        // cannot run past the end.
        Assert.Equal(expected.Select(e => e.Time), keys.Select(k => k.time));
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].Value, keys[i].value, 4);
        }
    }

    [Fact]
    public void One_second_into_the_slide_in_the_boosters_are_applied_and_the_camera_frames_the_board()
    {
        var game = new TestGame(Levels.Plain(7, 9), start: false);
        var entered = new List<(GameState State, double Time)>();
        // Subscribed before the first step so that PrepareGame, the earliest state, is recorded
        // too.
        game.Level.Traced += moment =>
        {
            if (moment.StartsWith("state:", StringComparison.Ordinal))
            {
                entered.Add((Enum.Parse<GameState>(moment["state:".Length..]), game.World.Time.time));
            }
        };
        game.Host.Step();
        var built = game.World.Time.time;
        // The screen and the camera are changed after the board is built, so the new size and
        // centre can come only from framing done at the end of the slide-in.
        game.World.Screen.width = 1080;
        game.World.Screen.height = 2280;
        game.Camera.gameObject.Position = new System.Numerics.Vector3(3f, 3f, -10f);

        // Stops one frame short of the event. At 60 frames a second the condition is first met at
        // 59/60 of a second, and the half frame of slack absorbs rounding; the single step that
        // follows then lands on one second.
        Assert.True(game.Host.RunUntil(() => game.World.Time.time >= built + 1 - 1.5 / 60, 5));
        Assert.Equal(GameState.WaitForPopup, game.Level.gameStatus);
        Assert.Equal(10.05f, game.Camera.orthographicSize);

        game.Host.Step();

        Assert.Equal([GameState.PrepareGame, GameState.WaitForPopup, GameState.PrepareBoosts, GameState.Playing], entered.Select(e => e.State));
        Assert.Equal(built + 1, entered[2].Time, 6);
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, -10f), game.Camera.gameObject.Position);
        Assert.Equal(12.34f, game.Camera.orthographicSize);
        Assert.Equal(0.75f, game.Level.levelCanvas!.matchWidthOrHeight);
    }
}
