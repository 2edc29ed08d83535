/*
 * Plays scripted games through the fault proxy and breaks the connection at a chosen line: during
 * the first merge, while a login waits, or after the merge. Each test clears its account with
 * SyncTests.Fresh, runs one script on an OnlineRun device, and compares the state dumped during
 * the failure with the one dumped after recovery. The ServerProbe goes past the proxy, so what it
 * finds is what the server really holds.
 */
using Pellora.Tools.Tests.Game;

namespace Pellora.Tools.Tests.Online;

/// <summary>
/// The server failing through the fault proxy at exact moments of a flow: the game keeps all that
/// was earned, tells the player where a sign-in cannot finish, never stops, and syncs once the
/// server is back.
/// </summary>
[Trait("Category", "Backend")]
[Collection("Backend")]
public sealed class FaultTests : IDisposable
{
    // The "NETWORK !" message box as an English player reads it.
    private const string NoNetwork = "No connection: No Internet Access";

    /// <summary>
    /// The proxy is shared by the whole collection, so a script that stops before its own "fault
    /// off" would otherwise leave the fault on for the next test. xUnit disposes the class after
    /// each case.
    /// </summary>
    public void Dispose() => ServerProbe.Fault("off");

    [BackendTheory]
    [InlineData("fault down")]
    [InlineData("fault 500")]
    [InlineData("fault slow 5")]
    [InlineData("fault garbage")]
    public void A_fault_in_the_middle_of_the_first_merge_keeps_the_device_s_progress_and_the_sign_in_completes_once_the_server_is_back(string fault)
    {
        using var probe = SyncTests.Fresh("100002");
        probe.Create("playerdata", SyncTests.Fields(probe, ("Gems_", "55"), ("Tickets_", "9"), ("Lifes_", "5"), ("UserLevels_", "1"), ("fbid", "100002")));
        using var device = new OnlineRun();

        // The order matters: the level is won before the login, so the device holds progress the
        // server lacks, and the fault lands between the login and the sync that waits for its
        // answers. Even the five-second delay must count as a failed sign-in.
        var (status, states, error) = device.Play([.. GameRun.ToMap, .. OnlineRun.WinLevel1, "login 100002", fault, "sync", "dump", "fault off", "login 100002", "sync", "dump"]);

        Assert.True(status == 0, error);
        var failed = states[0];
        Assert.False(OnlineRun.Online(failed).GetProperty("signedIn").GetBoolean());
        Assert.Contains(NoNetwork, OnlineRun.Online(failed).GetProperty("messages").EnumerateArray().Select(m => m.GetString()));
        // OnfirstLogin still at 0 means the merge has not been completed, so the second login has
        // to run it again.
        Assert.Equal(0, GameRun.Store(failed, "OnfirstLogin").GetInt32());
        Assert.Equal(30, GameRun.Store(failed, "Score1").GetInt32());
        var back = states[1];
        Assert.True(OnlineRun.Online(back).GetProperty("signedIn").GetBoolean());
        // The merge goes both ways: the 55 gems come down from the seeded record, while the 30
        // points won on the device stay and go up.
        Assert.Equal(55, OnlineRun.Profile(back, "Gems"));
        Assert.Equal(30, GameRun.Store(back, "Score1").GetInt32());
        Assert.Equal(30, Assert.Single(probe.Find("FBUserScore"))["score"]!.GetValue<int>());
    }

    [BackendFact]
    public void A_connection_lost_while_the_backend_login_waits_takes_the_failure_path_and_its_late_answer_signs_nobody_in()
    {
        using var probe = SyncTests.Fresh("100001");
        using var device = new OnlineRun();

        // The network drops with the login still unanswered. "wait 2" after the sync leaves time
        // for a late answer to arrive before the dump, which must still show no user.
        var (status, states, error) = device.Play([.. GameRun.ToMap, "login 100001", "net off", "wait 1", "sync", "wait 2", "dump", "net on", "login 100001", "sync", "dump"]);

        Assert.True(status == 0, error);
        var lost = OnlineRun.Online(states[0]);
        Assert.False(lost.GetProperty("signedIn").GetBoolean());
        Assert.Equal(System.Text.Json.JsonValueKind.Null, lost.GetProperty("userId").ValueKind);
        Assert.Contains(NoNetwork, lost.GetProperty("messages").EnumerateArray().Select(m => m.GetString()));
        Assert.True(OnlineRun.Online(states[1]).GetProperty("signedIn").GetBoolean());
    }

    [BackendTheory]
    [InlineData("fault down")]
    [InlineData("fault 500")]
    [InlineData("fault garbage")]
    public void A_fault_after_the_merge_is_silent_and_what_failed_goes_up_with_the_next_save(string fault)
    {
        using var probe = SyncTests.Fresh("100003");
        using var device = new OnlineRun();

        // Signing in first completes the merge, so the fault hits only the later uploads of the
        // win and the gem purchase. The restart shows that what is still unsent survives in the
        // profile.
        var (status, states, error) = device.Play([.. OnlineRun.SignIn("100003"), fault, .. OnlineRun.WinLevel1, .. OnlineRun.SpendGems, "dump", "fault off", "restart", "wait 1", "sync", "dump"]);

        Assert.True(status == 0, error);
        var failed = states[0];
        Assert.True(OnlineRun.Online(failed).GetProperty("signedIn").GetBoolean());
        Assert.DoesNotContain(NoNetwork, OnlineRun.Online(failed).GetProperty("messages").EnumerateArray().Select(m => m.GetString()));
        // 0 marks the level result as not yet uploaded; the same key must read 1 once the score is
        // on the server.
        Assert.Equal(0, GameRun.Store(failed, "LevelParseStatus_1").GetInt32());
        var back = states[1];
        // The server keeps Gems_ as text, so the device's number is turned into a string before
        // comparing.
        Assert.Equal(OnlineRun.Profile(back, "Gems").ToString(), Assert.Single(probe.Find("playerdata"))["Gems_"]!.GetValue<string>());
        Assert.Equal(30, Assert.Single(probe.Find("FBUserScore"))["score"]!.GetValue<int>());
        Assert.Equal(1, GameRun.Store(back, "LevelParseStatus_1").GetInt32());
    }
}
