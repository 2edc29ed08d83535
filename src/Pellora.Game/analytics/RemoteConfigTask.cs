namespace Pellora.Game.analytics;

/// <summary>
/// A request to the configuration service that completes on the service's own schedule, perhaps
/// on another thread: the service only sets the result, and the main loop polls
/// <see cref="IsCompleted"/> once a frame.
/// </summary>
public sealed class RemoteConfigTask
{
    private volatile bool completed;

    public bool IsCompleted => completed;

    public bool Succeeded { get; private set; }

    /// <summary>What the service said about the outcome, for the log.</summary>
    public string Status { get; private set; } = "";

    public static RemoteConfigTask Done(bool succeeded, string status)
    {
        var task = new RemoteConfigTask();
        task.Complete(succeeded, status);
        return task;
    }

    public void Complete(bool succeeded, string status)
    {
        Succeeded = succeeded;
        Status = status;

        // Written last, so a reader that sees the task done also sees its outcome.
        completed = true;
    }
}
