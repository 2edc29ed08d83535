/*
 * Drives ParseClient through a RestChannel whose HTTP handler is a FakeServer, so requests are
 * recorded and answers are canned. A call starts in the background, but its result reaches the
 * caller only when the channel is pumped, which is why the tests go through the Pump helper before
 * reading a result. They then check both ends: the address, headers and body that were sent, and
 * the result, error code or cancellation that the call ended with.
 */
using System.Net;
using System.Text.Json.Nodes;
using Pellora.Game.online.rest;

namespace Pellora.Game.Tests.Online;

/// <summary>The REST client against a stand-in server: what it sends, and what each kind of answer becomes.</summary>
public sealed class ParseClientTests
{
    /// <summary>
    /// No connection is opened to this address, because the fake handler answers in place of a
    /// socket. Its /parse path still matters: it shows up in the request paths checked below.
    /// </summary>
    private const string Server = "http://127.0.0.1:1/parse";

    [Fact]
    public void An_answer_is_seen_only_after_the_pump_that_hands_it_over()
    {
        var server = FakeServer.Answering(HttpStatusCode.OK, """{"results":[{"objectId":"a1","level":3}]}""");
        using var channel = new RestChannel(server);
        var client = new ParseClient(channel, Server, "app");

        var call = client.Find(new ParseQuery("FBUserScore"));
        // Waits for the request to reach the server, then sleeps briefly so the answer has time to
        // come back. Without that, the call could look incomplete merely because the answer was
        // late, and the check would prove nothing about the pump.
        SpinWait.SpinUntil(() => server.Requests.Count == 1 && channel.Pending == 1, 5000);
        Thread.Sleep(50);

        Assert.False(call.IsCompleted);
        Assert.Equal(1, channel.Pending);
        Pump(channel, call);
        Assert.Equal(3, Assert.Single(call.Result!).GetInt("level"));
        Assert.Equal(0, channel.Pending);
    }

    [Fact]
    public void A_query_sends_equality_membership_order_limit_and_include_and_refuses_an_unanchored_pattern()
    {
        var server = FakeServer.Answering(HttpStatusCode.OK, """{"results":[]}""");
        using var channel = new RestChannel(server);
        var client = new ParseClient(channel, Server, "app");
        var query = new ParseQuery("FBUserScore").WhereEqualTo("level", 7).WhereContainedIn("fbID", ["123", "456"])
            .WhereMatches("name", "^Ad").OrderByDescending("score").OrderByAscending("level").Limit(5).Include("userid");

        Pump(channel, client.Find(query));

        var url = server.Requests[0].Request.RequestUri!;
        Assert.Equal("/parse/classes/FBUserScore", url.AbsolutePath);
        // Relies on where being the first query parameter. Its JSON is escaped, so splitting at &
        // cannot cut through it, and the slice drops the leading ?where= before unescaping.
        var where = JsonNode.Parse(Uri.UnescapeDataString(url.Query.Split('&')[0]["?where=".Length..]))!;
        Assert.Equal(7, where["level"]!.GetValue<int>());
        Assert.Equal(["123", "456"], where["fbID"]!["$in"]!.AsArray().Select(id => id!.GetValue<string>()));
        // Both orderings share one parameter in the order they were added: a minus marks the
        // descending key, and %2C is the escaped comma between them.
        Assert.Contains("order=-score%2Clevel", url.Query);
        Assert.Contains("limit=5", url.Query);
        Assert.Contains("include=userid", url.Query);
        Assert.Equal("app", server.Requests[0].Request.Headers.GetValues("X-Parse-Application-Id").Single());
        // The pattern lacks a leading ^, and it is refused while the query is being built, before
        // any call exists.
        Assert.Throws<ArgumentException>(() => new ParseQuery("playerdata").WhereMatches("fbid", "123|456"));
    }

    /// <summary>
    /// A success status with cut-off JSON, or with JSON that is not an object, counts as invalid
    /// JSON. For an error status the code in the body wins, so a 500 carrying code 1 gives 1; an
    /// HTML page has no code to read and falls back to OtherCause.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, "{\"results\": [ {\"objectId\": ", RestError.InvalidJson)]
    [InlineData(HttpStatusCode.OK, "[1, 2]", RestError.InvalidJson)]
    [InlineData(HttpStatusCode.InternalServerError, "{\"code\":1,\"error\":\"Internal server error.\"}", 1)]
    [InlineData(HttpStatusCode.BadGateway, "<html>bad gateway</html>", RestError.OtherCause)]
    [InlineData(HttpStatusCode.NotFound, "{\"code\":101,\"error\":\"Object not found.\"}", 101)]
    public void A_bad_answer_becomes_a_failed_call_with_its_code(HttpStatusCode status, string body, int code)
    {
        using var channel = new RestChannel(FakeServer.Answering(status, body));
        var call = new ParseClient(channel, Server, "app").Find(new ParseQuery("playerdata"));

        Pump(channel, call);

        Assert.True(call.IsFaulted);
        Assert.Equal(code, call.Error!.Code);
    }

