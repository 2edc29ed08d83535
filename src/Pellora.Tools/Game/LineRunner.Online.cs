/*
 * Carries out the login, logout, sync and fault lines against the session's backend. All but sync
 * first go through Backend, which stops the line when the run has none. Login asks the game for
 * its own dialog, relies on Sync to let the account list arrive, then chooses; Sync steps frames
 * until ParseInit is no longer busy. Fault sends its own HTTP request, and no frame runs while it
 * waits for the answer.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Pellora.Game.online;

namespace Pellora.Tools.Game;

/// <summary>Lines of the online side: the login dialog, sign-out, waiting for the server, and the fault proxy.</summary>
public sealed partial class LineRunner
{
    /// <summary>The longest a sync line waits on the machine's clock for the server.</summary>
    public static readonly TimeSpan SyncBound = TimeSpan.FromSeconds(60);

    private static readonly HttpClient Control = new() { Timeout = TimeSpan.FromSeconds(5) };

    private void Login(ScriptLine line, string account)
    {
        var backend = Backend(line);
        if (FacebookManager.THIS is { IsLoggedIn: true } facebook)
        {
            throw line.Fail($"already signed in as {facebook.UserId}; logout first");
        }

        if (session.Net.internetReachability == Engine.Platform.NetworkReachability.NotReachable)
        {
            throw line.Fail("the network is off; net on first");
        }

        // The dialog is judged only after a frame and a full Sync, so an account list still on its
        // way is not taken for a missing one.
        SocialController.Instance!.LoginToFacebook();
        session.Step();
        Sync(line);
        var dialog = SocialController.Instance!.loginDialog;
        if (dialog is null || !dialog.gameObject.ActiveSelf)
        {
            throw line.Fail($"the login dialog did not list the identity service's accounts at {backend.Settings.SocialUrl}");
        }

        if (!dialog.Choose(account))
        {
            throw line.Fail($"no test account \"{account}\"; the accounts are {string.Join(", ", dialog.accounts.Select(entry => entry.Id + " " + entry.Name))}");
        }

        // One frame only: requests that the choice starts may still be pending when the line ends,
        // and a sync line waits for them.
        session.Step();
    }

    private void Logout(ScriptLine line)
    {
        Backend(line);
        SocialController.Instance!.LogOut();
        session.Step();
    }

    /// <summary>Frames go on until every request has its answer; the machine's clock bounds the wait, game time paces it.</summary>
    private void Sync(ScriptLine line)
    {
        var waited = Stopwatch.StartNew();
        session.Step();
        // With no ParseInit instance the pattern does not match, so the wait ends after the one
        // frame above.
        while (ParseInit.Instance is { Busy: true })
        {
            if (waited.Elapsed > SyncBound)
            {
                throw line.Fail($"the server did not answer within {SyncBound.TotalSeconds} s; {ParseInit.Instance.Pending} requests are still on their way");
            }

            // Gives the answer real time to arrive; without the pause the loop would race through
            // game frames while the server is still working.
            Thread.Sleep(2);
            session.Step();
        }
    }

    private void Fault(ScriptLine line)
    {
        var backend = Backend(line);
        var (mode, seconds) = GameScript.Fault(line);
        var control = BackendAddress.Control(backend.Settings.ServerUrl);
        // The invariant culture keeps a decimal point in the number; a decimal comma would break
        // the JSON.
        var body = $"{{\"mode\":\"{mode}\",\"seconds\":{seconds.ToString(CultureInfo.InvariantCulture)}}}";
        try
        {
            using var answer = Control.PostAsync(control, new StringContent(body, Encoding.UTF8, "application/json")).GetAwaiter().GetResult();
            if (!answer.IsSuccessStatusCode)
            {
                // The filter below does not match this exception, so a refusal keeps its status
                // code instead of being reported as no answer.
                throw line.Fail($"the fault proxy at {control} refused {mode}: {(int)answer.StatusCode}");
            }
        }
        catch (Exception failed) when (failed is HttpRequestException or TaskCanceledException)
        {
            // A failed connection arrives as HttpRequestException, and the client's five-second
            // timeout as TaskCanceledException.
            throw line.Fail($"the fault proxy at {control} did not answer: {failed.Message}");
        }

        session.Step();
    }

    private Pellora.Game.online.BackendOptions Backend(ScriptLine line) =>
        session.Services.Backend ?? throw line.Fail($"{line.Verb}: this run has no backend (--backend none, or --net off without --backend)");
}
