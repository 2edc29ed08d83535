/*
 * Runs the game without a window from one command line. Define describes the options, checks their
 * words as they are parsed and packs them into GameOptions for Run. Run settles all that can be
 * refused beforehand (level folder, profile, script), takes the profile's lock, starts a
 * GameSession and hands it to Play, which feeds the script to one LineRunner line by line. States
 * from dump lines and from the end of the run go through one shared StatePrinter. Unusable input
 * leaves as a UsageException; otherwise the exit code is 0 for a finished script, 2 for a line
 * that could not be carried out and 1 for a failed game.
 */
using System.CommandLine;
using Pellora.Engine.Logging;
using Pellora.Engine.Platform;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.monetisation;
using Pellora.Game.scene;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Game;

/// <summary>
/// pellora game: the whole game headless on a profile folder, driven by a script of player lines,
/// with the state printed as JSON by dump lines and after the last line.
/// </summary>
public static class GameCommand
{
    /// <summary>
    /// The help text of --script. Nothing ties it to the parser: a verb, a limit or a default
    /// changed in GameScript has to be changed here by hand, for instance the 10 seconds of await,
    /// which come from GameScript.AwaitDefault.
    /// </summary>
    private const string ScriptLines = """
        the lines to play, one a line, # for comments:
          tap PATH                  press and release on the shown object at PATH under the scene root
          press POPUP HANDLER [N]   the N-th shown button of POPUP whose handler is HANDLER (GUIEvents: the global buttons)
          ignored POPUP HANDLER [N] the same press, which the game must ignore (a padlocked booster): the run stops if it changes anything
          map LEVEL | play          a level's button on the map | the main menu's play button
          chest LEVEL               the map's chest whose last level is LEVEL (15, 30, ...)
          chain C,R C,R ...         a chain on the board (row 0 at the top)
          chain best                the chain the strong bot would draw there
          boost NAME | place C,R    pick an in-level booster | place it on a cell
          key Escape                the back key
          key Left|Right|Up|Down    move the board's cursor, or the focus through the buttons
          key Tab|ShiftTab          move the focus through the buttons of the popup on top, or the screen's
          key Space | key Enter     add or take back the dot under the cursor | let the chain go, or press the focused button
          call DataReset | call BuyTicketsButton N | call OnInfiniteLife MINUTES
          call FreeReward MENU | call FreeTwoXRewards MENU | call CollectReward SLOT
                                    operations no shown button reaches: a video for gems or a double
                                    reward from MENU, the prize wheel stopping on SLOT (0 to 7)
          wait SECONDS              game time and the local clock move on together
          clock +SECONDS            only the local clock moves
          restart [+SECONDS]        close the game as the window does, let time pass, start again
          kill [+SECONDS]           the same, ended at once as a crash
          set KEY VALUE | unset KEY write the settings store directly and flush
          net on|off                the internet becomes reachable or goes away
          focus lost|back           the window loses or regains the focus
          disk full|free            the profile's disk refuses every save (as full or read-only) | takes them again
          await POPUP [HANDLER] [SECONDS]
                                    run until POPUP (and its button HANDLER) is shown, or until the screen
                                    menu, map or game is up with no popup; fail after SECONDS (default 10)
          ad finish|close           watch the ad on screen to its end | close it before the end
          purchase confirm|cancel|fail [REASON]
                                    answer the open purchase dialog as the store's test mode does
          login ACCOUNT             open the login dialog and choose the test account (its id or first name)
          logout                    sign out of the social network and the backend
          sync                      wait until every request sent has an answer or has failed
          fault down|500|slow S|garbage|off
                                    the fault proxy in front of the server: refuse connections, answer
                                    500, answer S seconds late, answer broken JSON, or pass through
          dump                      print the state now
        a line that cannot be carried out stops the run with FILE:LINE: problem and exit 2
        """;

