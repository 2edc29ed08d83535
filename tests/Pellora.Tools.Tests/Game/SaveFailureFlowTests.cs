/*
 * Plays scripted games on a disk that fills up and compares what the game holds with what its
 * profile keeps. Each test hands a command list to the shared GameRun and reads the states that
 * come back, one for each dump and a last one from the end of the run. Saved then opens the
 * profile's own store, so the check does not rest on the game's word.
 */
using System.Text.Json;
using Pellora.Engine.Storage;

namespace Pellora.Tools.Tests.Game;

/// <summary>A disk that stops taking the profile's saves in the middle of play, then takes them again.</summary>
public sealed class SaveFailureFlowTests : IDisposable
{
    private readonly GameRun run = new();

    public SaveFailureFlowTests() => run.Level(1, GameRun.OneMoveWin);

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_player_is_told_progress_cannot_be_saved_the_game_goes_on_and_the_next_save_keeps_it_all()
    {
        var (status, states, error) = run.Play(["disk full", .. GameRun.IntoLevel1, "chain 0,0 1,0 2,0 3,0", "wait 8", "dump", "disk free", "call BuyTicketsButton 1"]);

        Assert.True(status == 0, error);
        // The one dump falls while the disk is full; states[^1] is taken after it is free again.
        var whileFull = states[^2];
        Assert.Equal("Win", whileFull.GetProperty("state").GetString());
        Assert.Contains("Progress cannot be saved: check the free space and the profile folder", whileFull.GetProperty("toasts").EnumerateArray().Select(t => t.GetString()));
        // A disk that stays full is reported once, not at each failed save.
        Assert.Single(error.Split('\n'), line => line.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Equal(Entries(states[^1]), Saved());
    }

    [Fact]
    public void What_was_saved_before_the_disk_filled_is_what_a_killed_game_finds()
    {
        var (status, states, error) = run.Play(["set Gems 77", "dump", "disk full", "set Gems 5", .. GameRun.IntoLevel1, "kill", "dump"]);

        Assert.True(status == 0, error);
        // The 5 was set with the disk already full, so the kill loses it and the earlier 77
        // returns.
        Assert.Equal(77, GameRun.Store(states[^1], "Gems").GetInt32());
        // Starting the level took a life, but that change was never saved either.
        Assert.Equal(GameRun.Store(states[0], "Lifes").GetInt32(), GameRun.Store(states[^1], "Lifes").GetInt32());
    }

    private static Dictionary<string, string> Entries(JsonElement state) =>
        state.GetProperty("store").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.ToString());

    private Dictionary<string, string> Saved()
    {
        using var saved = new SqliteSettingsStore(run.Profile, _ => { });
        // Values become invariant text so that they compare equal to the JSON text from Entries.
        return saved.Entries().ToDictionary(e => e.Key, e => Convert.ToString(e.Value, System.Globalization.CultureInfo.InvariantCulture)!);
    }
}
