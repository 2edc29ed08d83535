namespace Pellora.Game.online.rest;

/// <summary>Why a request failed: the server's own code and message, or one of the client's for a failure on the way.</summary>
public sealed record RestError(int Code, string Message, int Status = 0)
{
    /// <summary>No answer at all: refused, reset or unreachable.</summary>
    public const int ConnectionFailed = 100;

    /// <summary>An answer that is not the JSON the request expects.</summary>
    public const int InvalidJson = 107;

    /// <summary>No answer within the client's timeout.</summary>
    public const int Timeout = 124;

    /// <summary>The session the request was sent with has ended on the server (expired, logged out, or its user deleted).</summary>
    public const int InvalidSessionToken = 209;

    /// <summary>Stopped by the caller before it was answered.</summary>
    public const int Cancelled = 1000;

    /// <summary>An error answer without a code of the server's own.</summary>
    public const int OtherCause = -1;

    /// <summary>The code's name for a log line, as the backend names its codes.</summary>
    public string CodeName => Code switch
    {
        ConnectionFailed => "ConnectionFailed",
        InvalidJson => "InvalidJSON",
        Timeout => "Timeout",
        Cancelled => "Cancelled",
        101 => "ObjectNotFound",
        119 => "OperationForbidden",
        InvalidSessionToken => "InvalidSessionToken",
        _ => "OtherCause",
    };
}
