namespace Pellora.Game.online.rest;

/// <summary>Watches requests go and come back, on the worker threads, for a load driver's figures; the game sets none.</summary>
public interface IRequestObserver
{
    /// <returns>what the observer wants back when the request is answered, such as its start time.</returns>
    object? Sent();

    void Answered(object? sent, RestError? error);
}
