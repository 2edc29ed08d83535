using Pellora.Engine.Resources;
using Pellora.Tools.Bot;
using Pellora.Tools.Play;

namespace Pellora.Tools.Tests.Bot;

public sealed class BotStrategyTests
{
    // Three green dots on top and a row of six red ones below, kept apart by dots that form no chain.
    // The goal lines and the pieces of the green cells are filled in per case.
    private const string Board = """
        SIZE 6/3
        LIMIT 0/10
        COLOR LIMIT 6
        STARS 100/200/300
        {0}
        {1} {1} {1} 1001 1002 1001
        1002 1001 1002 1005 1006 1005
        1004 1004 1004 1004 1004 1004
        """;

    private static readonly (int, int)[] Green = [(0, 0), (1, 0), (2, 0)];

    private static readonly (int, int)[] Red = [(0, 2), (1, 2), (2, 2), (3, 2), (4, 2), (5, 2)];

    public static TheoryData<string, string, (int, int)[]> Goals => new()
    {
        { "MODE 0\nGETSTARS 1", "1003", Red },
        { "MODE 2\nCOLLECT COUNT 5\nCOLLECT ITEMS 2", "1003", Green },
        { "MODE 2\nCOLLECT COUNT 5\nCOLLECT ITEMS 1", "1003", Red },
        { "MODE 3", "2003", Green },
        { "MODE 4\nCAGE 3", "1303", Green },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void The_chain_that_serves_the_goal_beats_a_longer_plain_one(string goal, string greenPiece, (int, int)[] expected)
    {
        var text = Board.Replace("{0}", goal).Replace("{1}", greenPiece);
        var game = new HeadlessGame("1", 3, new MemoryResources().Add("Levels/1", text));
        Assert.True(game.RunToPlaying(), game.Failure);

        var chain = new BotStrategy(new Random(1)).Pick(game.Level);

        Assert.NotNull(chain);
        Assert.Equal(expected.Order(), chain.Order());
    }
}
