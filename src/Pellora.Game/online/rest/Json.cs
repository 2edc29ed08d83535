using System.Text.Json.Nodes;

namespace Pellora.Game.online.rest;

/// <summary>Reading answers that must be of a given shape; anything else is a <see cref="FormatException"/>.</summary>
public static class Json
{
    public static JsonNode Parse(string text) => JsonNode.Parse(text) ?? throw new FormatException("the answer is null");

    public static JsonObject Object(string text) => Object(Parse(text));

    public static JsonObject Object(JsonNode? node) => node as JsonObject ?? throw new FormatException("the answer is not a JSON object");

    public static JsonArray Array(JsonNode? node) => node as JsonArray ?? throw new FormatException("the answer holds no list");
}
