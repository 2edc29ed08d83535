using System.Text.Json;
using Pellora.Engine.Storage;
using Pellora.Tools.Cli;
using Pellora.Tools.Game;

namespace Pellora.Tools.Tests.Game;

/// <summary>
/// A folder holding a profile, level files and scripts for pellora game, and the runs made in it:
/// each run's exit status, its states (one JSON object a line) and its stderr.
/// </summary>
public sealed class GameRun : IDisposable
{
    /// <summary>From the first screen into level 1, as a player gets there.</summary>
    public static readonly string[] IntoLevel1 = ["play", "wait 2", "map 1", "wait 2", "press MenuPlay Play", "wait 3"];

    /// <summary>A level of one move whose only chain, the top row, scores 30 and wins.</summary>
    public const string OneMoveWin = """
        MODE 0
        SIZE 4/4
        LIMIT 0/1
        COLOR LIMIT 4
        STARS 10/20/30
        1001 1001 1001 1001
        1002 1003 1002 1003
        1003 1002 1003 1002
        1002 1003 1002 1003
        """;

    /// <summary>The same board with twenty moves and a score out of reach: the top row is its one chain, and the level goes on.</summary>
    public const string TwentyMoves = """
        MODE 0
        SIZE 4/4
        LIMIT 0/20
        COLOR LIMIT 4
        STARS 1000/2000/3000
        1001 1001 1001 1001
        1002 1003 1002 1003
        1003 1002 1003 1002
        1002 1003 1002 1003
        """;

    /// <summary>From the main menu to the map.</summary>
    public static readonly string[] ToMap = ["play", "wait 2"];

    /// <param name="dailyRewardDue">
    /// A new install has its first daily reward due, and the main menu's Play opens it over the map;
    /// runs about anything else start with it already seen, so Play leads straight to the map.
    /// </param>
    public GameRun(bool dailyRewardDue = false)
    {
        Directory.CreateDirectory(Levels);
        this.dailyRewardDue = dailyRewardDue;
    }

    private readonly bool dailyRewardDue;

    public string Folder { get; } = Directory.CreateTempSubdirectory("pellora-game-").FullName;

    public string Profile => Path.Combine(Folder, "profile");

    public string Levels => Path.Combine(Folder, "levels");

    /// <summary>Options given to every run after the fixed ones, such as "--net", "on".</summary>
    public List<string> Options { get; } = [];

    public void Dispose() => Directory.Delete(Folder, true);

    public void Level(int number, string text) => File.WriteAllText(Path.Combine(Levels, number + ".txt"), text);

    /// <summary>Plays the script's lines and returns the exit status, every state printed and stderr.</summary>
    public (int Status, List<JsonElement> States, string Error) Play(params string[] lines) => PlayWith([], lines);

    /// <summary>As <see cref="Play"/>, with options of pellora game before the script's ("--net", "on").</summary>
    public (int Status, List<JsonElement> States, string Error) PlayWith(string[] options, params string[] lines)
    {
        var script = Path.Combine(Folder, "test.game");
        File.WriteAllText(script, string.Join('\n', lines) + "\n");
        SeenDailyReward(script);
        var output = new StringWriter();
        var error = new StringWriter();
        var status = CommandLine.Run(["game", .. options, "--profile", Profile, "--levels", Levels, "--script", script, "--json", .. Options], output, error);
        var states = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        return (status, states, error.ToString());
    }

    /// <summary>Marks the first daily reward seen in a new profile, unless the script is refused before any profile is opened.</summary>
    private void SeenDailyReward(string script)
    {
        if (dailyRewardDue || Directory.Exists(Profile))
        {
            return;
        }

        try
        {
            GameScript.Read(script);
        }
        catch (ScriptLineException)
        {
            return;
        }

        using var store = new SqliteSettingsStore(Profile, _ => { });
        store.SetInt("DailyRewardOpen", 0);
        store.Save();
    }

    /// <summary>The final state of a run that must succeed.</summary>
    public JsonElement Final(params string[] lines)
    {
        var (status, states, error) = Play(lines);
        Assert.True(status == 0, $"exit {status}: {error}");
        return states[^1];
    }

    public static string[] Popups(JsonElement state) => [.. state.GetProperty("popups").EnumerateArray().Select(p => p.GetString()!)];

    public static JsonElement Store(JsonElement state, string key) => state.GetProperty("store").GetProperty(key);
}
