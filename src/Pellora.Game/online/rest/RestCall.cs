namespace Pellora.Game.online.rest;

/// <summary>
/// The holder of one request's outcome. A worker thread works the request out, but the outcome
/// becomes visible only when the channel is pumped on the frame loop, so what a routine sees
/// changes only between frames.
/// </summary>
public sealed class RestCall<T>
{
    public bool IsCompleted { get; private set; }

    public bool IsFaulted => IsCompleted && Error is not null;

    public bool IsCanceled => Error?.Code == RestError.Cancelled;

    public T? Result { get; private set; }

    public RestError? Error { get; private set; }

    /// <summary>Raised on the main loop when the outcome is handed over, before any routine polls it.</summary>
    internal event Action? Completed;

    internal void Complete(T? result, RestError? error)
    {
        Result = result;
        Error = error;
        IsCompleted = true;
        Completed?.Invoke();
    }
}
