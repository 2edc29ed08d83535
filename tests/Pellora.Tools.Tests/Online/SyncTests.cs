/*
 * Plays whole scripts against the local server and checks both ends: the device through its dumped
 * state, the server through a ServerProbe signed in to the same account. Fresh clears an account's
 * records before a test, and Fields builds records tied to their owner for tests that need the
 * server to hold something first. Other backend test classes use both helpers too, with some of
 * the same accounts, so the shared collection must keep them from running at once.
 */
using System.Text.Json.Nodes;
using Pellora.Tools.Tests.Game;

namespace Pellora.Tools.Tests.Online;

/// <summary>
/// The game against the real local server: sign-in, the first merge on a second device, another
/// account on the same device, owners' records, duplicate scores and the batched upload. The
/// tests share one server and its fault proxy, so they run one after another.
/// </summary>
[Trait("Category", "Backend")]
[Collection("Backend")]
public sealed class SyncTests
{
    /// <summary>
    /// Fresh deletes the records of these classes, and the ownership test tries to change one of
    /// each. A class missing here would carry its records over from one test to the next.
    /// </summary>
    private static readonly string[] All = ["playerdata", "levelsReward", "FBUserScore"];

    [BackendFact]
    public void A_player_who_signs_in_on_a_fresh_profile_finds_wins_and_gem_spends_on_the_server()
    {
        using var probe = Fresh("100001");
        using var device = new OnlineRun();

        var state = device.Final([.. OnlineRun.SignIn("100001"), .. OnlineRun.WinLevel1, .. OnlineRun.SpendGems, "dump"]);

        var online = OnlineRun.Online(state);
        Assert.True(online.GetProperty("signedIn").GetBoolean());
        Assert.Equal(probe.UserId, online.GetProperty("userId").GetString());
        Assert.Equal(0, online.GetProperty("queued").GetInt32());
        var player = Assert.Single(probe.Find("playerdata"));
        // Gems_ and Tickets_ are stored as text on the server, while level and score are numbers.
        Assert.Equal(OnlineRun.Profile(state, "Gems").ToString(), player["Gems_"]!.GetValue<string>());
        Assert.Equal(OnlineRun.Profile(state, "Tickets").ToString(), player["Tickets_"]!.GetValue<string>());
        var score = Assert.Single(probe.Find("FBUserScore"));
        Assert.Equal(1, score["level"]!.GetValue<int>());
        Assert.Equal(GameRun.Store(state, "Score1").GetInt32(), score["score"]!.GetValue<int>());
        Assert.Equal("100001", score["fbID"]!.GetValue<string>());
        Assert.Single(probe.Find("levelsReward"));
    }

    [BackendFact]
    public void A_second_device_signed_in_to_the_same_account_gets_the_progress()
    {
        using var probe = Fresh("100002");
        using var first = new OnlineRun();
        var played = first.Final([.. OnlineRun.SignIn("100002"), .. OnlineRun.WinLevel1, .. OnlineRun.SpendGems]);
        using var second = new OnlineRun();

        // The second OnlineRun has a profile of its own and never plays the level, so its score,
        // stars and gems can only have come from the server.
        var state = second.Final([.. OnlineRun.SignIn("100002"), "wait 1"]);

        Assert.Equal(OnlineRun.Profile(played, "Gems"), OnlineRun.Profile(state, "Gems"));
        Assert.Equal(GameRun.Store(played, "Score1").GetInt32(), GameRun.Store(state, "Score1").GetInt32());
        Assert.Equal(GameRun.Store(played, "Level.001.StarsCount").GetInt32(), GameRun.Store(state, "Level.001.StarsCount").GetInt32());
        Assert.Equal(1, GameRun.Store(state, "OnfirstLogin").GetInt32());
        // A result that came down in the merge counts as already uploaded, so this device has no
        // reason to send it again.
        Assert.Equal(1, GameRun.Store(state, "LevelParseStatus_1").GetInt32());
    }

    [BackendFact]
    public void Another_account_on_the_same_device_resets_its_progress_before_the_merge()
    {
        using var ada = Fresh("100003");
        using var bruno = Fresh("100004");
        // Seeded with values that differ from a new profile's, so 77 gems and 4 tickets on the
        // device prove that this account's record was taken.
        bruno.Create("playerdata", Fields(bruno, ("Gems_", "77"), ("Lifes_", "3"), ("Tickets_", "4"), ("UserLevels_", "1"), ("fbid", "100004")));
        using var device = new OnlineRun();

        var state = device.Final([.. OnlineRun.SignIn("100003"), .. OnlineRun.WinLevel1, "logout", "login 100004", "sync", "dump"]);

        Assert.Equal("100004", GameRun.Store(state, "FBUserID").GetString());
        Assert.Equal(0, GameRun.Store(state, "Level.001.StarsCount").GetInt32());
        Assert.Equal(0, GameRun.Store(state, "Score1").GetInt32());
        Assert.Equal(77, OnlineRun.Profile(state, "Gems"));
        Assert.Equal(4, OnlineRun.Profile(state, "Tickets"));
        // Records with a score of 0 are allowed; what must not appear is the win made under the
        // first account.
        Assert.DoesNotContain(bruno.Find("FBUserScore"), record => record["score"]!.GetValue<int>() > 0);
        Assert.Single(ada.Find("FBUserScore"));
    }

