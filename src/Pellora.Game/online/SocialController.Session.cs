namespace Pellora.Game.online;

/// <summary>
/// A kept session the server no longer knows (it expired, was logged out elsewhere, or its user
/// was deleted): every save would fail from then on, so the player is signed out here at once,
/// keeps all that is on the device, and is asked to log in again as after a failed sign-in. The
/// next login merges afresh.
/// </summary>
public sealed partial class SocialController
{
    private void WatchSession()
    {
        if (Client is { } client)
        {
            client.SessionLost += SessionLost;
        }
    }

    private void SessionLost()
    {
        World.Log.Info("the backend no longer knows this device's session; signed out, the device keeps its progress");

        // What is still on its way stops here, so the lost session is reported once.
        chainFailed = true;
        LogOut();
        Loading(false);
        ui.NativeDialog.NoInternet().Show(World);
    }
}
