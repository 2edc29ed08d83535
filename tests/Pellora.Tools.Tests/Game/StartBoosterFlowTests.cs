/*
 * Starts levels with different boosters unlocked and checks both the stock left and the boosters
 * reported as consumed. Each theory row is turned into set commands for the progress and the
 * unlocks, followed by taps on the start popup; the last state is then compared with the row.
 */
using System.Globalization;
using System.Text.Json;

namespace Pellora.Tools.Tests.Game;

/// <summary>The two boosters chosen on the start popup: a padlocked one can be neither ticked nor spent.</summary>
public sealed class StartBoosterFlowTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    private static string[] Consumed(JsonElement state) =>
        [.. state.GetProperty("analytics").EnumerateArray()
            .Where(e => e.TryGetProperty("name", out var n) && n.GetString() == "Boosters_Consumed")
            .Select(e => e.GetProperty("parameters").GetProperty("BoosterName").GetString()!)];

    /// <summary>
    /// At level 7 Stripes is reported consumed while its stock stays at 5; at level 20 both are
    /// consumed and both stocks drop from 5 to 4. Level 3 shows an explicit unlock working ahead of
    /// the level.
    /// </summary>
    [Theory]
    [InlineData(1, "", 5, 5, "", "ignored", "ignored")]
    [InlineData(7, "", 5, 5, "Stripes", "press", "ignored")]
    [InlineData(20, "", 4, 4, "Colorful_bomb Stripes", "press", "press")]
    [InlineData(3, "Stripes", 4, 5, "Stripes", "press", "ignored")]
    public void Only_an_unlocked_start_booster_or_the_one_of_its_own_lesson_is_ticked_and_spent(int level, string unlocked, int stripes, int bombs, string consumed, string stripesPress, string bombPress)
    {
        var number = level.ToString(CultureInfo.InvariantCulture);
        // For level 7 this makes 7 the furthest level and gives Level.006 one star.
        string[] setUp = level == 1 ? [] : ["set CurrentUnlockedLevel " + number, $"set Level.{level - 1:000}.StarsCount 1"];
        // Dropping empty entries makes an empty string yield no command instead of an unlock
        // without a name.
        string[] unlocks = [.. unlocked.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => $"set Unlock_{name} 1")];
        var (status, states, error) = run.PlayWith(["--net", "on"], [.. setUp, .. unlocks, "play", "wait 2", "map " + number, "wait 2",
            $"{stripesPress} MenuPlay Stripes", $"{bombPress} MenuPlay Colorful_bomb", "press MenuPlay Play", "wait 5"]);

        Assert.True(status == 0, error);
        var state = states[^1];
        Assert.Equal((stripes, bombs), (GameRun.Store(state, "Stripes").GetInt32(), GameRun.Store(state, "Colorful_bomb").GetInt32()));
        Assert.Equal(consumed.Split(' ', StringSplitOptions.RemoveEmptyEntries), Consumed(state));
    }
}
