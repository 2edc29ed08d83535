using System.Globalization;
using System.Text.Json;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Bench;

/// <summary>pellora bench: every speed figure as a table and as one JSON object.</summary>
public static class BenchCommand
{
    public static int Run(Arguments args, TextWriter output)
    {
        args.Only("--json");
        var results = GameBenchmarks.All().ToList();
        if (!args.Flag("--json"))
        {
            output.WriteLine($"{"benchmark",-48} {"median",10} {"p10",10} {"p90",10} {"target",10}  met");
            foreach (var r in results)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{r.Name,-48} {r.Median,10:0.000} {r.P10,10:0.000} {r.P90,10:0.000} {r.Target,10:0.###}  {(r.Met ? "yes" : "NO")}"));
            }
        }

        output.WriteLine(JsonSerializer.Serialize(results.Select(r => new
        {
            name = r.Name,
            unit = r.Unit,
            median = Math.Round(r.Median, 4),
            p10 = Math.Round(r.P10, 4),
            p90 = Math.Round(r.P90, 4),
            runs = r.Runs,
            target = r.Target,
            met = r.Met,
        })));
        return 0;
    }
}
