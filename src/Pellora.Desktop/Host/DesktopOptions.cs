/*
 * Turns the command line into the settings DesktopHost.Run works from, and finds what would stop a
 * run before a window opens. TryParse comes first: it parses, lets Refusal turn the first mistake
 * into one line, fills an immutable record, and then refuses options that clash. Problem is a
 * second pass on the finished record. It opens the named files, so it can fail where the command
 * line itself was well formed. Both stop at the first fault they meet, so the order of their
 * checks decides which message is shown.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text;
using Pellora.Engine.Input;
using Pellora.Engine.Logging;
using Pellora.Engine.Platform;
using Pellora.Engine.Resources;
using Pellora.Engine.Storage;
using Pellora.Game.board;
using Pellora.Game.monetisation;
using Pellora.Game.scene;

namespace Pellora.Desktop.Host;

/// <summary>The desktop program's command line.</summary>
internal sealed record DesktopOptions
{
    /// <summary>
    /// The defaults quoted here are plain text. They repeat values held in the property
    /// initialisers, in TryParse and in DefaultAds, so a changed default has to be changed here as
    /// well.
    /// </summary>
    public const string Usage = """
        Usage: pellora-desktop [options]

          --size WxH          window size in pixels (default 540x960)
          --level N|FILE      start straight into level N, or into a level file
          --seed N            seed of the game's random numbers (default: from the clock)
          --profile NAME      settings profile, kept in $XDG_DATA_HOME/pellora/NAME (default "default");
                              a NAME with a '/' is a folder used as it is
          --screenshot FILE   draw --frames frames at 1/60 s each, save the window as a PNG and exit
          --frames N          frames to draw before the screenshot (default 60; after the script, if any)
          --script FILE       play input events from a file first: tap X Y, drag X1 Y1 X2 Y2 ...,
                              key NAME (Escape, Left, Right, Up, Down, Tab, ShiftTab, Space or Enter),
                              wait SECONDS, shot FILE.png (points on the 1080x1920 canvas)
          --record FILE       write every input event with its frame number, the level, the seed and the
                              window size into FILE when the window closes; pellora replay FILE plays it.
                              Without --level the whole session is recorded from the loading screen, with
                              the profile, the local time, the network and the service options it began with
          --replay FILE       play a recording at 60 frames a second, then leave the window to the player
                              (a hand-written --script file works too); the file's level, seed and size
                              lines are used unless --level, --seed or --size say otherwise
          --ads SET|off       the built-in test ad network: fill=F (share of loads that fill, 0 to 1),
                              delay=S (seconds a load takes), reward=N (gems a rewarded ad reports);
                              default fill=0.9,delay=1,reward=5; off shows no ads
          --store delay=S     seconds the built-in test store takes to deliver a purchase (default 0.5)
          --products FILE     the product catalogue (default content/Config/products.json)
          --remote-config FILE|none
                              the remote configuration (default content/Config/remote.json);
                              none plays as if the configuration service never answered
          --icons DIR         write the game's icon as PNG pictures (16 to 512 pixels) into DIR and exit
          --verbose           show the whole log on standard error, not only warnings and errors
          --version           show the game's version
          --help              show this text

        While recording, and while a script or a recording plays, every frame advances the game by
        exactly 1/60 s however long it really took: game time follows the frame count alone, so the
        same file gives the same game on every run and every machine.
        """;

    /// <summary>
    /// TryParse sets this again with its own 540, so the initialiser counts only for the record
    /// handed out with a refused command line. The two must agree, as must those of Height, Profile
    /// and Frames.
    /// </summary>
    public int Width { get; private init; } = 540;

    public int Height { get; private init; } = 960;

    /// <summary>
    /// Null leaves the choice to the level line of the input file; when that has none either, the
    /// game starts on the loading screen.
    /// </summary>
    public string? Level { get; private init; }

    /// <summary>
    /// Null falls back to the seed of the input file, then to the clock.
    /// </summary>
    public int? Seed { get; private init; }

    public string Profile { get; private init; } = "default";

    /// <summary>
    /// When set, the run goes through Shoot instead of Play: silent audio, no frame limit, and no
    /// window size remembered.
    /// </summary>
    public string? Screenshot { get; private init; }

    /// <summary>
    /// Counted only once a script or recording has finished, so a 200-frame script with 60 here
    /// draws about 260 frames.
    /// </summary>
    public int Frames { get; private init; } = 60;

    public string? Script { get; private init; }

    /// <summary>
    /// With no level from --level or from an input file, the recording also keeps the session's
    /// start: time, network, store entries and service options.
    /// </summary>
    public string? Record { get; private init; }

    public string? Replay { get; private init; }

    /// <summary>--size was given, so it wins over the size a replayed file was recorded at.</summary>
    public bool SizeGiven { get; private init; }

    /// <summary>
    /// DesktopHost.Run does not look at Help, Version or Icons, so they have to be acted on before
    /// it is called.
    /// </summary>
    public bool Help { get; private init; }

    public bool Version { get; private init; }

    public string? Icons { get; private init; }

    /// <summary>The longest --profile; a folder name itself may hold at most 255 bytes.</summary>
    public const int LongestProfile = 1024;

    /// <summary>
    /// Counted in UTF-8 bytes, while LongestProfile counts characters.
    /// </summary>
    private const int LongestFolderName = 255;

    public bool Verbose { get; private init; }

    /// <summary>The ad network, store and configuration the game reaches; a window shows test ads unless told not to.</summary>
    public ServiceOptions Services { get; private init; } = new(DefaultAds);

    /// <summary>
    /// Fill, delay and reward: nine loads in ten fill, a load takes 1 second, and a rewarded ad
    /// reports 5 gems.
    /// </summary>
    public static readonly AdSettings DefaultAds = new(0.9, 1, 5);

    /// <returns>false with a one-line <paramref name="error"/> when the command line cannot be used.</returns>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        // Values are looked up by option object, so the parse, Refusal and the reads below must
        // share this one instance.
        var command = new DesktopCommand();
        // Without a replacer, a value that starts with @ stays as typed instead of being expanded
        // from a response file.
        var parse = command.Root.Parse([.. args], new ParserConfiguration { ResponseFileTokenReplacer = null });
        options = new DesktopOptions();
        error = Refusal(parse, command) ?? "";
        if (error.Length > 0)
        {
            error = Printable.Of(error, Printable.Line);
            return false;
        }

        // Null means --size was absent. Giving 540x960 therefore still sets SizeGiven and
        // overrides a recorded or remembered size, though it equals the default.
        var size = parse.GetValue(command.Size);
        // Ads and remote configuration each have three cases. No --ads gives DefaultAds, "off"
        // gives null, and other text is parsed. No --remote-config gives null and false, "none"
        // gives null and true, and a path gives the path and false. A file really called none must
        // be written ./none.
        options = new DesktopOptions
        {
            Width = size?.Width ?? 540,
            Height = size?.Height ?? 960,
            SizeGiven = size is not null,
            Level = parse.GetValue(command.Level),
            Seed = parse.GetValue(command.Seed),
            Profile = parse.GetValue(command.Profile) ?? "default",
            Screenshot = parse.GetValue(command.Screenshot),
            Frames = parse.GetValue(command.Frames) ?? 60,
            Script = parse.GetValue(command.Script),
            Record = parse.GetValue(command.Record),
            Replay = parse.GetValue(command.Replay),
            Help = parse.GetValue(command.Help),
            Version = parse.GetValue(command.Version),
            Icons = parse.GetValue(command.Icons),
            Verbose = parse.GetValue(command.Verbose),
            Services = new ServiceOptions(
                parse.GetValue(command.Ads) switch
                {
                    null => DefaultAds,
                    "off" => null,
                    { } ads => AdSettings.Parse(ads, out _),
                },
                parse.GetValue(command.Store) ?? 0.5,
                parse.GetValue(command.Products),
                parse.GetValue(command.RemoteConfig) is { } remote && remote != "none" ? remote : null,
                parse.GetValue(command.RemoteConfig) == "none"),
        };
        // Asks the parse result, since options.Frames is 60 either way; even an explicit --frames
        // 60 is refused without --screenshot.
        if (parse.GetValue(command.Frames) is not null && options.Screenshot is null)
        {
            error = "--frames only goes with --screenshot";
            return false;
        }

        // Run reads Replay ?? Script, so a script given beside a replay would be ignored without a
        // word.
        if (options.Script is not null && options.Replay is not null)
        {
            error = "--script and --replay cannot be played together; give one";
            return false;
        }

        return true;
    }

    /// <summary>
    /// What keeps the named files from being used, checked before the window opens: the level
    /// (or the level line of the input file) must be playable, input files readable text, and
    /// the screenshot and recording writable, so that a run is not spent only to fail at its end.
    /// </summary>
    /// <returns>One line naming the input, or null when all is well.</returns>
    public string? Problem(IResources resources)
    {
        // "none" has already become a null RemoteConfig, so it is not looked for as a file.
        foreach (var (name, path) in new[] { ("--script", Script), ("--replay", Replay), ("--products", Services.Products), ("--remote-config", Services.RemoteConfig) })
        {
            if (path is not null && PathCheck.Readable(path) is { } unreadable)
            {
                return Printable.Of($"{name} {path}: {unreadable}", Printable.Line);
            }
        }

        if (Services.Products is { } products && ProductCatalogue.FileProblem(products) is { } malformed)
        {
            return Printable.Of($"--products {products}: {malformed}", Printable.Line);
        }

        foreach (var (name, path) in new[] { ("--screenshot", Screenshot), ("--record", Record) })
        {
            if (path is not null && PathCheck.Writable(path) is { } unwritable)
            {
                return Printable.Of($"{name} {path}: {unwritable}", Printable.Line);
            }
        }

        if (Screenshot is { } shot && NotPng(shot) is { } notPng)
        {
            return Printable.Of($"--screenshot {shot}: {notPng}", Printable.Line);
        }

        // --level wins over the file's own level line, the same order Run uses, so the level
        // checked is the level played.
        var level = Level;
        if ((Replay ?? Script) is { } input)
        {
            ScriptFile read;
            try
            {
                // Run reads the file again later and handles its own failures, because the file
                // can change in between.
                read = InputScript.Read(File.ReadAllText(input), input);
            }
            catch (Exception e) when (e is ScriptFormatException or IOException or UnauthorizedAccessException)
            {
                return Printable.Of(e is ScriptFormatException ? e.Message : $"{input}: {e.Message}", Printable.Line);
            }

            if (ShotProblem(read, input) is { } badShot)
            {
                return Printable.Of(badShot, Printable.Line);
            }

            // Played here it would run on the player's own profile and clock, spending what the recording spent.
            if (read.Session is not null)
            {
                return Printable.Of($"{input}: a whole session's recording plays back with pellora replay {input}; the window shows recordings of one level", Printable.Line);
            }

            level ??= read.LevelFrom(input);
        }

        // No level means the loading screen, which leaves nothing to check.
        return level is not null && PlayableLevel.Problem(level, resources) is { } problem ? Printable.Of(problem, Printable.Line) : null;
    }

    /// <summary>The window is saved as a PNG whatever the name says, so another name would mislead.</summary>
    private static string? NotPng(string path) =>
        Path.GetExtension(path).Equals(".png", StringComparison.OrdinalIgnoreCase) ? null : "a screenshot is a PNG picture; name a .png file";

    /// <summary>The first shot line whose picture could not be saved, found before the script is played up to it.</summary>
    private static string? ShotProblem(ScriptFile script, string input)
    {
        foreach (var step in script.Steps.Where(step => step.Kind == ScriptStepKind.Shot))
        {
            if ((PathCheck.Writable(step.File!) ?? NotPng(step.File!)) is { } problem)
            {
                return $"{input}:{step.Line}: shot {step.File}: {problem}";
            }
        }

        return null;
    }

    /// <summary>
    /// Gives the first mistake as one line, or null. The parser's own errors come last, so the
    /// plainer messages win when several apply. Since a value starting with -- counts as missing, a
    /// file of such a name has to be given as ./--name; a single dash, as in -5, passes this check.
    /// </summary>
    private static string? Refusal(ParseResult parse, DesktopCommand command)
    {
        // The parser would take the next option's name as this one's value.
        if (command.Root.Options.FirstOrDefault(o => parse.GetResult(o)?.Tokens.Any(t => t.Value.StartsWith("--", StringComparison.Ordinal)) == true) is { } bare)
        {
            return $"{bare.Name} needs a value";
        }

        if (parse.UnmatchedTokens.FirstOrDefault() is { } stray)
        {
            return $"unknown option '{stray}'";
        }

        foreach (var option in command.Root.Options)
        {
            // Counts how often the option's name was typed, so a repeated switch such as --verbose
            // --verbose is refused too.
            if (parse.GetResult(option) is { IdentifierTokenCount: > 1 })
            {
                return $"{option.Name} is given more than once";
            }
        }

        if (parse.Errors.FirstOrDefault() is not { } first)
        {
            return null;
        }

        // An option typed last, such as a closing --seed, has no value tokens and gets the same
        // wording as the first check. Other parser messages lose their full stop to match the
        // rest.
        return first.SymbolResult is OptionResult { Tokens.Count: 0 } given && given.Option.Arity.MinimumNumberOfValues > 0
            ? $"{given.Option.Name} needs a value"
            : first.Message.TrimEnd('.');
    }

    /// <summary>Why a --profile value cannot name a profile, or null.</summary>
    internal static string? ProfileProblem(string value)
    {
        if (value.Length > LongestProfile)
        {
            return $"it is {value.Length} characters long; at most {LongestProfile}";
        }

        // Each part between slashes is measured alone. 127 two-byte letters make 254 bytes and
        // fit; 128 make 256 and do not. The empty part before a leading slash is 0 bytes and
        // passes.
        if (value.Split('/').FirstOrDefault(part => Encoding.UTF8.GetByteCount(part) > LongestFolderName) is { } part)
        {
            return $"the folder name \"{Printable.Of(part)}\" is longer than {LongestFolderName} bytes";
        }

        return ProfileFolder.IsUsable(value, out var reason) ? null : reason;
    }
}
