using System.Text.Json;
using Pellora.Tools.Tests.Game;

namespace Pellora.Tools.Tests.Online;

/// <summary>A device for the backend tests: a game run with the network on, through the fault proxy to the local server.</summary>
public sealed class OnlineRun : IDisposable
{
    /// <summary>The map, signed in to a test account, every request answered.</summary>
    public static string[] SignIn(string account) => [.. GameRun.ToMap, "login " + account, "sync"];

    /// <summary>Level 1 played and won with its one move, and the result sent.</summary>
    public static readonly string[] WinLevel1 = ["map 1", "wait 2", "press MenuPlay Play", "wait 3", "chain 0,0 1,0 2,0", "wait 8", "sync"];

    /// <summary>Gems paid for a ticket.</summary>
    public static readonly string[] SpendGems = ["call BuyTicketsButton 1", "wait 1", "sync"];

    public GameRun Run { get; } = new();

    public OnlineRun() => Run.Level(1, GameRun.OneMoveWin);

    public (int Status, List<JsonElement> States, string Error) Play(params string[] lines) => Run.PlayWith(["--net", "on"], lines);

    public JsonElement Final(params string[] lines)
    {
        var (status, states, error) = Play(lines);
        Assert.True(status == 0, $"exit {status}: {error}");
        return states[^1];
    }

    public static JsonElement Online(JsonElement state) => state.GetProperty("online");

    public static int Profile(JsonElement state, string field) => state.GetProperty("profile").GetProperty(field).GetInt32();

    public void Dispose() => Run.Dispose();
}
