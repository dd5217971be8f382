/*
 * Sends JSON requests over HTTP for two server addresses and turns the answers, and the usual
 * transport failures, into HttpReply values. Get and Post both go through Send, which runs on the
 * thread pool, waits for an earlier request if one is given, and then reads the body as UTF-8. The
 * requests share one client, which lives until Dispose.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Emberway.Game.Services;

/// <param name="Error">Set when the connection failed or the status is an error.</param>
public sealed record HttpReply(HttpStatusCode Status, string Text, string? Error)
{
    public bool IsOk => Status == HttpStatusCode.OK;
}

/// <summary>Where the report servers are, and the wire to them. Nothing in here runs on the frame's thread.</summary>
public sealed class ReportConnection(Uri domestic, Uri overseas) : IDisposable
{
    /// <summary>
    /// One client serves both addresses, so a loopback domestic address turns the proxy off for the
    /// overseas one too.
    /// </summary>
    private readonly HttpClient _client = new(
        new SocketsHttpHandler { UseProxy = !domestic.IsLoopback, AllowAutoRedirect = false })
    {
        Timeout = TimeSpan.FromSeconds(30),
    };

    public string DomesticUrl { get; } = domestic.AbsoluteUri.TrimEnd('/');
    public string OverseasUrl { get; } = overseas.AbsoluteUri.TrimEnd('/');

    public Task<HttpReply> Get(string url) => Send(HttpMethod.Get, url, "", after: null);

    /// <param name="after">A request that this one must not overtake.</param>
    public Task<HttpReply> Post(string url, string json, Task? after = null) => Send(HttpMethod.Post, url, json, after);

    public void Dispose() => _client.Dispose();

    private Task<HttpReply> Send(HttpMethod method, string url, string body, Task? after) => Task.Run(async () =>
    {
        // The wait stands outside the try: if the earlier task faults or is cancelled, this
        // request is not sent and its own task ends the same way.
        await (after ?? Task.CompletedTask);
        using var request = new HttpRequestMessage(method, url) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        try
        {
            using var response = await _client.SendAsync(request);
            var status = response.StatusCode;
            var text = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync());
            // A 404 gives "HTTP 404 Not Found". A 302 is not followed, since redirects are off,
            // and comes back with a null Error although IsOk is false.
            return new HttpReply(status, text,
                status >= HttpStatusCode.BadRequest ? $"HTTP {(int)status} {response.ReasonPhrase}" : null);
        }
        catch (Exception problem) when (problem is HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            // The default status is 0, so IsOk is false. A request past the 30 seconds ends here,
            // as the client reports it by a cancellation.
            return new HttpReply(default, "", problem.Message);
        }
    });
}
