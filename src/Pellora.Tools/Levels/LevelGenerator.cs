using System.Diagnostics;
using System.Globalization;
using Pellora.Game.board;
using Pellora.Tools.Bot;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Levels;

/// <summary>
/// Designs every level of a range, plays the candidates with both bots in worker processes and
/// keeps each one whose games calibrate; the others are drawn again, easier, in the next round.
/// </summary>
public static class LevelGenerator
{
    /// <summary>Rounds of drawing before a level is given up on.</summary>
    public const int Attempts = 6;

    /// <summary>Draws of one attempt before a board that another level has is left to the next round.</summary>
    public const int Twists = 12;

    public sealed record Settings(int From, int To, int Seed, int Runs, int Jobs, string Out);

    private sealed record Candidate(LevelPlan Plan, LevelDraft Draft, int Trial);

    /// <summary>Rounds of checking finished levels with fresh games, easing those that failed.</summary>
    public const int Checks = 5;

    /// <summary>Strong games per level in a check, as a multiple of the calibration's casual games.</summary>
    public const int CheckShare = 4;

    /// <summary>Fewest casual wins a level must keep in a check, of as many games as the calibration's casual ones.</summary>
    public const int CasualFloorWins = 2;

    private sealed record Kept(Candidate Candidate, IReadOnlyList<RunResult> Casual, Calibration Calibration)
    {
        public LevelPlan Plan => Candidate.Plan;

        public string Text => Candidate.Draft.Text(Calibration.Limit, Calibration.Star1, Calibration.Star2, Calibration.Star3);
    }

    public static int Run(Settings settings, string? report, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var boards = Existing(settings);
        var kept = new SortedDictionary<int, Kept>();
        var pending = Enumerable.Range(settings.From, settings.To - settings.From + 1).ToList();
        var given = new Dictionary<int, string>();
        var temp = Directory.CreateTempSubdirectory("pellora-generate-").FullName;
        try
        {
            for (var attempt = 0; attempt < Attempts && pending.Count > 0; attempt++)
            {
                var candidates = Draw(pending, settings, attempt, temp, boards, given);
                var jobs = candidates.SelectMany(c => Jobs(c.Plan.Level, settings, attempt)).ToList();
                var results = ProgressDisplay.Run($"generate, round {attempt + 1}", jobs.Count, "games", finished => WorkerPool.Run(jobs, temp, settings.Jobs, finished));
                var games = jobs.Zip(results).ToLookup(g => (g.First.Level, g.First.Skill), g => g.Second);
                var drawn = candidates.Select(c => c.Plan.Level).ToHashSet();
                pending = [.. pending.Where(level => !drawn.Contains(level))];
                foreach (var candidate in candidates)
                {
                    var casual = games[(candidate.Plan.Level, BotSkill.Casual)].ToList();
                    var strong = games[(candidate.Plan.Level, BotSkill.Strong)].ToList();
                    var (calibration, problem) = Calibration.Of(candidate.Plan, candidate.Trial, casual, strong);
                    var board = BoardOf(candidate.Draft);
                    if (calibration is not null && boards.TryAdd(board, candidate.Plan.Level))
                    {
                        kept[candidate.Plan.Level] = new Kept(candidate, casual, calibration);
                        given.Remove(candidate.Plan.Level);
                    }
                    else
                    {
                        given[candidate.Plan.Level] = problem ?? "its board is another level's";
                        pending.Add(candidate.Plan.Level);
                    }
                }

                pending.Sort();
            }

            Check(kept, settings, temp);
        }
        finally
        {
            Directory.Delete(temp, true);
        }

        foreach (var (level, done) in kept)
        {
            File.WriteAllText(Path.Combine(settings.Out, level.ToString(CultureInfo.InvariantCulture) + ".txt"), done.Text);
        }

        if (report is not null)
        {
            File.WriteAllLines(report, ["level\tworld\tmode\ttimed\ttarget\tcasual\tstrong\tlimit\tstars"]);
            File.AppendAllLines(report, kept.Values.Select(k => string.Create(CultureInfo.InvariantCulture,
                $"{k.Plan.Level}\t{k.Plan.World + 1}\t{k.Plan.Mode}\t{(k.Plan.Timed ? 1 : 0)}\t{k.Plan.Target:0.00}\t{k.Calibration.Casual:0.00}\t{k.Calibration.Strong:0.00}\t{k.Calibration.Limit}\t{k.Calibration.Star1}/{k.Calibration.Star2}/{k.Calibration.Star3}")));
        }

        Summary(output, settings, kept, given, clock.Elapsed);
        return given.Count > 0 ? 1 : 0;
    }

