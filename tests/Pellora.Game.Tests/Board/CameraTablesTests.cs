/*
 * Checks how the screen's shape chooses the camera size, first through the CameraTables functions
 * alone and then through a running game. Ratio turns width and height into a rounded number, and
 * Map and Game look that number up, giving a size and flags for the layout changes that go with
 * it. In the game, assigning gameStatus applies the result, so the tests set the screen before
 * they change the state.
 */
using System.Numerics;
using Pellora.Game.board;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Board;

public class CameraTablesTests
{
    /// <summary>
    /// The ratio is height over width. The ties are 1700 / 800 = 2.125, which becomes 2.12, and
    /// 1300 / 800 = 1.625, which becomes 1.62.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1.78f)]
    [InlineData(1080, 2340, 2.17f)]
    [InlineData(1080, 2400, 2.22f)]
    [InlineData(1536, 2048, 1.33f)]
    [InlineData(1200, 1920, 1.6f)]
    [InlineData(1080, 2280, 2.11f)]
    [InlineData(800, 1700, 2.12f)]
    [InlineData(800, 1300, 1.62f)]
    public void The_screen_shape_is_rounded_to_two_decimals_with_ties_to_even(int width, int height, float ratio)
    {
        Assert.Equal(ratio, CameraTables.Ratio(width, height));
    }

    /// <summary>
    /// A ratio without an entry scales from the 1.78 screen: 2.22 * 13.5 / 1.78 is about 16.84. The
    /// entries do not form a smooth curve, since 1.67 gives 12.5 but 1.7 gives 10.25, and 2.1 falls
    /// back to the formula although 2.09 and 2.11 have sizes of their own.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 13.5f, false, false)]
    [InlineData(1080, 2340, 16.5f, false, true)]
    [InlineData(1080, 2400, 2.22f * 13.5f / 1.78f, false, false)]
    [InlineData(1536, 2048, 10.25f, true, false)]
    [InlineData(1200, 1920, 12.2f, false, false)]
    [InlineData(1000, 1500, 11.2f, false, false)]
    [InlineData(1000, 1670, 12.5f, false, false)]
    [InlineData(1000, 2000, 15.4f, false, false)]
    [InlineData(1000, 1860, 14.55f, false, false)]
    [InlineData(1000, 2110, 16.2f, false, false)]
    [InlineData(1000, 2040, 15.7f, false, false)]
    [InlineData(1000, 2090, 15.7f, false, false)]
    [InlineData(1000, 2030, 15.67f, false, false)]
    [InlineData(1000, 2100, 2.1f * 13.5f / 1.78f, false, false)]
    [InlineData(1000, 1700, 10.25f, false, false)]
    [InlineData(800, 1700, 2.12f * 13.5f / 1.78f, false, false)]
    public void The_map_camera_follows_its_table(int width, int height, float size, bool titleDown, bool topBarMoved)
    {
        var (actual, title, topBar) = CameraTables.Map(CameraTables.Ratio(width, height));

        Assert.Equal(size, actual, 3);
        Assert.Equal((titleDown, topBarMoved), (title, topBar));
    }

    /// <summary>
    /// The same fallback applies with 10.05 as its base, so 2.22 gives about 12.53. The scaler
    /// weight is set for 2.11 and 2.06 and not for the ratios between or around them that are tried
    /// here.
    /// </summary>
    [Theory]
    [InlineData(1080, 2280, 12.34f, true)]
    [InlineData(1080, 1920, 10.05f, false)]
    [InlineData(1080, 2400, 2.22f * 10.05f / 1.78f, false)]
    [InlineData(1536, 2048, 10.05f, false)]
    [InlineData(1000, 2000, 11.41f, false)]
    [InlineData(1000, 1860, 11.2f, false)]
    [InlineData(1000, 2060, 11.9f, true)]
    [InlineData(1000, 2170, 12.3f, false)]
    [InlineData(1000, 2030, 11.8f, false)]
    [InlineData(1000, 1500, 10.05f, false)]
    [InlineData(800, 1700, 2.12f * 10.05f / 1.78f, false)]
    public void The_board_camera_follows_its_table(int width, int height, float size, bool scalerWeight)
    {
        var (actual, weight) = CameraTables.Game(CameraTables.Ratio(width, height));

        Assert.Equal(size, actual, 3);
        Assert.Equal(scalerWeight, weight);
    }

    [Fact]
    public void Entering_the_map_on_a_tall_screen_frames_one_section_across_and_lowers_the_top_bar()
    {
        var game = new TestGame(Levels.Plain(3, 3));
        game.World.Screen.width = 1080;
        game.World.Screen.height = 2340;
        var topBar = game.Level.mapTopAncr = game.World.Create("MapTop");
        topBar.LocalPosition = new Vector3(30f, 40f, 2f);

        game.Level.gameStatus = GameState.Map;

        // The table's size is set first; the map then sizes the camera so that one 10.8-unit section fills the width.
        Assert.Equal(10.8f * 2340f / 1080f / 2f, game.Camera.orthographicSize, 3);
        // X is reset to 0 and Y is set outright, not shifted from 40, while Z keeps its value of
        // 2.
        Assert.Equal(new Vector3(0f, -115f, 2f), topBar.LocalPosition);
    }

    [Fact]
    public void On_a_four_by_three_screen_the_title_sits_two_hundred_units_lower_however_often_the_map_is_entered()
    {
        var game = new TestGame(Levels.Plain(3, 3));
        game.World.Screen.width = 1536;
        game.World.Screen.height = 2048;
        var title = game.Level.titleSet = game.World.Create("Title");
        title.LocalPosition = new Vector3(0f, 500f, 0f);

        // Entering three times shows that the shift does not add up: 200 units per visit would
        // leave the title at -100 and not at 300.
        for (var visit = 0; visit < 3; visit++)
        {
            game.Level.gameStatus = GameState.Map;
            game.Level.gameStatus = GameState.PrepareGame;
        }

        Assert.Equal(new Vector3(0f, 300f, 0f), title.LocalPosition);
        Assert.Equal(10.05f, game.Camera.orthographicSize);
    }
}
