using System.CommandLine;
using Pellora.Engine.Platform;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Levels;

/// <summary>
/// pellora levels check [DIR|FILE]...: a line per problem or warning of every level file, then a
/// summary (boards two files share are warned about); exit status 1 when any file has a problem, 2 when there was nothing to check.
/// </summary>
public static class LevelsCommand
{
    public static Command Define(TextWriter output)
    {
        var paths = new Argument<string[]>("DIR|FILE")
        {
            Description = "level folders (their N.txt files) and level files; the shipped levels when none is given",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var check = new Command("check", "check level files; exits 1 when a file has a problem") { paths };
        check.SetAction(parse => Check(parse.GetValue(paths) ?? [], output));
        return new Command("levels", "level file tools") { check, GenerateCommand.Define(output) };
    }

    public static int Check(IReadOnlyList<string> paths, TextWriter output)
    {
        if (paths.Count == 0)
        {
            paths = [LevelFolder.Default];
        }

        // Every path is judged before any is checked, so a typo is not found after pages of findings.
        foreach (var path in paths)
        {
            if (!Directory.Exists(path) && PathCheck.Readable(path) is { } problem)
            {
                throw new UsageException($"{path}: {problem}");
            }

            if (Directory.Exists(path) && !LevelFolder.LevelFiles(path).Any())
            {
                throw new UsageException($"{path}: no level files here (they are named N.txt, like 1.txt), so nothing was checked");
            }
        }

        var results = paths.SelectMany(path => Directory.Exists(path) ? LevelFolder.Check(path) : [LevelFolder.CheckFile(path)]).ToList();
        foreach (var finding in results.SelectMany(r => r.Findings))
        {
            output.WriteLine(finding);
        }

        // Two levels on one board play alike whatever their goals; a designer wants to know.
        foreach (var (file, earlier) in SameBoards.In(results.Select(r => r.File)))
        {
            output.WriteLine($"{file}: warning: the same board as {earlier}");
        }

        var failed = results.Count(r => r.Failed);
        output.WriteLine($"{results.Count} files, {failed} with problems");
        return failed > 0 ? 1 : 0;
    }
}
