/*
 * Carries out script lines one at a time: Run picks a handler by the verb, and the handler acts on
 * the session and steps it where its input needs a frame. The game's state stays in the session,
 * so lines build on each other and their order matters. GameScript turns words into numbers, cells
 * and keys, and a handler that cannot go on throws through line.Fail, which puts the line's place
 * in front of the problem.
 */
using System.Text;
using Pellora.Engine.Platform;
using Pellora.Engine.Scene;
using Pellora.Game.ui;

namespace Pellora.Tools.Game;

/// <summary>
/// Carries out a game script's lines on a session, each taking only the frames of its own input;
/// a line that cannot be carried out throws <see cref="ScriptLineException"/>.
/// </summary>
public sealed partial class LineRunner(GameSession session, Action dump)
{
    /// <summary>
    /// Read from the session on each use, so the runner holds no world of its own across a restart
    /// or kill.
    /// </summary>
    private World World => session.World;

    /// <summary>
    /// The words are indexed without a count check, so a line must already have as many as its verb
    /// needs.
    /// </summary>
    public void Run(ScriptLine line)
    {
        var args = line.Args;
        switch (line.Verb)
        {
            case "tap":
                Tap(line, FindShown(line, args[0]));
                break;
            case "press":
                // The third word is the optional repeat count; without it the press is made once.
                PressOrSayWhen(line, args[0], args[1], args.Count == 3 ? GameScript.Positive(line, args[2], "N") : 1);
                break;
            case "ignored":
                Press(line, args[0], args[1], args.Count == 3 ? GameScript.Positive(line, args[2], "N") : 1, ignored: true);
                break;
            case "play":
                PressOrSayWhen(line, MainMenuScript.Menu, "Play", 1);
                break;
            case "map":
                Map(line, GameScript.Positive(line, args[0], "LEVEL"));
                break;
            case "chest":
                Chest(line, GameScript.Positive(line, args[0], "LEVEL"));
                break;
            // Must stay above the plain chain case, which would read the word best as a cell.
            case "chain" when args is ["best"]:
                ChainBest(line);
                break;
            case "chain":
                // Every word is turned into a cell before Chain starts, so a word that fails to
                // read stops the line before any of the chain is drawn.
                Chain(line, [.. args.Select(word => GameScript.Cell(line, word))]);
                break;
            case "boost":
                Boost(line, args[0]);
                break;
            case "place":
                Place(line, GameScript.Cell(line, args[0]));
                break;
            case "key":
                World.Input.Key(GameScript.Key(line, args[0]));
                session.Step();
                break;
            case "call":
                Call(line);
                break;
            case "set":
                // The words after the key are joined again with single spaces, so a text value may
                // hold several words; with none, the value is the empty text.
                Set(line, args[0], string.Join(' ', args.Skip(1)));
                break;
            case "unset":
                Unset(line, args[0]);
                break;
            case "wait":
                // The word must already be known to read as seconds, since a null here would throw
                // without the line's place.
                session.RunFor(GameScript.Seconds(args[0])!.Value);
                break;
            case "clock":
                // Unlike wait, this moves the session's clock without running the game for that
                // time; no frame is stepped here.
                session.Clock.Advance(TimeSpan.FromSeconds(GameScript.Later(line, args[0])));
                break;
            case "restart":
                // The session is ended before Restart moves the clock, so the time away passes
                // while the game is not running. A kill line differs only in how the session ends.
                session.Close();
                Restart(line);
                break;
            case "kill":
                session.Kill();
                Restart(line);
                break;
            case "net":
                session.Net.internetReachability = args[0] == "on" ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
                session.Step();
                break;
            case "disk":
                session.Store.RefuseWrites(args[0] == "full");
                session.Step();
                break;
            case "await":
                Await(line);
                break;
            case "focus":
                // The window pauses the game when it loses the focus and resumes it when it comes back.
                World.ApplicationPause(args[0] == "lost");
                session.Step();
                break;
            case "ad":
                Ad(line, args[0] == "finish");
                break;
            case "purchase":
                // Null, not an empty text, marks a missing reason, and Purchase then leaves it out
                // of its message.
                Purchase(line, args[0], args.Count > 1 ? string.Join(' ', args.Skip(1)) : null);
                break;
            case "login":
                Login(line, args[0]);
                break;
            case "logout":
                Logout(line);
                break;
            case "sync":
                Sync(line);
                break;
            case "fault":
                Fault(line);
                break;
            case "dump":
                dump();
                break;
        }
    }

    private void Restart(ScriptLine line)
    {
        // A single word is the time away; without one the clock advances by zero. This comes
        // before Start, so the new run begins at the later time.
        session.Clock.Advance(TimeSpan.FromSeconds(line.Args.Count == 1 ? GameScript.Later(line, line.Args[0]) : 0));
        session.Start();
    }

    /// <summary>The names of the shown children of an object, for a message that says what was there instead.</summary>
    private static string Shown(SceneObject? node)
    {
        // Only direct children count, and a null node gives an empty list, so it reads as
        // "nothing"; shown children A and B give "A, B".
        var names = node?.Children.Where(c => c.ActiveInHierarchy).Select(c => c.Name).ToList() ?? [];
        return names.Count == 0 ? "nothing" : new StringBuilder().AppendJoin(", ", names).ToString();
    }
}
