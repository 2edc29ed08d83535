/*
 * Builds the command line the parser matches: a root command holding one typed option per switch.
 * Options that take a value are made by Typed, which runs a small reader over the argument's text
 * and turns a refusal into a parse error; Text is the variant that refuses nothing. The value
 * options are nullable, so a switch left out reads as null and stays distinct from a given 0.
 */
using System.CommandLine;
using System.Globalization;
using Pellora.Engine.Input;
using Pellora.Engine.Logging;
using Pellora.Game.scene;

namespace Pellora.Desktop.Host;

/// <summary>The window's options as the parser knows them, each value judged as it is read.</summary>
internal sealed class DesktopCommand
{
    public DesktopCommand()
    {
        // The hand-written usage text is the help, so the parser's own help and version options stay out.
        Root = new RootCommand("Pellora");
        Root.Options.Clear();
        // Property initialisers run before the constructor body, so the options exist by now. An
        // option missing from this list is unknown to the parser, and adding before the Clear
        // above would lose them.
        foreach (var option in new Option[] { Size, Level, Seed, Profile, Screenshot, Frames, Script, Record, Replay, Ads, Store, Products, RemoteConfig, Icons, Verbose, Version, Help })
        {
            Root.Options.Add(option);
        }
    }

    public RootCommand Root { get; }

    public Option<ScreenSize?> Size { get; } = Typed<ScreenSize?>("--size", text => ScreenSize.TryParse(text, out var size)
        ? (size, null)
        : (null, $"--size wants WIDTHxHEIGHT in pixels, each from {ScreenSize.Smallest} to {ScreenSize.Largest}, like 540x960; got '{Printable.Of(text)}'"));

    /// <summary>
    /// Blank text is refused, but accepted text is passed on untrimmed and no level is looked up
    /// here.
    /// </summary>
    public Option<string?> Level { get; } = Typed<string?>("--level", text => text.Trim().Length > 0
        ? (text, null)
        : (null, "--level wants a level number or a level file"));

    /// <summary>
    /// Only digits with an optional leading sign pass: -7 is read, while "1,000", " 7" and
    /// 2147483648, one past the range, are refused.
    /// </summary>
    public Option<int?> Seed { get; } = Typed<int?>("--seed", text => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
        ? (seed, null)
        : (null, $"--seed wants a whole number from {int.MinValue} to {int.MaxValue}; got '{Printable.Of(text)}'"));

    public Option<string?> Profile { get; } = Typed<string?>("--profile", text => DesktopOptions.ProfileProblem(text) is { } reason
        ? (null, $"--profile '{Printable.Of(text)}' cannot be used: {reason}")
        : (text, null));

    public Option<string?> Screenshot { get; } = Text("--screenshot");

    /// <summary>
    /// Digits only, so "+5" fails to parse; 0 parses but is stopped by the lower bound.
    /// </summary>
    public Option<int?> Frames { get; } = Typed<int?>("--frames", text => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames >= 1
        ? (frames, null)
        : (null, $"--frames wants a whole number of at least 1; got '{Printable.Of(text)}'"));

    public Option<string?> Script { get; } = Text("--script");

    public Option<string?> Record { get; } = Text("--record");

    public Option<string?> Replay { get; } = Text("--replay");

    /// <summary>"off", or the simulated network's settings as written; read into settings by <see cref="DesktopOptions"/>.</summary>
    public Option<string?> Ads { get; } = Typed<string?>("--ads", text => text == "off" || AdSettings.Parse(text, out _) is not null
        ? (text, null)
        : (null, $"--ads {Printable.Of(text)}: {Problem(text)}"));

    /// <summary>
    /// Only null counts as a refusal, so a delay of 0 would be kept.
    /// </summary>
    public Option<double?> Store { get; } = Typed<double?>("--store", text => ServiceOptions.ParseStoreDelay(text, out var problem) is { } delay
        ? (delay, null)
        : (null, $"--store {Printable.Of(text)}: {problem}"));

    public Option<string?> Products { get; } = Text("--products");

    public Option<string?> RemoteConfig { get; } = Text("--remote-config");

    public Option<string?> Icons { get; } = Typed<string?>("--icons", text => text.Trim().Length > 0
        ? (text, null)
        : (null, "--icons wants a folder to write the icon pictures into"));

    public Option<bool> Verbose { get; } = new("--verbose");

    public Option<bool> Version { get; } = new("--version");

    public Option<bool> Help { get; } = new("--help", "-h");

    /// <summary>
    /// Parses the text a second time just for the reason; called once the first parse has returned
    /// null.
    /// </summary>
    private static string? Problem(string ads)
    {
        AdSettings.Parse(ads, out var problem);
        return problem;
    }

    private static Option<string?> Text(string name) => Typed<string?>(name, text => (text, null));

    /// <param name="read">The value, or null with the one-line reason it is refused.</param>
    private static Option<T> Typed<T>(string name, Func<string, (T Value, string? Refusal)> read) => new(name)
    {
        CustomParser = result =>
        {
            // The last token wins if there are several; with none, the reader judges an empty
            // text.
            var (value, refusal) = read(result.Tokens.Count > 0 ? result.Tokens[^1].Value : "");
            // The refusal alone decides failure, whatever the value is.
            if (refusal is not null)
            {
                result.AddError(refusal);
            }

            return value;
        },
    };
}
