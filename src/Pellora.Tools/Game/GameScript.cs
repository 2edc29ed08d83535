/*
 * Turns the text of a script into a list of ScriptLine, each with its place in the file, its verb
 * and its words, and refuses the whole script at the first line of the wrong shape. Read takes the
 * text from a file, Parse splits it, and Check picks the rule for each verb. Checking keeps no
 * converted values: a ScriptLine holds plain words, and the public readers such as Seconds, Cell
 * and AwaitTimeout both check a word and return its value to whoever carries the line out. Only
 * shape is judged here; whether a popup, level or cell exists is known once the game runs.
 */
using System.Globalization;
using Pellora.Engine.Input;
using Pellora.Engine.Logging;
using Pellora.Engine.Platform;
using Pellora.Game.monetisation;
using Pellora.Tools.Cli;

namespace Pellora.Tools.Game;

/// <summary>
/// Reads a game script: one line each, words separated by blanks, '#' to the end of a line a comment.
/// Every line is checked for its verb and the shape of its words before the game starts, so a
/// misspelt script costs no run.
/// </summary>
public static class GameScript
{
    /// <summary>The longest a wait may be: longer periods are the local clock's, moved by clock or restart.</summary>
    public const double LongestWait = 3600;

    /// <summary>
    /// A file that cannot be read throws UsageException, a bad line inside it ScriptLineException;
    /// GameCommand.Run catches only the second and turns it into the first.
    /// </summary>
    public static IReadOnlyList<ScriptLine> Read(string path)
    {
        if (PathCheck.Readable(path) is { } problem)
        {
            throw new UsageException($"--script {path}: {problem}");
        }

        return Parse(File.ReadAllText(path), path);
    }

