using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Pellora.Engine.Logging;
using Pellora.Engine.Platform;

namespace Pellora.Tools.Cli;

/// <summary>
/// Options whose values are judged while the command line is parsed, so that a bad value is
/// refused in this program's words before any work starts.
/// </summary>
public static class TypedOption
{
    public static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    public static Option<string?> Text(string name, string help, string description) =>
        new(name) { Description = description, HelpName = help };

    /// <summary>A value read by <paramref name="parse"/>, which throws <see cref="UsageException"/> for a value it refuses.</summary>
    public static Option<T> Of<T>(string name, string help, string description, Func<string, T> parse, T fallback) => new(name)
    {
        Description = description,
        HelpName = help,
        DefaultValueFactory = _ => fallback,
        CustomParser = result => Parse(result, parse),
    };

    /// <summary>An option that may be given many times, each value read by <paramref name="parse"/>.</summary>
    public static Option<List<T>> Many<T>(string name, string help, string description, Func<string, T> parse) => new(name)
    {
        Description = description,
        HelpName = help,
        DefaultValueFactory = _ => [],
        CustomParser = result => [.. result.Tokens.Select(token => Parse(result, token.Value, parse))],
    };

    public static Option<int> Whole(string name, string description, int fallback, int least = int.MinValue, int most = int.MaxValue) =>
        Of(name, "N", description, text => WholeValue(name, text, least, most), fallback);

    /// <summary>A whole number given on the command line, from <paramref name="least"/> to <paramref name="most"/>.</summary>
    public static int WholeValue(string name, string text, int least = int.MinValue, int most = int.MaxValue)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            throw new UsageException($"{name} expects a whole number, not \"{Printable.Of(text)}\"");
        }

        return value >= least && value <= most
            ? value
            : throw new UsageException(most == int.MaxValue ? $"{name} expects a whole number of at least {least}, not {value}" : $"{name} expects a number from {least} to {most}, not {value}");
    }

    /// <summary>A file that is written at the end of a run: its folder must take it now.</summary>
    public static Option<string?> OutputFile(string name, string description) =>
        Of<string?>(name, "FILE", description, text => PathCheck.Writable(text) is { } problem ? throw new UsageException($"{name} {text}: {problem}") : Path.GetFullPath(text), null);

    private static T Parse<T>(ArgumentResult result, Func<string, T> parse) =>
        Parse(result, result.Tokens.Count > 0 ? result.Tokens[^1].Value : "", parse);

    private static T Parse<T>(ArgumentResult result, string text, Func<string, T> parse)
    {
        try
        {
            return parse(text);
        }
        catch (UsageException refused)
        {
            result.AddError(refused.Message);
            return default!;
        }
    }
}
