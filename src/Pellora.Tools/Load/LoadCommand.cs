/*
 * Drives the load test from one parent process, which sends no load itself. Run checks that the
 * server answers, splits the players into consecutive ranges and starts a worker process for each
 * range. The workers report through their standard output, one line per answered request or
 * stopped player. Run reads those lines after the workers exit, feeds the timings to a
 * LatencyObserver and prints one summary line.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Pellora.Tools.Cli;
using Pellora.Tools.Game;

namespace Pellora.Tools.Load;

/// <summary>
/// pellora load: simulated players on the backend, each a headless game that signs in to a test
/// account, wins a level, spends gems and waits for the server; prints requests per second, the
/// latency percentiles and the errors.
/// </summary>
public static class LoadCommand
{
    public static Command Define(TextWriter output)
    {
        var players = TypedOption.Whole("--players", "simulated players", 200, 1, 10000);
        var jobs = TypedOption.Whole("--jobs", "worker processes, each playing its share of players one after another", 8, 1, 64);
        // Left out, the option stays null and OnlinePlayer.Direct builds the loopback address;
        // "none" is refused here because a load run needs a server.
        var backend = TypedOption.Of<string?>("--backend", "URL", "the Parse server (default: the local backend's, past its fault proxy)", text => BackendAddress.Parse(text) == "none" ? throw new UsageException("--backend none leaves nothing to load") : text, null);
        var command = new Command("load", "simulated players signing in, playing and saving on the backend; prints requests per second, latency and errors") { players, jobs, backend };
        command.SetAction(parse => Run(parse.GetValue(players), parse.GetValue(jobs), parse.GetValue(backend), output));
        return command;
    }

    public static int Run(int players, int jobs, string? server, TextWriter output)
    {
        var observer = new LatencyObserver();
        var backend = OnlinePlayer.Direct(server);
        // Asked once before any process starts, so a dead server ends in one usage error instead
        // of a failure from each player.
        if (!OnlinePlayer.Up(backend))
        {
            throw new UsageException($"--backend {backend.Settings.ServerUrl}: no Parse server answers there (scripts/backend.sh start)");
        }

        var clock = Stopwatch.StartNew();
        // Rounds up so no player is left over: 10 players over 8 jobs gives a share of 2, jobs 0
        // to 4 take two each, and jobs 5 to 7 come out at 0 or below and are dropped.
        var share = (players + jobs - 1) / jobs;
        var workers = Enumerable.Range(0, jobs).Select(job => (First: job * share, Count: Math.Min(share, players - (job * share))))
            .Where(part => part.Count > 0).Select(part => Worker(part.First, part.Count, backend.Settings.ServerUrl)).ToList();
        // Reading must start on all workers before the wait below: a worker that fills its output
        // pipe blocks until someone reads, and WaitForExit would then never return.
        var lines = workers.Select(worker => worker.StandardOutput.ReadToEndAsync()).ToList();
        workers.ForEach(worker => worker.WaitForExit());
        var answers = lines.SelectMany(text => text.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)).ToList();
        foreach (var answer in answers.Where(line => line.StartsWith("stopped", StringComparison.Ordinal)))
        {
            Console.Error.WriteLine("pellora load: " + answer);
        }

        var failed = answers.Count(line => line.StartsWith("stopped", StringComparison.Ordinal));
        foreach (var answer in answers.Where(line => !line.StartsWith("stopped", StringComparison.Ordinal)))
        {
            // A request line is "12.5 OK" or "12.5 ERR" and a code, so the second word alone
            // decides failure; failed requests count in the latencies too.
            var words = answer.Split(' ');
            observer.Record(double.Parse(words[0], CultureInfo.InvariantCulture), words[1] != "OK");
        }

        var seconds = clock.Elapsed.TotalSeconds;
        var requests = observer.Milliseconds.Count;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{players} players ({jobs} at once) on {backend.Settings.ServerUrl}: {requests} requests in {seconds:0.0} s, {requests / seconds:0.0} requests/s, latency p50 {observer.Percentile(0.5):0.0} ms, p95 {observer.Percentile(0.95):0.0} ms, p99 {observer.Percentile(0.99):0.0} ms, {observer.Errors} request errors, {failed} players stopped"));
        return failed == 0 && observer.Errors == 0 ? 0 : 1;
    }

    // Run as "pellora" the program is its own worker; run through the dotnet host, the worker is the same host with this program's assembly.
    private static Process Worker(int first, int count, string server)
    {
        var tool = typeof(LoadCommand).Assembly.Location;
        var host = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        info.FileName = host;
        // Under the dotnet host the names differ, so the assembly path must come first, ahead of
        // the verb.
        if (Path.GetFileNameWithoutExtension(host) != Path.GetFileNameWithoutExtension(tool))
        {
            info.ArgumentList.Add(tool);
        }

        foreach (var word in new[] { LoadWorker.Verb, "--first", first.ToString(CultureInfo.InvariantCulture), "--count", count.ToString(CultureInfo.InvariantCulture), "--backend", server })
        {
            info.ArgumentList.Add(word);
        }

        return Process.Start(info) ?? throw new UsageException("a load worker could not be started");
    }
}