    /// <summary>
    /// The file name is not opened here; it only goes into each line, for messages. An empty text
    /// gives an empty list.
    /// </summary>
    public static IReadOnlyList<ScriptLine> Parse(string text, string file)
    {
        var lines = new List<ScriptLine>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before blank and comment lines are skipped, so the number in a message is
            // the one an editor shows.
            number++;
            var hash = raw.IndexOf('#', StringComparison.Ordinal);
            // The comment is cut off first, wherever the # stands, even inside a value: "set KEY
            // a#b" keeps only a. The carriage return counts as a blank, so files with Windows line
            // ends read the same.
            var words = (hash < 0 ? raw : raw[..hash]).Split((char[])[' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }

            var line = new ScriptLine(file, number, words[0], words[1..]);
            // Throws on a bad line, so lines that reach the list have passed the check and later
            // code can index their words by the verb's shape.
            Check(line);
            lines.Add(line);
        }

        return lines;
    }

    /// <summary>
    /// Verbs are compared exactly, case included. The number of words is checked before any is
    /// indexed, and readers are called just for the exception they throw, their results being
    /// dropped.
    /// </summary>
    private static void Check(ScriptLine line)
    {
        var args = line.Args;
        switch (line.Verb)
        {
            case "tap" or "boost" or "unset":
                Count(line, 1, 1, line.Verb == "tap" ? "PATH" : line.Verb == "boost" ? "NAME" : "KEY");
                break;
            case "press" or "ignored":
                Count(line, 2, 3, "POPUP HANDLER [N]");
                // N may be left out; only when it is there must it be a whole number from 1.
                if (args.Count == 3)
                {
                    Positive(line, args[2], "N");
                }

                break;
            case "map" or "chest":
                Count(line, 1, 1, "LEVEL");
                Positive(line, args[0], "LEVEL");
                break;
            case "play" or "dump" or "logout" or "sync":
                Count(line, 0, 0, "");
                break;
            case "chain":
                Count(line, 1, int.MaxValue, "C,R C,R ... or best");
                // The word best counts only when it stands alone and then leaves no cells to
                // check. In "chain best 1,2" it is read as a cell and refused.
                foreach (var cell in args is ["best"] ? [] : args)
                {
                    Cell(line, cell);
                }

                break;
            case "place":
                Count(line, 1, 1, "C,R");
                Cell(line, args[0]);
                break;
            case "key":
                Count(line, 1, 1, "NAME");
                Key(line, args[0]);
                break;
            case "call":
                CheckCall(line);
                break;
            case "wait":
                Count(line, 1, 1, "SECONDS");
                // Null covers text that is no number, a minus sign included. Both ends are
                // allowed: wait 0 and wait 3600 pass, wait 3601 does not.
                if (Seconds(args[0]) is not { } wait || wait > LongestWait)
                {
                    throw line.Fail($"wait expects seconds from 0 to {LongestWait}, not \"{args[0]}\"");
                }

                break;
            case "clock":
                Count(line, 1, 1, "+SECONDS");
                Later(line, args[0]);
                break;
            case "restart" or "kill":
                Count(line, 0, 1, "[+SECONDS]");
                if (args.Count == 1)
                {
                    Later(line, args[0]);
                }

                break;
            case "set":
                // Count is not used because a value may have any number of words; at least one is
                // required.
                if (args.Count < 2)
                {
                    throw line.Fail("set expects KEY VALUE");
                }

                // Called for its check of the key and value. The words are joined again with
                // single blanks, so a run of blanks inside a value shrinks to one.
                ProfileKeys.Value(line, args[0], string.Join(' ', args.Skip(1)));
                break;
            case "net":
                Word(line, "on", "off");
                break;
            case "focus":
                Word(line, "lost", "back");
                break;
            case "disk":
                Word(line, "full", "free");
                break;
            case "await":
                Count(line, 1, 3, "POPUP [HANDLER] [SECONDS]");
                // Count alone cannot tell a handler from a time, so the reader of both decides
                // whether the words fit.
                AwaitTimeout(line);
                break;
            case "login":
                Count(line, 1, 1, "ACCOUNT");
                break;
            case "fault":
                Fault(line);
                break;
            case "ad":
                Word(line, "finish", "close");
                break;
            case "purchase":
                Count(line, 1, int.MaxValue, "confirm|cancel|fail [REASON]");
                // Words after fail are its reason and may be several; confirm and cancel take
                // none, so "purchase confirm now" is refused.
                if (args[0] is not ("confirm" or "cancel" or "fail") || (args[0] != "fail" && args.Count > 1))
                {
                    throw line.Fail("purchase expects confirm, cancel or fail [REASON]");
                }

                break;
            default:
                // The list is written by hand: a new verb needs its case above and its name here
                // and in the help text of --script.
                throw line.Fail($"unknown line \"{line.Verb}\"; the lines are tap, press, ignored, map, chest, play, chain, boost, place, key, call, wait, clock, restart, kill, set, unset, net, disk, focus, ad, purchase, await, login, logout, sync, fault and dump");
        }
    }

    /// <summary>How long an await line waits when it names no time.</summary>
    public const double AwaitDefault = 10;

    /// <summary>The HANDLER and SECONDS of an await line; the seconds are its last word when that is a number.</summary>
    public static (string? Handler, double Seconds) AwaitTimeout(ScriptLine line)
    {
        // The last word after POPUP is tried as a number first. "await Shop 5" gives (null, 5),
        // "await Shop Buy" gives (Buy, 10) and "await Shop Buy 5" gives (Buy, 5). A handler whose
        // name is a plain number would therefore be taken for the time.
        var rest = line.Args.Skip(1).ToList();
        double? seconds = rest.Count > 0 ? Seconds(rest[^1]) : null;
        if (seconds is not null)
        {
            rest.RemoveAt(rest.Count - 1);
        }

        // Once the time is taken off, at most the handler may be left, so "await Shop Buy Sell"
        // fails. A time that was not given is null, which compares as not greater and passes.
        if (rest.Count > 1 || seconds > LongestWait)
        {
            throw line.Fail($"await expects POPUP [HANDLER] [SECONDS], the seconds from 0 to {LongestWait}");
        }

        return (rest.Count == 1 ? rest[0] : null, seconds ?? AwaitDefault);
    }

    /// <summary>The fault proxy's mode and, for slow, its delay in seconds.</summary>
    public static (string Mode, double Seconds) Fault(ScriptLine line)
    {
        var args = line.Args;
        // A delay of 0 is refused and 600 is the longest; whatever does not fit falls through to
        // the message below. The other modes return 0 seconds.
        if (args.Count == 2 && args[0] == "slow" && Seconds(args[1]) is { } delay && delay is > 0 and <= 600)
        {
            return ("slow", delay);
        }

        return args.Count == 1 && args[0] is "down" or "500" or "garbage" or "off"
            ? (args[0], 0)
            : throw line.Fail("fault expects down, 500, slow SECONDS (up to 600), garbage or off");
    }

    /// <summary>A line of one word out of two.</summary>
    private static void Word(ScriptLine line, string first, string second)
    {
        Count(line, 1, 1, first + "|" + second);
        if (line.Args[0] != first && line.Args[0] != second)
        {
            throw line.Fail($"{line.Verb} expects {first} or {second}, not \"{line.Args[0]}\"");
        }
    }

    /// <summary>
    /// The call's name is itself the first argument, so the counts below are one higher than the
    /// values the call takes: 2 means a name and one value.
    /// </summary>
    private static void CheckCall(ScriptLine line)
    {
        var args = line.Args;
        if (args.Count == 0)
        {
            throw line.Fail("call expects NAME [ARGS]: " + Calls);
        }

        switch (args[0])
        {
            case "DataReset":
                Count(line, 1, 1, "DataReset");
                break;
            case "BuyTicketsButton":
                Count(line, 2, 2, "BuyTicketsButton N");
                Positive(line, args[1], "N");
                break;
            case "OnInfiniteLife":
                Count(line, 2, 2, "OnInfiniteLife MINUTES");
                Positive(line, args[1], "MINUTES");
                break;
            case "FreeReward" or "FreeTwoXRewards":
                // MENU is only required to be there; its word is not compared with anything at
                // this point.
                Count(line, 2, 2, args[0] + " MENU");
                break;
            case "CollectReward":
                Count(line, 2, 2, "CollectReward INDEX");
                Slot(line, args[1]);
                break;
            default:
                throw line.Fail($"no such call \"{Printable.Of(args[0])}\"; the calls are {Calls}");
        }
    }

    private const string Calls = "DataReset, BuyTicketsButton N, OnInfiniteLife MINUTES, FreeReward MENU, FreeTwoXRewards MENU and CollectReward INDEX";

    /// <summary>A slot of the prize wheel, 0 to 7.</summary>
    public static int Slot(ScriptLine line, string word) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var slot) && slot < WheelSpinner.SlotCount
            ? slot
            : throw line.Fail($"INDEX must be a slot of the wheel from 0 to {WheelSpinner.SlotCount - 1}, not \"{Printable.Of(word)}\"");

