using System.CommandLine;
using System.Globalization;
using Pellora.Tools.Game;

namespace Pellora.Tools.Load;

/// <summary>
/// One process of the load driver: the game's singletons allow one game per process, so each
/// worker plays its share of players one after another and prints a line per request answered
/// ("ms OK|ERR") and per player that stopped ("stopped ...").
/// </summary>
public static class LoadWorker
{
    public const string Verb = "load-worker";

    /// <summary>The identity service's test accounts; players take them in turn.</summary>
    private static readonly string[] Accounts = ["100001", "100002", "100003", "100004", "100005", "100006", "100007", "100008"];

    public static Command Define(TextWriter output)
    {
        var first = new Option<int>("--first") { Required = true };
        var count = new Option<int>("--count") { Required = true };
        var backend = new Option<string>("--backend") { Required = true };
        var command = new Command(Verb) { Hidden = true };
        command.Options.Add(first);
        command.Options.Add(count);
        command.Options.Add(backend);
        command.SetAction(parse => Run(parse.GetValue(first), parse.GetValue(count), parse.GetValue(backend)!, output));
        return command;
    }

    private static int Run(int first, int count, string server, TextWriter output)
    {
        var observer = new LineObserver(output);
        var backend = OnlinePlayer.Direct(server, observer);
        for (var player = first; player < first + count; player++)
        {
            try
            {
                using var device = new OnlinePlayer(backend, seed: player + 1);
                device.Start();
                // Players share the few test accounts, so the lives the merge brings may be any other player's: an hour of unlimited lives lets each play.
                device.Play("play", "wait 2", "login " + Accounts[player % Accounts.Length], "sync", "call OnInfiniteLife 60",
                    "map 1", "wait 2", "press MenuPlay Play", "wait 3", "chain 0,0 1,0 2,0", "wait 8", "sync",
                    "call BuyTicketsButton 1", "wait 1", "sync");
                device.Session.Close();
            }
            catch (Exception stopped) when (stopped is ScriptLineException or InvalidOperationException or Engine.Scene.ComponentFailedException)
            {
                lock (output)
                {
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"stopped player {player}: {stopped.Message}"));
                }
            }
        }

        output.Flush();
        return 0;
    }

    private sealed class LineObserver(TextWriter output) : Pellora.Game.online.rest.IRequestObserver
    {
        public object? Sent() => System.Diagnostics.Stopwatch.GetTimestamp();

        public void Answered(object? sent, Pellora.Game.online.rest.RestError? error)
        {
            var ms = System.Diagnostics.Stopwatch.GetElapsedTime((long)sent!).TotalMilliseconds;
            lock (output)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ms:0.###} {(error is null ? "OK" : "ERR " + error.CodeName)}"));
            }
        }
    }
}
