using Pellora.Tools.Bench;
using Pellora.Tools.Bot;
using Pellora.Tools.Game;
using Pellora.Tools.Levels;
using Pellora.Tools.Play;
using Pellora.Tools.Replay;

namespace Pellora.Tools.Cli;

/// <summary>The pellora command: one verb, its options, and an exit status (2 for bad input).</summary>
public static class CommandLine
{
    public const string Usage = """
        usage: pellora <command> [options]
          play --level FILE [--seed N] [--json] [--place COL,ROW,KIND]... [--moves "C,R C,R C,R; ..."] [--wait SECONDS]
                                                  play a level headless through its moves and print its state as JSON
          game --profile DIR --script FILE [--seed N] [--levels DIR] [--json]
                                                  the whole game headless from its start on a profile folder, driven by a
                                                  script of player lines; prints the state as JSON after the last line
          bench [--json]                          measure the game's speed figures
          bot --levels 1-30 [--runs 50] [--seed S] [--jobs N] [--json FILE] [--plot FILE.png] [--dir DIR]
                                                  play levels to their end many times with a simple strategy and report win rates
          levels check [DIR]                      check every level file in DIR (the shipped levels by default);
                                                  exits 1 when a file has a problem
          replay FILE [--json|--hash] [--level N|FILE] [--seed N] [--size WxH]
                                                  play recorded (or hand-written) input headless, frame by frame at
                                                  1/60 s as the window does, and print the final state as play does
                                                  (--hash: the state hash line the window prints when it records);
                                                  the options stand in for the file's level, seed and size lines
        """;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            output.WriteLine(Usage);
            return args.Length == 0 ? 2 : 0;
        }

        try
        {
            var rest = args.Skip(1);
            return args[0] switch
            {
                "play" => PlayCommand.Run(new Arguments(rest, new HashSet<string> { "--json" }), output),
                "game" => GameCommand.Run(new Arguments(rest, new HashSet<string> { "--json" }), output, error),
                "bench" => BenchCommand.Run(new Arguments(rest, new HashSet<string> { "--json" }), output),
                "bot" => BotCommand.Run(new Arguments(rest, new HashSet<string>()), output),
                WorkerPool.Verb => BotWorker.Run(new Arguments(rest, new HashSet<string>()), Console.In, output),
                "levels" => LevelsCommand.Run([.. rest], output),
                "replay" => ReplayCommand.Run([.. rest], output),
                _ => throw new UsageException($"unknown command \"{args[0]}\""),
            };
        }
        catch (UsageException problem)
        {
            error.WriteLine("pellora: " + problem.Message);
            return 2;
        }
    }
}
