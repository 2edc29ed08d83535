/*
 * Draws charts from made-up level summaries, without playing a game, and reads the picture size
 * back from the PNG header. The size has to follow the number of levels and stay the same whether
 * one or two curves are drawn.
 */
using System.Buffers.Binary;
using Pellora.Game.board;
using Pellora.Tools.Bot;

namespace Pellora.Tools.Tests.Bot;

public sealed class BotPlotTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellora-plot-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Theory]
    [InlineData(30, 2, 1400, 600)]
    [InlineData(4200, 2, 2400, 800)]
    [InlineData(4200, 1, 2400, 800)]
    public void Both_curves_are_drawn_at_a_size_that_reads_for_the_number_of_levels(int levels, int skills, int width, int height)
    {
        var chart = Path.Combine(folder, "bot.png");
        var strengths = new[] { BotSkill.Strong, BotSkill.Casual }.Take(skills);

        BotPlot.Write(chart, [.. strengths.SelectMany(skill => Enumerable.Range(1, levels).Select(level => Summary(level, skill)))]);

        var bytes = File.ReadAllBytes(chart);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        Assert.Equal((width, height), (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20))));
    }

    /// <summary>A level whose win rate falls over the levels with a ripple, as a calibrated set would.</summary>
    private static LevelSummary Summary(int level, BotSkill skill)
    {
        // Strong wins 19 of 20 on levels divisible by 3 and 20 on the others. Casual sinks from a
        // rate near 0.9 to 0.35 at level 4200, give or take 0.08, which is 5 to 9 wins there.
        var wins = skill == BotSkill.Strong
            ? 20 - (level * 7 % 3 == 0 ? 1 : 0)
            : (int)Math.Round(20 * (0.9 - (0.55 * level / 4200.0) + (0.08 * Math.Sin(level / 3.0))));
        wins = Math.Clamp(wins, 0, 20);
        var info = new LevelInfo(level, Target.SCORE, LIMIT.MOVES, 25);
        // Losses and wins in the array add up to the 20 runs, so the summary agrees with itself.
        return new LevelSummary(info, 20, wins, [20 - wins, 0, 0, wins], 5, 3000, 3.0 * wins / 20, 0, 0, 0) { Skill = skill };
    }
}
