using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Pellora.Game.online.rest;

/// <summary>
/// The social network's side: its test accounts, its login that issues access tokens, and its
/// graph requests. The token goes in the authorisation header, never in an address, so no log of
/// addresses ever holds it.
/// </summary>
public sealed class GraphClient(RestChannel channel, string serviceUrl)
{
    private readonly string service = serviceUrl.TrimEnd('/');

    public string ServiceUrl => service;

    public RestCall<JsonArray> Accounts() => channel.Send(() => Request(HttpMethod.Get, "/accounts", null, null), reply => Json.Array(Json.Parse(reply.Body)));

    /// <summary>Logs the account in; the answer holds "access_token", "expires_in" and "user_id".</summary>
    public RestCall<JsonObject> LogIn(string accountId) =>
        channel.Send(() => Request(HttpMethod.Post, "/login", new JsonObject { ["id"] = accountId }, null), reply => Json.Object(reply.Body));

    /// <summary>A graph GET of a path with its query ("/me?fields=first_name,id"); the raw text comes back.</summary>
    public RestCall<string> Get(string pathAndQuery, string? accessToken) =>
        channel.Send(() => Request(HttpMethod.Get, pathAndQuery, null, accessToken), reply => reply.Body);

    /// <summary>A picture's bytes from any address the graph gave.</summary>
    public RestCall<byte[]> Picture(string url) => channel.Send(
        () => new HttpRequestMessage(HttpMethod.Get, url),
        reply => reply.MediaType?.StartsWith("image/", StringComparison.Ordinal) == true ? reply.Bytes : throw new FormatException("the answer is not a picture"));

    private HttpRequestMessage Request(HttpMethod method, string path, JsonNode? body, string? token)
    {
        var request = new HttpRequestMessage(method, service + path);
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        if (body is not null)
        {
            request.Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json");
        }

        return request;
    }
}