    [BackendFact]
    public void Another_player_can_neither_read_the_private_records_nor_change_any()
    {
        using var owner = Fresh("100005");
        using var device = new OnlineRun();
        device.Final([.. OnlineRun.SignIn("100005"), .. OnlineRun.WinLevel1]);
        // Only this account's view of the owner's records matters, so its own records need no
        // clearing.
        using var other = new ServerProbe("100006");

        Assert.Empty(other.Find("levelsReward", owner.UserId));
        var player = Assert.Single(other.Find("playerdata", owner.UserId));
        // The playerdata record itself can be found by others, but its gem count is left out of
        // the answer; levelsReward is hidden altogether.
        Assert.Null(player["Gems_"]);
        foreach (var className in All)
        {
            var record = owner.Find(className).First();
            Assert.NotEqual(200, other.Update(className, record["objectId"]!.GetValue<string>(), new JsonObject { ["fbid"] = "100006" }));
        }

        Assert.Equal("100005", owner.Find("playerdata").Single()["fbid"]!.GetValue<string>());
    }

    [BackendFact]
    public void Of_two_score_records_for_one_level_the_merge_keeps_the_first()
    {
        using var probe = Fresh("100007");
        // The two requests run one after the other, which fixes the creation order. The merge must
        // take 500 points and 2 stars, even though the later record is better.
        probe.Create("FBUserScore", Fields(probe, ("level", 1), ("score", 500), ("stars", 2), ("fbID", "100007")));
        probe.Create("FBUserScore", Fields(probe, ("level", 1), ("score", 900), ("stars", 3), ("fbID", "100007")));
        using var device = new OnlineRun();

        var state = device.Final(OnlineRun.SignIn("100007"));

        Assert.Equal(500, GameRun.Store(state, "Score1").GetInt32());
        Assert.Equal(2, GameRun.Store(state, "Level.001.StarsCount").GetInt32());
    }

    [BackendFact]
    public void Two_hundred_and_fifty_level_results_go_up_in_batches_and_all_arrive()
    {
        using var probe = Fresh("100008");
        using var device = new OnlineRun();
        // Level 7, for example, gives "set Score7 1007" and "set Level.007.StarsCount 1"; the star
        // key pads the level to three digits, the score key does not.
        var scores = Enumerable.Range(1, 250).SelectMany(level => new[] { $"set Score{level} {1000 + level}", $"set Level.{level:000}.StarsCount 1" });

        // The results are set before the sign-in, so the first merge meets all 250 unsent at once.
        var state = device.Final(["set CurrentUnlockedLevel 251", .. scores, .. OnlineRun.SignIn("100008"), "dump"]);

        Assert.Equal(0, OnlineRun.Online(state).GetProperty("unsent").GetInt32());
        var records = probe.Find("FBUserScore");
        // Comparing the sorted levels with 1 to 250 catches a lost result and a doubled one alike.
        // Find asks for up to 1000 records, so one request covers them.
        Assert.Equal(Enumerable.Range(1, 250), records.Select(record => record["level"]!.GetValue<int>()).Order());
        Assert.All(records, record => Assert.Equal(1000 + record["level"]!.GetValue<int>(), record["score"]!.GetValue<int>()));
    }

    [BackendFact]
    public void A_friend_shows_on_the_map_at_the_friend_s_level_and_once_on_the_board_whatever_the_duplicates()
    {
        using var elif = Fresh("100005");
        using var farid = Fresh("100006");
        // This run only makes the game create the friend's playerdata record, which is then edited
        // below.
        using (var friend = new OnlineRun())
        {
            friend.Final(OnlineRun.SignIn("100005"));
        }

        var record = elif.Find("playerdata").Single();
        Assert.Equal(200, elif.Update("playerdata", record["objectId"]!.GetValue<string>(), new JsonObject { ["UserLevels_"] = "3" }));
        // Two records for the same level: the board must show one line for the friend, with 700,
        // the earlier and higher of the two.
        elif.Create("FBUserScore", Fields(elif, ("level", 1), ("score", 700), ("stars", 3), ("fbID", "100005")));
        elif.Create("FBUserScore", Fields(elif, ("level", 1), ("score", 400), ("stars", 2), ("fbID", "100005")));
        using var device = new OnlineRun();

        var state = device.Final([.. OnlineRun.SignIn("100006"), "map 1", "wait 2", "sync", "dump"]);

        var online = OnlineRun.Online(state);
        Assert.Equal(["100005@3"], online.GetProperty("friends").EnumerateArray().Select(friend => friend.GetString()));
        Assert.Equal(["1 Elif 700"], online.GetProperty("board").EnumerateArray().Select(line => line.GetString()));
        Assert.Equal(["100005", "100006"], online.GetProperty("pictures").EnumerateArray().Select(id => id.GetString()));
    }

    /// <summary>A test account whose records are all gone, so the server knows nothing of it.</summary>
    internal static ServerProbe Fresh(string account)
    {
        var probe = new ServerProbe(account);
        probe.Clear(All);
        return probe;
    }

    /// <summary>
    /// Find selects by the userid pointer, so a record made without it would be neither found nor
    /// cleared. Plain numbers and strings convert to new nodes on each call; a JsonNode that
    /// already sits in one record cannot be added to another.
    /// </summary>
    internal static JsonObject Fields(ServerProbe owner, params (string Key, JsonNode? Value)[] fields)
    {
        var record = new JsonObject { ["userid"] = owner.Pointer(owner.UserId) };
        foreach (var (key, value) in fields)
        {
            record[key] = value;
        }

        return record;
    }
}
