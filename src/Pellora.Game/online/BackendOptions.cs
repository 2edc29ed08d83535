using Pellora.Game.online.rest;

namespace Pellora.Game.online;

/// <summary>
/// How a run reaches the backend: the addresses, the profile folder where the sign-in and the
/// achievements are kept (null keeps them in memory), the requests' timeout, and a handler that
/// stands in for the network in tests (null uses the machine's).
/// </summary>
public sealed record BackendOptions(BackendSettings Settings, string? Folder = null)
{
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    public HttpMessageHandler? Handler { get; init; }

    public IRequestObserver? Observer { get; init; }

    public RestChannel NewChannel() => new(Handler, Timeout) { Observer = Observer };
}