    /// <summary>Whole seconds or a decimal, never negative; null when the text is neither.</summary>
    public static double? Seconds(string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) ? value : null;

    /// <summary>The seconds of a "+SECONDS" word.</summary>
    public static double Later(ScriptLine line, string word) =>
        word.StartsWith('+') && Seconds(word[1..]) is { } seconds && seconds <= TimeSpan.MaxValue.TotalSeconds / 2
            ? seconds
            : throw line.Fail($"{line.Verb} expects +SECONDS, such as +3600, not \"{word}\"");

    /// <summary>
    /// Returns the key for its name; for an unknown one the message lists the names that
    /// GameKeyNames accepts.
    /// </summary>
    public static GameKey Key(ScriptLine line, string word) =>
        GameKeyNames.TryParse(word, out var key)
            ? key
            : throw line.Fail($"no such key \"{Printable.Of(word)}\" (the keys are {GameKeyNames.Listed()})");

    /// <summary>
    /// Digits only: a sign, a decimal point, 0 and a number above 2147483647 are all refused with
    /// the same message.
    /// </summary>
    public static int Positive(ScriptLine line, string word, string name) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw line.Fail($"{name} must be a whole number from 1, not \"{word}\"");

    /// <summary>
    /// Reads "3,0" as column 3, row 0. Negative numbers are refused, but there is no upper bound,
    /// as the board's size is not known here. A blank after the comma splits the cell into two
    /// words, so "3, 0" fails.
    /// </summary>
    public static (int Col, int Row) Cell(ScriptLine line, string word)
    {
        var parts = word.Split(',');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var col)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var row)
            ? (col, row)
            : throw line.Fail($"cells are written C,R (column, row from 0 at the top left), not \"{word}\"");
    }

    /// <summary>
    /// Both bounds are included. An empty shape marks a verb that takes no words and selects the
    /// other message.
    /// </summary>
    private static void Count(ScriptLine line, int least, int most, string shape)
    {
        if (line.Args.Count < least || line.Args.Count > most)
        {
            throw line.Fail(shape.Length == 0 ? $"{line.Verb} takes nothing after it" : $"{line.Verb} expects {shape}");
        }
    }
}