    /// <summary>
    /// Only builds the command; nothing is opened until its action calls Run, whose result becomes
    /// the exit code. The two writers are captured by the action and so have to stay open until it
    /// has run.
    /// </summary>
    public static Command Define(TextWriter output, TextWriter error)
    {
        var profile = new Option<string>("--profile") { Description = "the profile, kept in $XDG_DATA_HOME/pellora/NAME; a value with a '/' is a folder used as it is (created when missing)", HelpName = "NAME|DIR", Required = true };
        var seed = TypedOption.Whole("--seed", "seed of the game's random numbers", 1);
        var levels = TypedOption.Text("--levels", "DIR", "level N is read from DIR/N.txt where that file exists, else from the shipped files");
        var script = new Option<string>("--script") { Description = ScriptLines, HelpName = "FILE", Required = true };
        var json = TypedOption.Flag("--json", "print each state as one line (without it: one indented JSON document, the state or the list of states)");
        // Only the exact words on and off get through, so the action's comparison with "on" can
        // take whatever else it sees as off.
        var net = TypedOption.Of("--net", "on|off", "whether the internet counts as reachable at the start (default off)", text => text switch
        {
            // Read as a word: the parser takes no value after an option of true or false.
            "on" or "off" => text,
            _ => throw new UsageException($"--net expects on or off, not \"{Printable.Of(text)}\""),
        }, "off");
        // A null from AdSettings.Parse means the text was refused and problem says why; a null
        // option value means --ads was not given. The two never mix, because a refused text throws
        // here.
        var ads = TypedOption.Of<AdSettings?>("--ads", "fill=F,delay=S,reward=N", "the simulated ad network: share of loads that fill, seconds a load takes, amount a rewarded ad reports (no ads without it)", text =>
            AdSettings.Parse(text, out var problem) ?? throw new UsageException($"--ads {Printable.Of(text)}: {problem}"), null);
        var purchases = TypedOption.Of("--store", "delay=S", "seconds the simulated store takes to deliver a confirmed purchase (default 0.5)", text =>
            ServiceOptions.ParseStoreDelay(text, out var problem) ?? throw new UsageException($"--store {Printable.Of(text)}: {problem}"), 0.5);
        // The path is made absolute against the current folder at the moment it is read. Left out,
        // the value stays null, which stands for the shipped catalogue.
        var products = TypedOption.Of<string?>("--products", "FILE", "the product catalogue (default: the shipped content/Config/products.json)", text => ProductCatalogue.FileProblem(text) is { } problem ? throw new UsageException($"--products {text}: {problem}") : Path.GetFullPath(text), null);
        // Three cases share this one string: null for the shipped source, the word none, or an
        // absolute path. A file that is really called none can be given as ./none.
        var remote = TypedOption.Of<string?>("--remote-config", "FILE|none", "the remote configuration source (default: the shipped content/Config/remote.json); none: the service never answers", text => text == "none" ? text : Readable("--remote-config", text), null);
        var backend = TypedOption.Of<string?>("--backend", "URL|none", "the Parse server (default with --net on: the local backend's fault proxy); none: no server, nobody can sign in", BackendAddress.Parse, null);
        var command = new Command("game", "the whole game headless from its start on a profile folder, driven by a script; prints the state as JSON after the last line")
        {
            profile, seed, levels, script, json, net, ads, purchases, products, remote, backend,
        };
        // The --remote-config word is split into two values here: left out gives (null, false),
        // none gives (null, true) and a file gives (its path, false). Both have to be passed, as a
        // null path alone does not tell the first case from the second.
        command.SetAction(parse => Run(
            new GameOptions(parse.GetValue(profile)!, parse.GetValue(seed), parse.GetValue(levels), parse.GetValue(script)!, parse.GetValue(json))
            {
                Net = parse.GetValue(net) == "on",
                Backend = parse.GetValue(backend),
                Services = new ServiceOptions(
                    parse.GetValue(ads),
                    parse.GetValue(purchases),
                    parse.GetValue(products),
                    parse.GetValue(remote) is { } source && source != "none" ? source : null,
                    parse.GetValue(remote) == "none"),
            },
            output,
            error));
        return command;
    }

    /// <summary>
    /// Returns the absolute path of a file that can be read, or throws with the option's name in
    /// front of the problem, so the message tells which option to mend.
    /// </summary>
    private static string Readable(string name, string path) =>
        PathCheck.Readable(path) is { } problem ? throw new UsageException($"{name} {path}: {problem}") : Path.GetFullPath(path);

