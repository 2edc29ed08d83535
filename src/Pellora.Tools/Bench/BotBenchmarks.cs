using Pellora.Engine.Resources;
using Pellora.Tools.Bot;

namespace Pellora.Tools.Bench;

/// <summary>
/// The bot's throughput, one figure per strength: one game of the full board's 25 moves from its
/// build to its end, the bot's choices included, as a worker plays it. 50 ms a game is the target
/// of 20 games a second on one core; level generation and the full difficulty run lean on it.
/// </summary>
public static class BotBenchmarks
{
    public static IEnumerable<Measurement> All()
    {
        yield return GameOf25Moves(BotSkill.Strong);
        yield return GameOf25Moves(BotSkill.Casual);
    }

    private static Measurement GameOf25Moves(BotSkill skill)
    {
        var seed = 0;
        var level = new MemoryResources().Add("Levels/1", GameBenchmarks.FullBoard);
        return Harness.Measure($"bot game, 25 moves, 7 x 9, {BotReport.Name(skill)} (one core)", 50, 60, () =>
        {
            var job = new BotJob(1, ++seed, skill);
            return () => BotGame.Play(job, level);
        });
    }
}
