using System.Collections.Concurrent;
using System.Text.Json;

namespace Pellora.Game.online.rest;

/// <summary>
/// Requests over one <see cref="HttpClient"/>, each with a timeout. Sending never blocks; the
/// answer is worked out on a worker thread and queued, and <see cref="Pump"/>, called once a frame
/// on the main loop, hands the queued outcomes to their holders. A request counts as pending until
/// its outcome has been handed over.
/// </summary>
public sealed class RestChannel : IDisposable
{
    private readonly HttpClient http;
    private readonly ConcurrentQueue<Action> answered = new();
    private readonly CancellationTokenSource closing = new();
    private int pending;

    public RestChannel(HttpMessageHandler? handler = null, TimeSpan? timeout = null)
    {
        http = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);

        // The per-request timeout below is the one that counts; this one only must not cut it short.
        http.Timeout = System.Threading.Timeout.InfiniteTimeSpan;
        Timeout = timeout ?? TimeSpan.FromSeconds(10);
    }

    public TimeSpan Timeout { get; set; }

    public IRequestObserver? Observer { get; init; }

    /// <summary>Requests sent whose outcome has not reached its holder yet.</summary>
    public int Pending => Volatile.Read(ref pending);

    /// <summary>Sends a request; <paramref name="read"/> turns a successful answer into the result on the worker thread.</summary>
    public RestCall<T> Send<T>(Func<HttpRequestMessage> build, Func<RestReply, T> read, CancellationToken cancel = default)
    {
        var call = new RestCall<T>();
        Interlocked.Increment(ref pending);
        _ = Task.Run(async () =>
        {
            var sent = Observer?.Sent();
            var (result, error) = await Work(build, read, cancel).ConfigureAwait(false);
            Observer?.Answered(sent, error);
            answered.Enqueue(() => call.Complete(result, error));
        }, CancellationToken.None);
        return call;
    }

    /// <summary>Hands every outcome that has arrived to its holder; the frame loop calls it once a frame.</summary>
    public void Pump()
    {
        while (answered.TryDequeue(out var complete))
        {
            complete();
            Interlocked.Decrement(ref pending);
        }
    }

    public void Dispose()
    {
        closing.Cancel();
        http.Dispose();
        closing.Dispose();
    }

    private async Task<(T? Result, RestError? Error)> Work<T>(Func<HttpRequestMessage> build, Func<RestReply, T> read, CancellationToken cancel)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(closing.Token, cancel);
        limit.CancelAfter(Timeout);
        try
        {
            using var request = build();
            using var response = await http.SendAsync(request, limit.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(limit.Token).ConfigureAwait(false);
            var reply = new RestReply(response.StatusCode, body, response.Content.Headers.ContentType?.MediaType);
            return reply.IsSuccess ? (read(reply), null) : (default, ErrorOf(reply));
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested || closing.IsCancellationRequested)
        {
            return (default, new RestError(RestError.Cancelled, "the request was cancelled"));
        }
        catch (OperationCanceledException)
        {
            return (default, new RestError(RestError.Timeout, $"no answer within {Timeout.TotalSeconds:0.###} s"));
        }
        catch (HttpRequestException failed)
        {
            return (default, new RestError(RestError.ConnectionFailed, failed.Message));
        }
        catch (Exception bad) when (bad is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or InvalidCastException)
        {
            return (default, new RestError(RestError.InvalidJson, "the answer is not what was asked for: " + bad.Message));
        }
        catch (ObjectDisposedException)
        {
            return (default, new RestError(RestError.Cancelled, "the client was closed"));
        }
    }

    /// <summary>The server's error: Parse's {"code","error"}, the identity service's {"error": text or {"message"}}, else the status alone.</summary>
    private static RestError ErrorOf(RestReply reply)
    {
        var status = (int)reply.Status;
        try
        {
            using var document = JsonDocument.Parse(reply.Body);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("error", out var error))
            {
                var code = root.TryGetProperty("code", out var number) && number.TryGetInt32(out var value) ? value : RestError.OtherCause;
                var message = error.ValueKind == JsonValueKind.Object && error.TryGetProperty("message", out var text) ? text.ToString() : error.ToString();
                return new RestError(code, message, status);
            }
        }
        catch (JsonException)
        {
            // Not JSON: the status says enough.
        }

        return new RestError(RestError.OtherCause, $"the server answered {status}", status);
    }
}
