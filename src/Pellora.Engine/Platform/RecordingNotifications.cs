namespace Pellora.Engine.Platform;

/// <summary>Keeps the reminders that are scheduled and not cancelled, so a test can read them.</summary>
public sealed class RecordingNotifications : INotifications
{
    public List<(string Title, string Text, TimeSpan Delay)> Pending { get; } = [];

    public int Cancels { get; private set; }

    public void Schedule(string title, string text, TimeSpan delay) => Pending.Add((title, text, delay));

    public void CancelAll()
    {
        Pending.Clear();
        Cancels++;
    }
}
