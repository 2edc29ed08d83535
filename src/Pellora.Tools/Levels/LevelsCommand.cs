using Pellora.Tools.Cli;

namespace Pellora.Tools.Levels;

/// <summary>
/// pellora levels check [DIR]: a line per problem or warning of every level file, then a
/// summary; exit status 1 when any file has a problem.
/// </summary>
public static class LevelsCommand
{
    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        if (args.Count == 0)
        {
            throw new UsageException("levels needs a command: check");
        }

        if (args[0] != "check")
        {
            throw new UsageException($"unknown levels command \"{args[0]}\"");
        }

        string? dir = null;
        foreach (var arg in args.Skip(1))
        {
            if (arg.StartsWith('-'))
            {
                throw new UsageException($"unknown option {arg}");
            }

            if (dir is not null)
            {
                throw new UsageException($"unexpected argument \"{arg}\"");
            }

            dir = arg;
        }

        dir ??= LevelFolder.Default;
        if (!Directory.Exists(dir))
        {
            throw new UsageException($"{dir}: no such folder");
        }

        var results = LevelFolder.Check(dir);
        foreach (var finding in results.SelectMany(r => r.Findings))
        {
            output.WriteLine(finding);
        }

        var failed = results.Count(r => r.Failed);
        output.WriteLine($"{results.Count} files, {failed} with problems");
        return failed > 0 ? 1 : 0;
    }
}
