/*
 * Runs the game's benchmarks one after another and prints each figure, then closes with a single
 * JSON line holding them all. With --json the table and the blank line after it are left out, so
 * the output is that line alone.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Bench;

/// <summary>pellora bench: every speed figure as a table and as one JSON object.</summary>
public static class BenchCommand
{
    public static Command Define(TextWriter output)
    {
        var json = TypedOption.Flag("--json", "print only the JSON line");
        var command = new Command("bench", "measure the game's speed figures") { json };
        command.SetAction(parse => Run(parse.GetValue(json), output));
        return command;
    }

    public static int Run(bool jsonOnly, TextWriter output)
    {
        // Each row is printed as soon as its figure is measured: the whole run takes the better part of a minute.
        var results = new List<Measurement>();
        if (!jsonOnly)
        {
            output.WriteLine($"{"benchmark",-48} {"median",13} {"p10",13} {"p90",13} {"target",13}  met");
            output.Flush();
        }

        // The rows appear one by one only because All yields each figure lazily; turning it into a
        // list first would hold back the whole table until the end.
        foreach (var r in GameBenchmarks.All())
        {
            results.Add(r);
            if (!jsonOnly)
            {
                // The target drops trailing zeros while measured values keep three decimals, so a
                // row can read "0.031 ms" against "≤ 0.05 ms".
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{r.Name,-48} {Figure(r.Median, r.Unit),13} {Figure(r.P10, r.Unit),13} {Figure(r.P90, r.Unit),13} {"≤ " + Figure(r.Target, r.Unit, "0.###"),13}  {(r.Met ? "yes" : "NO")}"));
                output.Flush();
            }
        }

        if (!jsonOnly)
        {
            output.WriteLine();
        }

        // The line is an array with one element per figure, in the order measured. Met is decided
        // on the unrounded median, so 0.50004 against a target of 0.5 is written as 0.5 with met
        // false. A missed target does not change the exit code, which is 0.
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

    private static string Figure(double value, string unit, string format = "0.000") =>
        value.ToString(format, CultureInfo.InvariantCulture) + " " + unit;
}
