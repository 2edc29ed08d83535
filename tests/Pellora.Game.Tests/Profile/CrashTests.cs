/*
 * Checks what reaches the disk when the game dies without a closing save. Open creates a settings
 * store on a temporary folder and remembers it; Kill drops the remembered stores, and a second
 * Open reads back what had been saved by then. Between the two, the tests play through
 * ProfileWorld or TestGame and never save on the game's behalf, except when they prepare the
 * starting data.
 */
using Pellora.Engine.Platform;
using Pellora.Engine.Storage;
using Pellora.Game.board;
using Pellora.Game.play;
using Pellora.Game.profile;
using Pellora.Game.Tests.Support;

namespace Pellora.Game.Tests.Profile;

/// <summary>
/// The game killed at a bad moment: a settings store on disk is dropped without a save, as a killed
/// process drops it, and a new one is opened on the same folder, as the next start opens it.
/// </summary>
public sealed class CrashTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pellora-crash-" + Guid.NewGuid().ToString("N"));
    private readonly List<SqliteSettingsStore> stores = [];

    public void Dispose()
    {
        // The stores are closed first, because an open database file can keep the folder from
        // being deleted.
        stores.ForEach(s => s.Dispose());
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void What_was_paid_for_survives_a_kill_right_after_the_payment()
    {
        var game = new ProfileWorld(Open());
        game.Profile.SpendLife(1);
        game.Profile.SpendLife(1);
        game.Profile.BuyTicketsButton(2);
        game.Profile.BuyLifeRefill();
        game.Profile.BuyBoost(BoostType.Shovel, 0, 3);

        Kill();
        var store = Open();

        // A new player has 5 lives, 20 gems, 2 tickets and 5 shovels. Two tickets cost 4 gems and
        // refilling two lives another 4, which leaves 12 gems, 4 tickets and 5 lives; the 3
        // shovels are bought at price 0.
        Assert.Equal((12, 4, 5, 8), (store.GetInt("Gems"), store.GetInt("Tickets"), store.GetInt("Lifes"), store.GetInt("Shovel")));
    }

    [Fact]
    public void The_stars_best_score_and_life_of_a_win_survive_a_kill_on_the_win_popup()
    {
        var game = new TestGame(Levels.Plain(3, 3), store: Open());
        // Starting the level took one of the five lives. The win gives it back, which is why 5 is
        // expected after the kill.
        Assert.Equal(4, game.Store.GetInt("Lifes"));
        game.Level.stars = 2;
        LevelManager.Score = 1234;

        game.Level.gameStatus = GameState.PreWinAnimations;
        Assert.True(game.Host.RunUntil(() => game.Level.gameStatus == GameState.Win, 20));
        // The win animations may still raise stars and score, so the final values are read here
        // instead of assuming 2 and 1234.
        var (stars, score) = (game.Level.stars, LevelManager.Score);
        Assert.True(stars >= 2 && score >= 1234);

        Kill();
        var store = Open();
        Assert.Equal((stars, score, 5), (store.GetInt("Level.001.StarsCount"), store.GetInt("Score1"), store.GetInt("Lifes")));
    }

    [Fact]
    public void A_kill_during_a_level_catches_up_from_the_levels_start_and_gives_no_free_lives()
    {
        var store = Open();
        var clock = new DateTime(2026, 1, 1, 12, 0, 0);
        store.SetInt("Lauched", 1);
        store.SetInt("Lifes", 3);
        store.SetFloat("RestLifeTimer", 500f);

        // Written when the game last closed, hours before this session.
        store.SetString("DateOfExit", LocalTime.Format(clock.AddHours(-2)));
        store.Save();
        var game = new TestGame(Levels.Plain(3, 3), store: store);
        // Three lives less the one for the level start. Had the two hours away been counted, the
        // lives would have filled up first and 4 would be left.
        Assert.Equal(2, game.Store.GetInt("Lifes"));

        Kill();
        // Ten minutes are 600 s. Counting from the old exit time two hours back would hand out
        // more than the one life expected here.
        var restarted = new ProfileWorld(Open(), clock.AddMinutes(10));

        // 500 s to the first life, and the 101 s after it count towards the next.
        Assert.Equal(3, restarted.Profile.Lifes);
        Assert.Equal(859f, restarted.Profile.RestLifeTimer, 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_background_only_the_catch_up_counts_and_a_kill_there_keeps_the_same_count(bool killed)
    {
        var store = Open();
        store.SetInt("Lauched", 1);
        store.SetInt("Lifes", 3);
        store.SetFloat("RestLifeTimer", 500f);
        store.SetString("DateOfExit", LocalTime.Format(ProfileWorld.Start));
        store.Save();
        var game = new ProfileWorld(store);
        game.Wait(10);

        game.World.ApplicationPause(true);
        // Two lives are missing, so the single reminder is due after 2 * 920 = 1840 s.
        Assert.Equal((5 - 3) * 920, game.Notifications.Pending.Single().Delay.TotalSeconds);
        game.Wait(60);
        if (killed)
        {
            Kill();
            game = new ProfileWorld(Open(), game.Clock.Now);
        }
        else
        {
            game.World.ApplicationPause(false);
            Assert.Empty(game.Notifications.Pending);
            game.Host.Step();
        }

        // 500 s less 10 s in play and 60 s in the background. If the countdown also ran while
        // paused, the minute would count twice and leave 370.
        Assert.Equal(430f, game.Profile.RestLifeTimer, 0.1f);
        Assert.Equal(3, game.Profile.Lifes);
    }

    [Fact]
    public void A_level_start_entered_twice_costs_one_life_and_a_retry_after_the_loss_costs_another()
    {
        var game = new TestGame(Levels.Plain(3, 3));
        Assert.Equal(4, game.Store.GetInt("Lifes"));

        game.Level.gameStatus = GameState.PrepareGame;
        Assert.Equal(4, game.Store.GetInt("Lifes"));

        // Only after the loss does entering PrepareGame again count as a new attempt and cost a
        // life.
        game.Level.gameStatus = GameState.GameOver;
        game.Level.gameStatus = GameState.PrepareGame;
        Assert.Equal(3, game.Store.GetInt("Lifes"));
    }

    private SqliteSettingsStore Open()
    {
        var store = new SqliteSettingsStore(folder, _ => { });
        stores.Add(store);
        return store;
    }

    // Whatever was not saved is gone, as with a killed process.
    private void Kill()
    {
        // Clearing the list keeps Dispose from closing the same stores twice. A game built on a
        // dropped store must not be used afterwards.
        stores.ForEach(s => s.Dispose());
        stores.Clear();
    }
}
