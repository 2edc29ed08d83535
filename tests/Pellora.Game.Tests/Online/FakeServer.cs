using System.Net;
using System.Text;

namespace Pellora.Game.Tests.Online;

/// <summary>An HTTP handler that answers from a function (which, like a socket, should heed the cancellation) and keeps every request it was sent, with its body.</summary>
public sealed class FakeServer(Func<HttpRequestMessage, string, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
{
    public List<(HttpRequestMessage Request, string Body)> Requests { get; } = [];

    public static FakeServer Answering(HttpStatusCode status, string body) => new((_, _, _) => Task.FromResult(Reply(status, body)));

    public static HttpResponseMessage Reply(HttpStatusCode status, string body) =>
        new(status) { Content = new StringContent(body, Encoding.UTF8, "application/json") };

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        lock (Requests)
        {
            Requests.Add((request, body));
        }

        return await answer(request, body, cancellationToken);
    }
}
