using System.Globalization;

namespace Pellora.Tools.Bot;

/// <summary>Everything one bot command played, per level and per run, with what it cost.</summary>
public sealed record BotReport(int Seed, int RunsPerLevel, int Jobs, double Seconds, IReadOnlyList<LevelSummary> Levels, IReadOnlyList<RunResult> Runs)
{
    public double GamesPerSecondPerJob => Seconds <= 0 ? 0 : Runs.Count / Seconds / Jobs;

    public bool Faulty => Levels.Any(l => l.Stuck > 0 || l.TimedOut > 0);

    public void WriteTable(TextWriter output)
    {
        output.WriteLine($"{"level",5} {"mode",-7} {"limit",-9} {"win %",6} {"stars 0/1/2/3",-15} {"mean left",9} {"mean score",10} {"stuck",5} {"timeouts",8} {"errors",6}");
        foreach (var l in Levels)
        {
            var left = l.MeanLeft is { } value ? value.ToString("0.0", CultureInfo.InvariantCulture) : "-";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{l.Info.Level,5} {l.Info.Mode,-7} {l.Info.LimitText,-9} {l.WinRate,6:0.0} {string.Join('/', l.Stars),-15} {left,9} {l.MeanScore,10:0} {l.Stuck,5} {l.TimedOut,8} {l.Errors,6}"));
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Runs.Count} games in {Seconds:0.0} s on {Jobs} job{(Jobs == 1 ? "" : "s")}: {GamesPerSecondPerJob:0.0} games per second per job"));
    }
}
