/*
 * Ends a device's session on the server between two runs of the same profile. The first run leaves
 * a kept sign-in, the probe ends that session, and the second run dumps three states: session
 * lost, still signed out after a win and a restart, and signed in again. The token kept at the end
 * is compared with the first one.
 */
using Pellora.Game.online;
using Pellora.Tools.Tests.Game;

namespace Pellora.Tools.Tests.Online;

/// <summary>A kept session that the server has ended: the device finds out, signs out keeping its progress, and a new login merges again.</summary>
[Trait("Category", "Backend")]
[Collection("Backend")]
public sealed class SessionTests
{
    private const string NoNetwork = "No connection: No Internet Access";

    [BackendFact]
    public void A_session_the_server_ended_signs_the_player_out_with_the_login_prompt_keeping_the_device_s_progress_and_a_new_login_merges_again()
    {
        using var probe = SyncTests.Fresh("100008");
        using var device = new OnlineRun();
        device.Final(OnlineRun.SignIn("100008"));
        // Any warning while reading the kept sign-in fails the test, so a damaged file is not
        // mistaken for a missing one.
        var kept = SignInFile.Read(device.Run.Profile, warning => Assert.Fail(warning));
        probe.EndSession(kept!.SessionToken);

        // The level is won after the session is lost, so its 30 points exist only on the device
        // until the new login uploads them.
        var (status, states, error) = device.Play([.. GameRun.ToMap, "sync", "dump", .. OnlineRun.WinLevel1, "restart", .. GameRun.ToMap, "sync", "dump", "login 100008", "sync", "dump"]);

        Assert.True(status == 0, error);
        var lost = OnlineRun.Online(states[0]);
        Assert.False(lost.GetProperty("signedIn").GetBoolean());
        Assert.Contains(NoNetwork, lost.GetProperty("messages").EnumerateArray().Select(m => m.GetString()));
        // OnfirstLogin falls back to 0 with the sign-out, which is what makes the next login merge
        // again; it reads 1 after that.
        Assert.Equal(0, GameRun.Store(states[0], "OnfirstLogin").GetInt32());
        var signedOut = states[1];
        Assert.False(OnlineRun.Online(signedOut).GetProperty("signedIn").GetBoolean());
        Assert.Equal(30, GameRun.Store(signedOut, "Score1").GetInt32());
        var back = states[2];
        Assert.True(OnlineRun.Online(back).GetProperty("signedIn").GetBoolean());
        Assert.Equal(1, GameRun.Store(back, "OnfirstLogin").GetInt32());
        Assert.Equal(0, OnlineRun.Online(back).GetProperty("unsent").GetInt32());
        Assert.Equal(30, Assert.Single(probe.Find("FBUserScore"))["score"]!.GetValue<int>());
        Assert.True(SignInFile.Read(device.Run.Profile, warning => Assert.Fail(warning))!.SessionToken != kept.SessionToken, "the device keeps the new session, not the ended one");
    }
}
