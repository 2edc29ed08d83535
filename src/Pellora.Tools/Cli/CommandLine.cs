using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using Pellora.Engine.Logging;
using Pellora.Tools.Analytics;
using Pellora.Tools.Bench;
using Pellora.Tools.Bot;
using Pellora.Tools.Game;
using Pellora.Tools.Levels;
using Pellora.Tools.Play;
using Pellora.Tools.Replay;

namespace Pellora.Tools.Cli;

/// <summary>
/// The pellora command: verbs with their options, help for each (--help, exit 0), and one line
/// on stderr with exit status 2 for anything that cannot be acted on, before any work starts.
/// </summary>
public static class CommandLine
{
    private const string Verbs = "play, game, replay, levels, bot, bench or analytics";

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var root = new RootCommand("Pellora without a window: play and replay levels headless, check level files, run the bot, measure speed, sum up analytics logs.")
        {
            PlayCommand.Define(output, error),
            GameCommand.Define(output, error),
            ReplayCommand.Define(output, error),
            LevelsCommand.Define(output),
            BotCommand.Define(output),
            BenchCommand.Define(output),
            AnalyticsCommand.Define(output, error),
            BotWorker.Define(Console.In, output),
        };

        // "pellora help" and "pellora help VERB" read as they are meant.
        if (args.Length > 0 && args[0] == "help")
        {
            args = [.. args.Skip(1), "--help"];
        }

        // An argument starting with '@' is a level or file name here, never a file of more arguments.
        var parse = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        try
        {
            if (parse.Action is not HelpAction && Refusal(parse) is { } problem)
            {
                throw new UsageException(problem);
            }

            return parse.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (UsageException refused)
        {
            error.WriteLine("pellora: " + Printable.Of(refused.Message, Printable.Line));
            return 2;
        }
    }

    private static string? Refusal(ParseResult parse)
    {
        var command = parse.CommandResult.Command;
        var verb = command is RootCommand ? "" : " " + string.Join(' ', VerbPath(command));
        // The parser would take the next option's name as this one's value.
        if (command.Options.FirstOrDefault(o => parse.GetResult(o)?.Tokens.Any(t => t.Value.StartsWith("--", StringComparison.Ordinal)) == true) is { } bare)
        {
            return $"{bare.Name} needs a value";
        }

        // Free arguments take any word, so an option this verb does not know would pass for a file name.
        var unknown = command.Arguments.SelectMany(a => parse.GetResult(a)?.Tokens ?? []).Select(t => t.Value).FirstOrDefault(v => v.StartsWith('-') && v.Length > 1);
        if (unknown is not null)
        {
            return $"unknown option {unknown} (see pellora{verb} --help)";
        }

        if (parse.UnmatchedTokens.FirstOrDefault() is { } stray)
        {
            return stray.StartsWith('-')
                ? $"unknown option {stray} (see pellora{verb} --help)"
                : command is RootCommand ? $"unknown command \"{stray}\"; the commands are {Verbs}" : $"unexpected argument \"{stray}\" (see pellora{verb} --help)";
        }

        if (parse.Errors.Count == 0)
        {
            return null;
        }

        if (command.Action is null && command.Subcommands.Count > 0)
        {
            return command is RootCommand
                ? $"a command is needed: {Verbs} (see pellora --help)"
                : $"{command.Name} needs a command: {string.Join(", ", command.Subcommands.Select(c => c.Name))}";
        }

        var first = parse.Errors[0];
        return first.SymbolResult switch
        {
            OptionResult { IdentifierToken: null } missing => $"{missing.Option.Name} is required (see pellora{verb} --help)",
            OptionResult { Tokens.Count: 0 } given when given.Option.Arity.MinimumNumberOfValues > 0 => $"{given.Option.Name} needs a value",
            _ => first.Message.TrimEnd('.'),
        };
    }

    private static IEnumerable<string> VerbPath(Command command)
    {
        var names = new Stack<string>();
        for (Symbol? at = command; at is Command { } c and not RootCommand; at = c.Parents.FirstOrDefault())
        {
            names.Push(c.Name);
        }

        return names;
    }
}
