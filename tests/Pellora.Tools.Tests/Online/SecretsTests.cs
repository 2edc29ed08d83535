/*
 * Runs one device through sign-in, a failed upload, a restart, a logout and a second login, then
 * searches its output for the tokens in the kept sign-in file.
 */
using System.Text.Json;
using Pellora.Game.online;

namespace Pellora.Tools.Tests.Online;

/// <summary>The tokens of a signed-in player stay in the kept sign-in, readable by its owner alone, and nowhere else.</summary>
[Trait("Category", "Backend")]
[Collection("Backend")]
public sealed class SecretsTests
{
    [BackendFact]
    public void No_session_or_access_token_reaches_a_log_line_an_analytics_event_or_a_state()
    {
        using var probe = SyncTests.Fresh("100004");
        using var device = new OnlineRun();

        // The 500 answers during the gem purchase make the failure path write its messages too, so
        // those are searched along with the normal ones.
        var (status, states, error) = device.Play([.. OnlineRun.SignIn("100004"), .. OnlineRun.WinLevel1, "fault 500", .. OnlineRun.SpendGems, "fault off", "restart", "wait 1", "sync", "logout", "login 100004", "sync", "dump"]);
        ServerProbe.Fault("off");

        Assert.True(status == 0, error);
        var kept = Path.Combine(device.Run.Profile, SignInFile.FileName);
        var signIn = JsonSerializer.Deserialize<SignInFile>(File.ReadAllText(kept))!;
        if (!OperatingSystem.IsWindows())
        {
            // The mode must be exactly owner read and write; Windows has no Unix file modes to ask
            // for.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(kept));
        }

        var everythingElse = string.Join('\n', Directory.GetFiles(device.Run.Profile).Where(file => file != kept).Select(File.ReadAllText))
            + error + string.Join('\n', states.Select(state => state.GetRawText()));
        foreach (var token in new[] { signIn.AccessToken, signIn.SessionToken })
        {
            // A very short token could turn up in the text by chance, so the search only means
            // something for a longer one.
            Assert.True(token.Length > 8);
            Assert.DoesNotContain(token, everythingElse, StringComparison.Ordinal);
        }
    }
}
