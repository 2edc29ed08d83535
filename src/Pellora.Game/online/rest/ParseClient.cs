using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Pellora.Game.online.rest;

/// <summary>
/// A client of a Parse server's REST protocol: users signed in by auth data, records, queries,
/// batches and the server's configuration. It knows nothing of the game; every call returns a
/// holder at once, filled when the channel is pumped.
/// </summary>
public sealed class ParseClient(RestChannel channel, string serverUrl, string applicationId)
{
    /// <summary>The server takes at most this many requests in one batch.</summary>
    public const int BatchLimit = 100;

    private readonly string server = serverUrl.TrimEnd('/');

    /// <summary>The signed-in user, or null; its session token never leaves this client but in the session header.</summary>
    public ParseObject? CurrentUser { get; private set; }

    public string? SessionToken { get; private set; }

    /// <summary>
    /// Raised on the main loop, once, when the server refuses the current session: the user is
    /// forgotten first, so nothing more goes out under a session the server no longer knows.
    /// </summary>
    public event Action? SessionLost;

    /// <summary>Takes back a session kept from an earlier run.</summary>
    public void Resume(string userId, string sessionToken)
    {
        CurrentUser = new ParseObject(ParseObject.UserClass, new JsonObject { ["objectId"] = userId });
        SessionToken = sessionToken;
    }

    /// <summary>Signs up or in with a provider's auth data; the user becomes current when the answer is handed over.</summary>
    public RestCall<ParseObject> LogInWith(string provider, JsonObject authData, CancellationToken cancel = default)
    {
        var body = new JsonObject { ["authData"] = new JsonObject { [provider] = authData.DeepClone() } };
        var call = channel.Send(() => Request(HttpMethod.Post, "/users", body, session: null), reply => new ParseObject(ParseObject.UserClass, Json.Object(reply.Body)), cancel);
        return Then(call, user =>
        {
            if (cancel.IsCancellationRequested)
            {
                return;
            }

            SessionToken = user.GetString("sessionToken");
            user.Saved(null);
            CurrentUser = user;
        });
    }

    /// <summary>Forgets the user at once and ends the session on the server, unawaited.</summary>
    public void LogOut()
    {
        if (SessionToken is { } token)
        {
            channel.Send(() => Request(HttpMethod.Post, "/logout", new JsonObject(), token), _ => true);
        }

        CurrentUser = null;
        SessionToken = null;
    }

    public static ParseObject Create(string className) => new(className);

    /// <summary>Creates the record or sends its changed fields.</summary>
    public RestCall<ParseObject> Save(ParseObject record)
    {
        var (method, path) = Address(record);
        var body = record.ChangedFields();
        var token = SessionToken;
        var call = Signed(token, channel.Send(() => Request(method, path, body, token), reply => Json.Object(reply.Body)));
        var saved = new RestCall<ParseObject>();
        Watch(call, (answer, error) =>
        {
            if (error is null)
            {
                record.Saved(answer);
            }

            saved.Complete(error is null ? record : null, error);
        });
        return saved;
    }

    public RestCall<IReadOnlyList<ParseObject>> Find(ParseQuery query)
    {
        var path = (query.ClassName == ParseObject.UserClass ? "/users" : "/classes/" + Uri.EscapeDataString(query.ClassName)) + "?" + query.ToQueryString();
        var token = SessionToken;
        return Signed(token, channel.Send(() => Request(HttpMethod.Get, path, null, token), reply =>
            (IReadOnlyList<ParseObject>)[.. Json.Array(Json.Object(reply.Body)["results"]).Select(item => new ParseObject(query.ClassName, (JsonObject)item!))]));
    }

    /// <summary>Saves up to <see cref="BatchLimit"/> records in one request; each gets its own answer, in order.</summary>
    public RestCall<IReadOnlyList<ParseBatchResult>> Batch(IReadOnlyList<ParseObject> records)
    {
        if (records.Count > BatchLimit)
        {
            throw new ArgumentException($"a batch holds at most {BatchLimit} requests, not {records.Count}", nameof(records));
        }

        var mount = new Uri(server + "/").AbsolutePath.TrimEnd('/');
        var requests = new JsonArray();
        foreach (var record in records)
        {
            var (method, path) = Address(record);
            requests.Add(new JsonObject { ["method"] = method.Method, ["path"] = mount + path, ["body"] = record.ChangedFields() });
        }

        var body = new JsonObject { ["requests"] = requests };
        var token = SessionToken;
        var call = Signed(token, channel.Send(() => Request(HttpMethod.Post, "/batch", body, token), reply => Json.Array(Json.Parse(reply.Body))));
        var results = new RestCall<IReadOnlyList<ParseBatchResult>>();
        Watch(call, (answers, error) =>
        {
            if (error is null && answers!.Count != records.Count)
            {
                error = new RestError(RestError.InvalidJson, $"the batch answered {answers.Count} of {records.Count} requests");
            }

            if (error is not null)
            {
                results.Complete(null, error);
                return;
            }

            var list = new List<ParseBatchResult>(records.Count);
            for (var i = 0; i < records.Count; i++)
            {
                var answer = answers![i] as JsonObject;
                if (answer?["success"] is JsonObject success)
                {
                    records[i].Saved(success);
                    list.Add(new ParseBatchResult(success, null));
                }
                else
                {
                    var failure = answer?["error"] as JsonObject;
                    list.Add(new ParseBatchResult(null, new RestError(failure?["code"]?.GetValue<int>() ?? RestError.OtherCause, failure?["error"]?.ToString() ?? "no answer for this request")));
                }
            }

            results.Complete(list, null);
        });
        return results;
    }

    /// <summary>The server's own configuration parameters.</summary>
    public RestCall<JsonObject> Config()
    {
        var token = SessionToken;
        return Signed(token, channel.Send(() => Request(HttpMethod.Get, "/config", null, token), reply => Json.Object(Json.Object(reply.Body)["params"] ?? new JsonObject())));
    }

    private (HttpMethod Method, string Path) Address(ParseObject record)
    {
        var folder = record.ClassName == ParseObject.UserClass ? "/users" : "/classes/" + Uri.EscapeDataString(record.ClassName);
        return record.ObjectId is { } id ? (HttpMethod.Put, folder + "/" + Uri.EscapeDataString(id)) : (HttpMethod.Post, folder);
    }

    private HttpRequestMessage Request(HttpMethod method, string path, JsonNode? body, string? session)
    {
        var request = new HttpRequestMessage(method, server + path);
        request.Headers.Add("X-Parse-Application-Id", applicationId);
        if (session is not null)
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

    /// <summary>Runs <paramref name="after"/> on the main loop once the call is handed over, before anyone polling the returned holder sees it.</summary>
    private static RestCall<T> Then<T>(RestCall<T> call, Action<T> after)
    {
        var outer = new RestCall<T>();
        Watch(call, (result, error) =>
        {
            if (error is null)
            {
                after(result!);
            }

            outer.Complete(result, error);
        });
        return outer;
    }

    /// <summary>Watches a call sent under <paramref name="token"/> for the server's refusal of that session, while it is still the current one.</summary>
    private RestCall<T> Signed<T>(string? token, RestCall<T> call)
    {
        Watch(call, (_, error) =>
        {
            if (error?.Code == RestError.InvalidSessionToken && token is not null && token == SessionToken)
            {
                CurrentUser = null;
                SessionToken = null;
                SessionLost?.Invoke();
            }
        });
        return call;
    }

    private static void Watch<T>(RestCall<T> call, Action<T?, RestError?> done) => call.Completed += () => done(call.Result, call.Error);
}