    [Fact]
    public void A_server_slower_than_the_timeout_fails_the_call_and_a_cancelled_one_says_so()
    {
        // Passing the token to the delay lets the timeout or the cancellation end the wait. The 30
        // seconds only have to be far longer than the channel's 100 ms.
        var slow = new FakeServer(async (_, _, cancel) =>
        {
            await Task.Delay(TimeSpan.FromSeconds(30), cancel);
            return FakeServer.Reply(HttpStatusCode.OK, "{}");
        });
        using var channel = new RestChannel(slow, TimeSpan.FromMilliseconds(100));
        var client = new ParseClient(channel, Server, "app");
        using var cancel = new CancellationTokenSource();

        // Both calls hang on the same slow server but must end differently: the first runs into
        // the timeout and carries an error code, the second is stopped by its own token and
        // reports cancellation.
        var late = client.Config();
        var stopped = client.LogInWith("facebook", new JsonObject { ["id"] = "1" }, cancel.Token);
        cancel.Cancel();
        Pump(channel, late);
        Pump(channel, stopped);

        Assert.Equal(RestError.Timeout, late.Error!.Code);
        Assert.True(stopped.IsCanceled);
        Assert.Null(client.CurrentUser);
    }

    [Fact]
    public void A_login_keeps_its_session_for_the_header_and_never_puts_it_in_an_address()
    {
        // Answers by path: a request ending in /users gets a user with a session, anything else
        // gets the reply to a newly created record.
        var server = new FakeServer((request, _, _) => Task.FromResult(FakeServer.Reply(HttpStatusCode.OK, request.RequestUri!.AbsolutePath.EndsWith("/users", StringComparison.Ordinal)
            ? """{"objectId":"u1","sessionToken":"r:secret"}"""
            : """{"objectId":"p1","createdAt":"2026-01-01T00:00:00Z"}""")));
        using var channel = new RestChannel(server);
        var client = new ParseClient(channel, Server, "app");

        Pump(channel, client.LogInWith("facebook", new JsonObject { ["id"] = "100001", ["access_token"] = "t" }));
        var record = ParseClient.Create("playerdata");
        record.Set("Gems_", "20");
        var saved = client.Save(record);
        Pump(channel, saved);

        Assert.Equal("u1", client.CurrentUser!.ObjectId);
        Assert.Equal("p1", saved.Result!.ObjectId);
        // A successful save clears the changed mark, so the same field would not count as unsaved
        // again.
        Assert.False(record.IsDirty("Gems_"));
        // Request 0 is the login and request 1 the save, which is the first that can carry the
        // session header.
        var save = server.Requests[1];
        Assert.Equal("r:secret", save.Request.Headers.GetValues("X-Parse-Session-Token").Single());
        Assert.DoesNotContain(server.Requests, sent => sent.Request.RequestUri!.ToString().Contains("secret", StringComparison.Ordinal));
        // The body holds just the field that was set, and the text "20" stays text instead of
        // turning into a number.
        Assert.Equal("""{"Gems_":"20"}""", save.Body);
    }

    [Fact]
    public void A_batch_holds_at_most_a_hundred_saves_and_gives_each_its_own_answer()
    {
        // One reply answers both saves by position: the first entry belongs to the created record,
        // the second to the changed one.
        var server = FakeServer.Answering(HttpStatusCode.OK, """[{"success":{"objectId":"s1"}},{"error":{"code":101,"error":"Object not found."}}]""");
        using var channel = new RestChannel(server);
        var client = new ParseClient(channel, Server, "app");
        var created = ParseClient.Create("FBUserScore");
        var changed = new ParseObject("FBUserScore", new JsonObject { ["objectId"] = "x9" });
        changed.Set("score", 5);

        var batch = client.Batch([created, changed]);
        Pump(channel, batch);

        // 101 records are one over the limit, and the exception comes straight from Batch, not
        // through a failed call.
        Assert.Throws<ArgumentException>(() => client.Batch([.. Enumerable.Range(0, 101).Select(_ => ParseClient.Create("FBUserScore"))]));
        Assert.Equal("s1", created.ObjectId);
        Assert.Equal(101, batch.Result![1].Error!.Code);
        // The rejected save leaves its field marked as changed, so the value is not mistaken for
        // stored.
        Assert.True(changed.IsDirty("score"));
        var requests = JsonNode.Parse(server.Requests[0].Body)!["requests"]!.AsArray();
        // A record without an id is created with POST on the class path; one with an id is updated
        // with PUT on its own path.
        Assert.Equal(["POST /parse/classes/FBUserScore", "PUT /parse/classes/FBUserScore/x9"], requests.Select(r => r!["method"] + " " + r["path"]));
    }

    /// <summary>Pumps as the frame loop does until the call is handed over.</summary>
    private static void Pump<T>(RestChannel channel, RestCall<T> call)
    {
        // Pumping has to happen inside the wait, since nothing else completes the call. A call
        // already completed by an earlier pump passes on the first round, and one that never
        // completes fails the test after 10 seconds.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            channel.Pump();
            return call.IsCompleted;
        }, 10000));
    }
}
