using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Pellora.Tools.Bot;

/// <summary>
/// Spreads runs over worker processes of this same program. The game's singletons and statics
/// belong to a process, so games side by side each need a process of their own. Workers take the
/// next run as they finish one, and the results come back in the order of the runs.
/// </summary>
public static class WorkerPool
{
    public const string Verb = "bot-worker";

    /// <exception cref="BotFailedException">A worker stopped before it had played its runs.</exception>
    public static RunResult[] Run(IReadOnlyList<BotJob> jobs, string levelFolder, int workers, Action? finished = null)
    {
        var results = new RunResult[jobs.Count];
        var next = -1;
        string? failure = null;
        var threads = Enumerable.Range(0, Math.Min(workers, jobs.Count)).Select(_ => new Thread(() =>
        {
            try
            {
                Serve(levelFolder, () =>
                {
                    var i = Interlocked.Increment(ref next);
                    return Volatile.Read(ref failure) is null && i < jobs.Count ? i : -1;
                }, jobs, results, finished);
            }
            catch (BotFailedException problem)
            {
                Interlocked.CompareExchange(ref failure, problem.Message, null);
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        return failure is null ? results : throw new BotFailedException(failure);
    }

    private static void Serve(string levelFolder, Func<int> take, IReadOnlyList<BotJob> jobs, RunResult[] results, Action? finished)
    {
        using var worker = Start(levelFolder);
        var said = new List<string>();
        worker.ErrorDataReceived += (_, e) =>
        {
            if (!string.IsNullOrWhiteSpace(e.Data))
            {
                lock (said)
                {
                    said.Add(e.Data);
                }
            }
        };
        worker.BeginErrorReadLine();
        try
        {
            for (var i = take(); i >= 0; i = take())
            {
                worker.StandardInput.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{jobs[i].Level} {jobs[i].Seed} {jobs[i].Skill}"));
                worker.StandardInput.Flush();
                var line = worker.StandardOutput.ReadLine();
                results[i] = line is null ? throw Stopped(worker, said) : BotJson.ReadLine(line);
                finished?.Invoke();
            }

            worker.StandardInput.Close();
            worker.WaitForExit();
            if (worker.ExitCode != 0)
            {
                throw Stopped(worker, said);
            }
        }
        catch (Exception problem) when (problem is IOException or JsonException)
        {
            throw Stopped(worker, said);
        }
        finally
        {
            if (!worker.HasExited)
            {
                worker.Kill();
            }
        }
    }

    private static BotFailedException Stopped(Process worker, List<string> said)
    {
        worker.WaitForExit();
        lock (said)
        {
            var last = said.Count > 0 ? said[^1] : $"exit status {worker.ExitCode}";
            return new BotFailedException("a bot worker stopped: " + last);
        }
    }

    private static Process Start(string levelFolder)
    {
        try
        {
            return Process.Start(StartInfo(levelFolder)) ?? throw new BotFailedException("a bot worker could not be started");
        }
        catch (Win32Exception problem)
        {
            throw new BotFailedException("a bot worker could not be started: " + problem.Message);
        }
    }

    // Run as "pellora" the program is its own worker; run through the dotnet host (as tests and
    // "dotnet pellora.dll" are) the worker is the same host with this program's assembly.
    private static ProcessStartInfo StartInfo(string levelFolder)
    {
        var tool = typeof(WorkerPool).Assembly.Location;
        var host = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // A worker plays the same few hundred methods for its whole life: profiling them for a
        // better tier costs more compile time than it wins back, most of all with many workers.
        info.Environment["DOTNET_TieredPGO"] = "0";
        if (Path.GetFileNameWithoutExtension(host) == Path.GetFileNameWithoutExtension(tool))
        {
            info.FileName = host;
        }
        else
        {
            info.FileName = Path.GetFileNameWithoutExtension(host) == "dotnet"
                ? host
                : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
            info.ArgumentList.Add(tool);
        }

        info.ArgumentList.Add(Verb);
        info.ArgumentList.Add("--dir");
        info.ArgumentList.Add(levelFolder);
        return info;
    }
}
