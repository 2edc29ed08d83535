using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Pellora.Tools.Game;

namespace Pellora.Tools.Tests.Online;

/// <summary>
/// A test's own look at the server, straight to Parse Server past the fault proxy: signed in as
/// one test account, it reads, writes and clears that account's records.
/// </summary>
public sealed class ServerProbe : IDisposable
{
    private readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(20) };
    private readonly string server;

    public ServerProbe(string account)
    {
        var base_ = BackendAddress.PortBase(Environment.GetEnvironmentVariable);
        server = $"http://127.0.0.1:{base_ + 337}/parse";
        var identity = BackendAddress.Identity(Environment.GetEnvironmentVariable);
        var token = Send(HttpMethod.Post, identity + "/login", new JsonObject { ["id"] = account })["access_token"]!.GetValue<string>();
        AccessToken = token;
        var user = Send(HttpMethod.Post, server + "/users", new JsonObject { ["authData"] = new JsonObject { ["facebook"] = new JsonObject { ["id"] = account, ["access_token"] = token } } });
        UserId = user["objectId"]!.GetValue<string>();
        Session = user["sessionToken"]!.GetValue<string>();
    }

    public string UserId { get; }

    public string Session { get; }

    public string AccessToken { get; }

    public static string FaultControl => BackendAddress.Control(BackendAddress.FaultProxy(Environment.GetEnvironmentVariable)).ToString();

    public JsonObject Pointer(string userId) => new() { ["__type"] = "Pointer", ["className"] = "_User", ["objectId"] = userId };

    /// <summary>The records of a class that belong to <paramref name="owner"/> (this account by default), as this account may see them.</summary>
    public List<JsonObject> Find(string className, string? owner = null, string? extra = null)
    {
        var where = new JsonObject { ["userid"] = Pointer(owner ?? UserId) }.ToJsonString();
        var answer = Send(HttpMethod.Get, $"{server}/classes/{className}?where={Uri.EscapeDataString(where)}&limit=1000&order=createdAt{extra}", null);
        return [.. answer["results"]!.AsArray().Select(node => (JsonObject)node!)];
    }

    public JsonObject Create(string className, JsonObject fields) => Send(HttpMethod.Post, $"{server}/classes/{className}", fields);

    /// <summary>Changes a record; returns the server's status code.</summary>
    public int Update(string className, string objectId, JsonObject fields)
    {
        using var request = Request(HttpMethod.Put, $"{server}/classes/{className}/{objectId}", fields);
        using var answer = http.Send(request);
        return (int)answer.StatusCode;
    }

    /// <summary>Deletes every record of this account in the classes, so a test starts from a server that knows nothing of it.</summary>
    public void Clear(params string[] classes)
    {
        foreach (var className in classes)
        {
            foreach (var record in Find(className))
            {
                using var request = Request(HttpMethod.Delete, $"{server}/classes/{className}/{record["objectId"]}", null);
                using var _ = http.Send(request);
            }
        }
    }

    /// <summary>Ends a session on the server, as a logout on another device or its expiry would.</summary>
    public void EndSession(string session)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, server + "/logout");
        request.Headers.Add("X-Parse-Application-Id", "pellora-local");
        request.Headers.Add("X-Parse-Session-Token", session);
        request.Content = new StringContent("{}", Encoding.UTF8, "application/json");
        using var answer = http.Send(request);
        Assert.True(answer.IsSuccessStatusCode, $"logout: {(int)answer.StatusCode}");
    }

    public static void Fault(string mode, double seconds = 0)
    {
        using var client = new HttpClient();
        using var answer = client.PostAsync(FaultControl, new StringContent($"{{\"mode\":\"{mode}\",\"seconds\":{seconds}}}", Encoding.UTF8, "application/json")).GetAwaiter().GetResult();
        answer.EnsureSuccessStatusCode();
    }

    public void Dispose() => http.Dispose();

    private JsonObject Send(HttpMethod method, string url, JsonObject? body)
    {
        using var request = Request(method, url, body);
        using var answer = http.Send(request);
        var text = answer.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        Assert.True(answer.IsSuccessStatusCode, $"{method} {url}: {(int)answer.StatusCode} {text}");
        return (JsonObject)JsonNode.Parse(text)!;
    }

    private HttpRequestMessage Request(HttpMethod method, string url, JsonObject? body)
    {
        var request = new HttpRequestMessage(method, url);
        request.Headers.Add("X-Parse-Application-Id", "pellora-local");
        if (Session is { } session)
        {
            request.Headers.Add("X-Parse-Session-Token", session);
        }

        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        if (body is not null)
        {
            request.Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json");
        }

        return request;
    }
}