    /// <summary>
    /// Carries out one run and returns its exit code. The order matters: whatever can be refused
    /// without the profile is checked before the lock is taken and the settings are opened.
    /// UsageException is left to the caller, while a game that fails is reported on error and gives
    /// 1.
    /// </summary>
    public static int Run(GameOptions options, TextWriter output, TextWriter error)
    {
        // Level files missing from the folder fall back to the shipped ones, so a misspelt folder
        // would otherwise go unnoticed and the run would play the shipped levels.
        if (options.Levels is { } levels && !Directory.Exists(levels))
        {
            throw new UsageException($"--levels {levels}: no such folder");
        }

        var folder = Folder(options.Profile);
        // Only an existing file is refused; a folder that does not exist yet passes, since a new
        // profile is created on first use.
        if (File.Exists(folder))
        {
            throw new UsageException($"--profile {options.Profile}: {folder} is a file, not a profile folder");
        }

        IReadOnlyList<ScriptLine> script;
        try
        {
            // Read before the lock is taken and the session is built, so a script with a bad line
            // ends the run with the profile's settings unopened.
            script = GameScript.Read(options.Script);
        }
        catch (ScriptLineException unreadable)
        {
            // A bad line found while reading is a fault of the command line, not of a run in
            // progress, so it changes its type here and does not reach the exit code 2 of Play.
            throw new UsageException(unreadable.Message);
        }

        var shipped = FolderResources.BesideProgram();
        // The level folder comes first and the shipped files second: with only 7.txt in DIR, level
        // 7 is read from there and level 8 from the shipped files.
        IResources resources = options.Levels is { } dir ? new LayeredResources(new LevelFolderResources(dir), shipped) : shipped;
        ProfileLock? held;
        try
        {
            // Two failures are kept apart: an exception means the folder itself cannot be used,
            // while null means that another game holds the profile, which is reported below.
            held = ProfileLock.TryTake(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--profile {options.Profile}: the folder cannot be used: {e.Message}");
        }

        // Restarts and crashes within the run are one game's: the lock is held across them.
        using var profileLock = held ?? throw new UsageException($"--profile {options.Profile}: the profile is in use by another game; close that game first, or give another --profile");
        // Worked out from both --backend and --net: with neither given the backend is null, with
        // --net on alone it is the local fault proxy, and an address is used even when the net
        // starts off. Unusable backend settings throw here, and the using above then gives the
        // lock back.
        var services = options.Services with { Backend = BackendAddress.Options(options.Backend, options.Net, folder, Environment.GetEnvironmentVariable) };
        // Declared after the lock, so it is disposed before it: the settings store is closed while
        // the profile is still held. Disposing runs no quit handlers and no save, so a script's
        // end leaves the profile as a kill line would, not as a restart does.
        using var session = new GameSession(folder, options.Seed, resources, error, services);
        // Set before Start, because Start already runs frames and the game could otherwise see the
        // wrong connection on its first screens.
        session.Net.internetReachability = options.Net ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        try
        {
            // Opens the settings store and runs frames until the first screen has settled. File
            // errors are put down to the profile; a start that does not settle in time arrives as
            // InvalidOperationException and ends with 1, before there is a printer, so no state is
            // printed.
            session.Start();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--profile {options.Profile}: {e.Message}");
        }
        catch (InvalidOperationException stuck)
        {
            error.WriteLine("pellora: " + Printable.Of(stuck.Message, Printable.Line));
            return 1;
        }

        var printer = new StatePrinter(output, options.Json);
        try
        {
            // Finish runs in the finally below whichever way Play ends, since without --json all
            // states form one document that can only be completed after the last of them.
            return Play(script, session, printer, error);
        }
        finally
        {
            printer.Finish();
        }
    }

    /// <summary>
    /// Plays the lines in order and stops at the first that fails. Returns 0, 1 or 2; exceptions
    /// other than those caught here go on to the caller.
    /// </summary>
    private static int Play(IReadOnlyList<ScriptLine> script, GameSession session, StatePrinter printer, TextWriter error)
    {
        // Dump lines print through this callback, so their states join the same output, in script
        // order, as the one printed at the end.
        var runner = new LineRunner(session, () => printer.Print(session));
        foreach (var line in script)
        {
            try
            {
                runner.Run(line);
            }
            catch (ScriptLineException stopped)
            {
                // The state at the point of failure helps to find the cause, but a line that has
                // already printed it says so, and it is not shown twice.
                if (!stopped.StatePrinted)
                {
                    printer.Print(session);
                }

                error.WriteLine("pellora: " + Printable.Of(stopped.Message, Printable.Line));
                return 2;
            }
            catch (Exception failed) when (failed is ComponentFailedException or InvalidOperationException)
            {
                // Here the game broke, not the script: no state is printed, and the script line is
                // put in front of the message because the exception does not know it.
                error.WriteLine("pellora: " + Printable.Of($"{line.Where}: the game failed: {failed.Message}", Printable.Line));
                return 1;
            }
        }

        // Reached only when every line succeeded. A script of nothing but comments also gets here
        // and prints the state of the first settled screen.
        printer.Print(session);
        return 0;
    }

    /// <summary>The profile's folder, as the window finds it for the same --profile.</summary>
    private static string Folder(string profile)
    {
        // A name that cannot be used stops the run with the reason before a path is made of it.
        // XDG_DATA_HOME may be unset and is then passed as null, with the user's home folder
        // beside it.
        return ProfileFolder.IsUsable(profile, out var reason)
            ? ProfileFolder.Resolve(profile, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))
            : throw new UsageException($"--profile '{Printable.Of(profile)}' cannot be used: {reason}");
    }
}
