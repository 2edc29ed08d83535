namespace Pellora.Engine.Platform;

/// <summary>A platform without notifications (headless runs): reminders go nowhere.</summary>
public sealed class NoNotifications : INotifications
{
    public void Schedule(string title, string text, TimeSpan delay)
    {
    }

    public void CancelAll()
    {
    }
}
