using System.Net;

namespace Pellora.Game.online.rest;

/// <summary>A server's answer as the worker thread read it: status and body text.</summary>
public sealed record RestReply(HttpStatusCode Status, byte[] Bytes, string? MediaType)
{
    public string Body => System.Text.Encoding.UTF8.GetString(Bytes);

    public bool IsSuccess => (int)Status is >= 200 and < 300;
}
