namespace Pellora.Engine.Platform;

/// <summary>
/// Local notifications: a reminder the platform shows the player later, whether or not the game is
/// still in front. Scheduling never fails the game: a platform that cannot notify simply does not.
/// </summary>
public interface INotifications
{
    void Schedule(string title, string text, TimeSpan delay);

    /// <summary>Drops every reminder that has not been shown yet.</summary>
    void CancelAll();
}