    /// <summary>
    /// Plays every finished level again with games of seeds the calibration never used, and eases
    /// each one the strong bot lost even once or the casual one nearly always lost, then checks
    /// those again: the limits can sit close to what the strong bot needs because a level it can
    /// lose does not get through, and many strong games are what catch a level lost one time in fifty.
    /// </summary>
    private static void Check(SortedDictionary<int, Kept> kept, Settings settings, string temp)
    {
        var open = kept.Keys.ToList();
        var strong = settings.Runs * CheckShare;
        for (var round = 0; round < Checks && open.Count > 0; round++)
        {
            foreach (var level in open)
            {
                File.WriteAllText(Path.Combine(temp, level.ToString(CultureInfo.InvariantCulture) + ".txt"), kept[level].Text);
            }

            var jobs = open.SelectMany(level => Enumerable.Range(0, strong)
                .Select(k => new BotJob(level, LevelPlanner.Mix(settings.Seed, level, 50_000 + round * 1_000 + k), BotSkill.Strong))
                .Concat(Enumerable.Range(0, settings.Runs)
                .Select(k => new BotJob(level, LevelPlanner.Mix(settings.Seed, level, 70_000 + round * 1_000 + k), BotSkill.Casual)))).ToList();
            var results = ProgressDisplay.Run($"check, round {round + 1}", jobs.Count, "games", finished => WorkerPool.Run(jobs, temp, settings.Jobs, finished));
            var games = jobs.Zip(results).ToList();
            var strongLost = games.Where(g => g.First.Skill == BotSkill.Strong && g.Second.Outcome != RunOutcome.Won).Select(g => g.First.Level);
            var casualStuck = games.Where(g => g.First.Skill == BotSkill.Casual).GroupBy(g => g.First.Level)
                .Where(level => level.Count(g => g.Second.Outcome == RunOutcome.Won) < CasualFloorWins).Select(level => level.Key);
            open = [.. strongLost.Concat(casualStuck).Distinct().Order()];
            foreach (var level in open)
            {
                var done = kept[level];
                kept[level] = done with { Calibration = done.Calibration.Eased(done.Plan, done.Candidate.Trial, done.Casual) };
            }
        }
    }

    private static void Summary(TextWriter output, Settings settings, SortedDictionary<int, Kept> kept, Dictionary<int, string> given, TimeSpan time)
    {
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{kept.Count} levels written to {settings.Out} in {time.TotalMinutes:0.0} min on {settings.Jobs} of {Environment.ProcessorCount} cores ({settings.Runs} casual and {settings.Runs * StrongShare} strong games per level, {settings.Runs * CheckShare} more strong and {settings.Runs} more casual ones to check it)"));
        if (kept.Count > 0)
        {
            var casual = kept.Values.Select(k => k.Calibration.Casual).ToList();
            var strong = kept.Values.Select(k => k.Calibration.Strong).ToList();
            var lowest = kept.Values.MinBy(k => k.Calibration.Casual)!;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"casual wins {casual.Average():P0} on average, lowest {lowest.Calibration.Casual:P0} (level {lowest.Plan.Level}); strong wins {strong.Average():P0}, lowest {strong.Min():P0}"));
        }

        foreach (var (level, problem) in given.OrderBy(g => g.Key))
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {level} could not be calibrated: {problem}"));
        }
    }

    /// <summary>Boards of the files already in the folder outside the range, so no new level repeats one.</summary>
    private static Dictionary<string, int> Existing(Settings settings)
    {
        var boards = new Dictionary<string, int>(StringComparer.Ordinal);
        if (!Directory.Exists(settings.Out))
        {
            return boards;
        }

        foreach (var (number, path) in LevelFolder.LevelFiles(settings.Out))
        {
            if ((number < settings.From || number > settings.To) && SameBoards.Of(File.ReadAllText(path)) is { } board)
            {
                boards.TryAdd(board, number);
            }
        }

        return boards;
    }

    /// <summary>Designs this round's candidates and writes them, with their trial limits, where the workers read them.</summary>
    private static List<Candidate> Draw(List<int> pending, Settings settings, int attempt, string temp, Dictionary<string, int> boards, Dictionary<int, string> given)
    {
        var candidates = new List<Candidate>();
        foreach (var level in pending)
        {
            var plan = LevelPlanner.For(level, settings.Seed);
            if (attempt == Attempts - 1)
            {
                // The last try is the goal that always measures well: coloured dots against moves.
                plan = plan with { Mode = LevelPlanner.Colours, Timed = false };
            }

            var draft = LevelDesigner.Design(plan, settings.Seed, attempt);
            for (var twist = 1; twist < Twists && boards.ContainsKey(BoardOf(draft)); twist++)
            {
                draft = LevelDesigner.Design(plan, settings.Seed, attempt, twist);
            }

            var trial = Calibration.Trial(plan, ScoreMoves(level));
            var stars = plan.Mode == LevelPlanner.Score ? Calibration.Unreachable : 10;
            var text = draft.Text(trial, stars, stars * 2, stars * 3);
            var path = Path.Combine(temp, level.ToString(CultureInfo.InvariantCulture) + ".txt");
            if (LevelCheck.Refusal(LevelCheck.Run(path, text)) is { } refusal)
            {
                given[level] = refusal.Message;
                continue;
            }

            File.WriteAllText(path, text);
            candidates.Add(new Candidate(plan, draft, trial));
        }

        return candidates;
    }

    private static string BoardOf(LevelDraft draft) => SameBoards.Of(draft.Text(1, 1, 2, 3))!;

    /// <summary>Score levels keep a fixed number of moves that varies a little from level to level.</summary>
    private static int ScoreMoves(int level) => 18 + (level * 7 % 9);

    /// <summary>
    /// The strong bot plays more games than the casual one: its limit comes from the spread of its
    /// games, which a dozen games show too roughly.
    /// </summary>
    private const int StrongShare = 2;

    private static IEnumerable<BotJob> Jobs(int level, Settings settings, int attempt)
    {
        var first = 1000 + attempt * (1 + StrongShare) * settings.Runs;
        for (var k = 0; k < settings.Runs; k++)
        {
            yield return new BotJob(level, LevelPlanner.Mix(settings.Seed, level, first + k), BotSkill.Casual);
        }

        for (var k = 0; k < settings.Runs * StrongShare; k++)
        {
            yield return new BotJob(level, LevelPlanner.Mix(settings.Seed, level, first + settings.Runs + k), BotSkill.Strong);
        }
    }
}
