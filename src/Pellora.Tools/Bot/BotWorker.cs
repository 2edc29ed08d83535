/*
 * Serves runs over a pair of text streams: each line read is parsed into a job, played by BotGame
 * and answered with one JSON line before the next is read. The end of the input is the normal way
 * to stop and returns 0.
 */
using System.CommandLine;
using System.Globalization;
using Pellora.Engine.Resources;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Bot;

/// <summary>
/// pellora bot-worker: the other end of <see cref="WorkerPool"/>. Reads runs as "LEVEL SEED SKILL"
/// lines and answers each with its result as one JSON line, until its input ends.
/// </summary>
public static class BotWorker
{
    public static Command Define(TextReader input, TextWriter output)
    {
        var dir = new Option<string>("--dir") { Required = true };
        var command = new Command(WorkerPool.Verb) { Hidden = true };
        command.Options.Add(dir);
        command.SetAction(parse => Run(parse.GetValue(dir)!, input, output));
        return command;
    }

    public static int Run(string dir, TextReader input, TextWriter output)
    {
        // Made once for all runs, so a level's text is read from disk only the first time it is
        // played.
        var resources = new BotResources(dir, FolderResources.BesideProgram());
        while (input.ReadLine() is { } line)
        {
            var job = Parse(line);
            try
            {
                output.WriteLine(BotJson.Line(BotGame.Play(job, resources)));
            }
            catch (BotFailedException problem)
            {
                // Leaves the loop: a level that cannot be played ends the worker without an answer
                // for that run.
                throw new UsageException(problem.Message);
            }

            // Without this a buffering writer could hold the answer back while the loop waits for
            // the next line.
            output.Flush();
        }

        return 0;
    }

    private static BotJob Parse(string line)
    {
        // Exactly one space may separate the parts; a doubled space makes four parts and is
        // refused. The seed may be negative, the level may not. Enum.TryParse also takes numbers,
        // so IsDefined is needed to refuse a skill such as "7".
        var parts = line.Split(' ');
        return parts.Length == 3
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            && Enum.TryParse<BotSkill>(parts[2], ignoreCase: false, out var skill) && Enum.IsDefined(skill)
            ? new BotJob(level, seed, skill)
            : throw new UsageException($"bot-worker expects \"LEVEL SEED SKILL\" lines, not \"{line}\"");
    }
}
