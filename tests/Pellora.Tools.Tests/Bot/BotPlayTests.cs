using Pellora.Engine.Hosting;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Tools.Bot;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Tests.Bot;

public sealed class BotPlayTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.04f)]
    public void Waiting_in_long_frames_keeps_game_time_on_the_same_fixed_steps(float frame)
    {
        var host = new HeadlessHost(new World(new Services { Store = new MemorySettingsStore(), Resources = new MemoryResources() }));
        host.Step(7);

        host.RunFor(3, frame);

        var time = host.World.Time;
        Assert.Equal(7 + (int)Math.Round(3 / frame), time.frameCount);
        // Seven frames of 1/60 s plus 3 s make about 3.1167 s, which holds 155 whole steps of 0.02
        // s for each frame length; the 1e-6 guards the floor against rounding just below a whole
        // number.
        Assert.Equal(Math.Floor((7 / 60.0 + 3) / 0.02 + 1e-6), time.fixedStepCount);
        Assert.Equal(7 / 60.0 + 3, time.time, 4);
    }

    /// <summary>
    /// Games that once hung: bomb levels whose last move left a board without a chain, so a new
    /// board took the bomb that should have gone off; and an ingredient level whose first chain
    /// came while the board still settled, after which a column's dots sat a cell above where the
    /// game had them and every chain through it was refused.
    /// </summary>
    [Theory]
    [InlineData(849, 2000111228)]
    [InlineData(1690, 1500000052)]
    [InlineData(2470, 1500000151)]
    public void A_shipped_level_that_once_hung_plays_to_its_end(int level, int seed)
    {
        var resources = new BotResources(BotResources.DefaultFolder, FolderResources.BesideProgram());

        var result = BotGame.Play(new BotJob(level, seed), resources);

        Assert.Contains(result.Outcome, new[] { RunOutcome.Won, RunOutcome.Lost });
        Assert.True(result.Moves > 1, $"{result.Moves} moves");
        Assert.Equal(0, result.Errors);
    }

    [Fact]
    public void Runs_of_neighbouring_seeds_draw_independently()
    {
        // Seeded streams of seeds 1, 2, 3 ... start in a regular pattern; the bot's must not.
        var firsts = Enumerable.Range(1, 2000).Select(seed => BotGame.StrategyRandom(seed).NextDouble()).ToArray();

        var mean = firsts.Average();
        // This covariance of neighbours divided by the variance is their correlation, close to 0
        // for independent draws.
        var lagged = Enumerable.Range(1, firsts.Length - 1).Average(i => (firsts[i] - mean) * (firsts[i - 1] - mean));
        var variance = firsts.Average(x => (x - mean) * (x - mean));
        Assert.InRange(lagged / variance, -0.1, 0.1);
        Assert.InRange(mean, 0.45, 0.55);
    }

    [Fact]
    public void The_pool_reports_every_finished_game_to_the_plain_progress_lines()
    {
        // Seeds 1 to 5 get levels 2, 1, 2, 1, 2, so results grouped by level would fail the order
        // check.
        var jobs = Enumerable.Range(1, 5).Select(seed => new BotJob(1 + (seed % 2), seed)).ToList();
        var lines = new StringWriter();

        var results = ProgressDisplay.Plain("bot", jobs.Count, "games", finished => WorkerPool.Run(jobs, BotResources.DefaultFolder, 2, finished), lines);

        Assert.Equal(jobs.Select(j => (j.Level, j.Seed)), results.Select(r => (r.Level, r.Seed)));
        Assert.StartsWith("bot: 5/5 games (100.0 %)", lines.ToString().TrimEnd().Split('\n')[^1]);
    }
}
