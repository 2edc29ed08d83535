using Pellora.Engine.Resources;
using Pellora.Tools.Bot;
using Pellora.Tools.Play;

namespace Pellora.Tools.Tests.Bot;

public sealed class CasualStrategyTests
{
    // Three green dots on top, a row of seven red ones at the bottom, kept apart by dots that form no chain.
    private const string Board = """
        SIZE 7/3
        LIMIT 0/10
        COLOR LIMIT 6
        STARS 100/200/300
        {0}
        1003 1003 1003 1001 1002 1001 1002
        1002 1001 1002 1005 1006 1005 1006
        1004 1004 1004 1004 1004 1004 1004
        """;

    private static readonly (int, int)[] Green = [(0, 0), (1, 0), (2, 0)];

    public static TheoryData<string, bool> Goals => new()
    {
        { "MODE 2\nCOLLECT COUNT 5\nCOLLECT ITEMS 2", true },
        { "MODE 2\nCOLLECT COUNT 5\nCOLLECT ITEMS 3", false },
        { "MODE 0\nGETSTARS 1", false },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void It_takes_the_goal_colour_it_sees_and_otherwise_a_longer_chain_of_at_most_six(string goal, bool green)
    {
        // The eye starts at a random dot and may not reach the green ones, or a move may be careless: a share, not every seed.
        var chains = Enumerable.Range(1, 12).Select(seed => Pick(goal, seed)).ToList();

        Assert.All(chains, chain => Assert.InRange(chain.Count, CasualStrategy.MinLength, CasualStrategy.LongestNear));
        var greenShare = chains.Count(chain => chain.Order().SequenceEqual(Green)) / (double)chains.Count;
        Assert.True(green ? greenShare >= 0.6 : greenShare <= 0.25, $"green chains: {greenShare:P0}");
    }

    [Fact]
    public void Its_mistakes_come_from_its_seed_so_a_game_repeats()
    {
        static List<string> Picks() => [.. Enumerable.Range(1, 10).Select(seed => string.Join(' ', Pick("MODE 0\nGETSTARS 1", seed)))];

        var picks = Picks();

        Assert.Equal(picks, Picks());
        Assert.True(picks.Distinct().Count() > 1, "every seed drew the same chain");
    }

    private static List<(int Col, int Row)> Pick(string goal, int seed)
    {
        var game = new HeadlessGame("1", 3, new MemoryResources().Add("Levels/1", Board.Replace("{0}", goal)));
        Assert.True(game.RunToPlaying(), game.Failure);
        var chain = new CasualStrategy(new Random(seed)).Pick(game.Level);
        Assert.NotNull(chain);
        return chain;
    }
}
