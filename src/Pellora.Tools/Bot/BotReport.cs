/*
 * Holds the results of one bot command and prints them as a text table. WriteTable first settles
 * on level rows or world rows, then prints a block for each strength through WriteLevels or
 * WriteWorlds, and ends with a line on the cost. Strengths and worlds are not stored but worked
 * out from Levels whenever they are read. Numbers with decimals are formatted with the invariant
 * culture, so the table reads the same on every machine.
 */
using System.Globalization;

namespace Pellora.Tools.Bot;

/// <summary>Everything one bot command played, per strength, per level and per run, with what it cost.</summary>
public sealed record BotReport(int Seed, int RunsPerLevel, int Jobs, double Seconds, IReadOnlyList<LevelSummary> Levels, IReadOnlyList<RunResult> Runs)
{
    /// <summary>Most levels the automatic table lists one by one; past three worlds it lists worlds.</summary>
    public const int MostLevelRows = 3 * WorldSummary.LevelsPerWorld;

    /// <summary>
    /// For example, 120 games in 10 seconds on 4 jobs give 3. A run without measured time gives 0
    /// instead of dividing by zero.
    /// </summary>
    public double GamesPerSecondPerJob => Seconds <= 0 ? 0 : Runs.Count / Seconds / Jobs;

    /// <summary>
    /// Lost games and logged errors do not count here, only runs that got stuck or timed out.
    /// </summary>
    public bool Faulty => Levels.Any(l => l.Stuck > 0 || l.TimedOut > 0);

    /// <summary>The strengths played, in the order they were asked for.</summary>
    public IReadOnlyList<BotSkill> Skills => [.. Levels.Select(l => l.Skill).Distinct()];

    public IReadOnlyList<WorldSummary> Worlds => WorldSummary.Of(Levels);

    public void WriteTable(TextWriter output) => WriteTable(output, BotTable.Auto);

    /// <summary>One block per strength (headed by its name when there are several), then what the run cost.</summary>
    public void WriteTable(TextWriter output, BotTable table)
    {
        // Level numbers are counted once however many strengths played them, so a second strength
        // doubles the rows but does not switch the table to worlds.
        var byWorld = table == BotTable.Worlds
            || (table == BotTable.Auto && Levels.Select(l => l.Info.Level).Distinct().Count() > MostLevelRows);
        var skills = Skills;
        for (var i = 0; i < skills.Count; i++)
        {
            if (skills.Count > 1)
            {
                // The line break sets a blank line between blocks, with none before the first.
                output.WriteLine((i > 0 ? "\n" : "") + Name(skills[i]) + " bot:");
            }

            if (byWorld)
            {
                WriteWorlds(output, skills[i]);
            }
            else
            {
                WriteLevels(output, skills[i]);
            }
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Runs.Count} games in {Seconds:0.0} s on {Jobs} job{(Jobs == 1 ? "" : "s")}: {GamesPerSecondPerJob:0.0} games per second per job"));
    }

    public static string Name(BotSkill skill) => skill.ToString().ToLowerInvariant();

    private void WriteLevels(TextWriter output, BotSkill skill)
    {
        // The widths here must match those of the row below, or the columns drift apart.
        output.WriteLine($"{"level",5} {"mode",-7} {"limit",-9} {"win %",6} {"stars 0/1/2/3",-15} {"mean left",9} {"mean score",10} {"stuck",5} {"timeouts",8} {"errors",6}");
        foreach (var l in Levels.Where(l => l.Skill == skill))
        {
            // Turned into text before the row is built, because a level without a mean shows "-"
            // in the same column.
            var left = l.MeanLeft is { } value ? value.ToString("0.0", CultureInfo.InvariantCulture) : "-";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{l.Info.Level,5} {l.Info.Mode,-7} {l.Info.LimitText,-9} {l.WinRate,6:0.0} {string.Join('/', l.Stars),-15} {left,9} {l.MeanScore,10:0} {l.Stuck,5} {l.TimedOut,8} {l.Errors,6}"));
        }
    }

    private void WriteWorlds(TextWriter output, BotSkill skill)
    {
        var floor = WinFloor.Of(skill);
        // Compared before rounding and strictly: with a floor of 50, a level at 49.96 counts as
        // under it though it prints as 50.0, and one at exactly 50 does not. A world missing from
        // the lookup yields an empty group, so its row shows 0.
        var under = Levels.Where(l => l.Skill == skill && l.WinRate < floor).ToLookup(l => WorldSummary.WorldOf(l.Info.Level));
        // A two-digit floor gives a heading such as "< 50 %", which fills the six-character column
        // exactly.
        var floorHeading = string.Create(CultureInfo.InvariantCulture, $"< {floor:0} %");
        output.WriteLine($"{"world",5} {"levels",-11} {"lowest %",8} {"mean %",6} {"highest %",9} {"weakest",7} {floorHeading,6} {"stuck",5} {"timeouts",8} {"errors",6}");
        foreach (var w in Worlds.Where(w => w.Skill == skill))
        {
            var levels = w.FirstLevel == w.LastLevel ? $"{w.FirstLevel}" : $"{w.FirstLevel}-{w.LastLevel}";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{w.World,5} {levels,-11} {w.LowestWinRate,8:0.0} {w.MeanWinRate,6:0.0} {w.HighestWinRate,9:0.0} {w.WeakestLevel,7} {under[w.World].Count(),6} {w.Stuck,5} {w.TimedOut,8} {w.Errors,6}"));
        }
    }
}
