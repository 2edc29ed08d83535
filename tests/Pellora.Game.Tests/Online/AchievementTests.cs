/*
 * Runs TestGPGMenu in a small world against a LocalPlayGames service that saves to a folder, and
 * checks which achievements get reported and kept. Start does the wiring, and a second service on
 * the same folder stands for a later session.
 */
using Pellora.Engine.Hosting;
using Pellora.Engine.Platform;
using Pellora.Engine.Resources;
using Pellora.Engine.Scene;
using Pellora.Engine.Storage;
using Pellora.Game.online;

namespace Pellora.Game.Tests.Online;

/// <summary>The play-games achievements follow the first level not yet won, and the local service keeps them.</summary>
public sealed class AchievementTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so each has its own folder and Dispose removes
    /// it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("pellora-achievements-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Theory]
    [InlineData(11, new[] { 10 })]
    [InlineData(10, new int[0])]
    [InlineData(50, new[] { 10 })]
    [InlineData(51, new[] { 10, 50 })]
    [InlineData(3501, new[] { 10, 50, 100, 200, 300, 350, 400, 450, 500, 600, 700, 800, 900, 1000, 1500, 2000, 2500, 3000, 3500 })]
    public void The_sign_in_reports_every_achievement_whose_level_is_behind_the_player(int unlocked, int[] thresholds)
    {
        var games = new LocalPlayGames(folder, _ => { });
        Start(unlocked, games);

        // The unlocked level is the first one not yet won: at 11 level 10 is behind the player, at
        // 10 it is not.
        Assert.Equal(thresholds.Select(TestGPGMenu.AchievementId).Order(StringComparer.Ordinal), games.Unlocked);
        Assert.Equal(games.Unlocked, new LocalPlayGames(folder, _ => { }).Unlocked);
    }

    [Fact]
    public void A_player_never_signed_in_to_play_games_gets_nothing_reported()
    {
        var games = new LocalPlayGames(folder, _ => { });
        Start(51, games, googleLogin: 0);

        Assert.Empty(games.Unlocked);
    }

    [Fact]
    public void An_unreadable_achievements_file_is_set_aside_and_the_list_starts_empty()
    {
        File.WriteAllText(Path.Combine(folder, LocalPlayGames.FileName), "{ not a list");
        var warnings = new List<string>();

        var games = new LocalPlayGames(folder, warnings.Add);

        Assert.Empty(games.Unlocked);
        Assert.Single(warnings);
        // The damaged file is kept under a new name, with one warning, so its contents are not
        // lost.
        Assert.True(File.Exists(Path.Combine(folder, LocalPlayGames.FileName + ".bad")));
    }

    /// <summary>
    /// The store is filled before the component exists, and a single step is enough for it to
    /// report.
    /// </summary>
    private static void Start(int unlocked, IPlayGames games, int googleLogin = 1)
    {
        var store = new MemorySettingsStore();
        store.SetInt("CurrentUnlockedLevel", unlocked);
        store.SetInt("GoogleLogin", googleLogin);
        var world = new World(new Services
        {
            Store = store,
            Resources = new MemoryResources(),
            Reachability = new FixedReachability(NetworkReachability.ReachableViaLocalAreaNetwork),
        })
        {
            ThrowOnError = true,
        };
        world.Create("Services").AddComponent(new TestGPGMenu { service = games });
        new HeadlessHost(world).Step();
    }
}
