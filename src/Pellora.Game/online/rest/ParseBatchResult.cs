using System.Text.Json.Nodes;

namespace Pellora.Game.online.rest;

/// <summary>The answer to one request of a batch: what the server saved, or why it refused.</summary>
public sealed record ParseBatchResult(JsonObject? Success, RestError? Error);
