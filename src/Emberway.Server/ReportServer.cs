using System.Buffers.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Emberway.Server;

/// <summary>The seven paths that the game talks to.</summary>
public sealed class ReportServer(ReportStore store, TimeProvider clock, bool returnsMemory)
{
    /// <summary>Room for a save of 24 MB, in Base64 inside its post: many times the largest that play has made.</summary>
    public const int LargestBody = 32 << 20;

    /// <summary>A report is a few hundred bytes of JSON.</summary>
    public const int LargestReport = 16 << 10;

    /// <summary>Game-data posts in work at once. Each costs about three times its size while it is read and stored.</summary>
    public const int UploadsAtOnce = 3;

    /// <summary>Posts that may wait for their turn; any more are told to come back later.</summary>
    public const int UploadsWaiting = 64;

    /// <summary>No version of the game is told to hide its offers.</summary>
    private const string OnlineVersionCode = "999999";

    // A body at least this large leaves enough behind to be worth giving back to the system.
    private const int LargeBody = 1 << 20;

    private static readonly byte[] CopyHead = "{\"busCode\":0,\"data\":{\"gameData\":\""u8.ToArray();
    private static readonly byte[] CopyTail = "\"}}"u8.ToArray();
    private static readonly byte[] NoCopy = "{\"busCode\":0,\"data\":{}}"u8.ToArray();

    private readonly SemaphoreSlim _turns = new(UploadsAtOnce);

    // One for each turn, kept at the largest size it has needed, so that posts leave no large garbage behind.
    private readonly System.Collections.Concurrent.ConcurrentBag<byte[]> _buffers = [];
    private int _uploads;
    private bool _hasLeftGarbage;

    /// <param name="returnsMemory">
    /// Collects after a burst of large posts, so that a server that runs alone gives its memory back. Inside the game
    /// such a collection would hold up its frames.
    /// </param>
    public static WebApplication Build(
        ReportStore store, TimeProvider clock, Action<WebApplicationBuilder> configure, bool returnsMemory = false)
    {
        var host = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        host.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration()
            .ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = LargestBody);
        configure(host);
        var application = host.Build();
        application.Run(new ReportServer(store, clock, returnsMemory).Serve);
        return application;
    }

    private static JsonObject Accepted(string name, JsonObject content) => new() { ["busCode"] = 0, [name] = content };

    private static BadHttpRequestException Refusal(int status) => new("Refused.", status);

    private static string? TextAt(JsonObject record, string name) => record[name]?.Deserialize<string>();

    private static JsonObject HeaderOf(JsonObject body) => body["appInfo"] as JsonObject ?? body;

    /// <param name="buffer">Grown when the body does not fit.</param>
    private static async Task<(byte[] Bytes, int Length)> ReadBody(HttpRequest request, byte[] buffer)
    {
        if (request.ContentLength is not { } length)
        {
            // Kestrel stops a chunked body at the limit.
            using var whole = new MemoryStream();
            await request.Body.CopyToAsync(whole);
            return (whole.GetBuffer(), (int)whole.Length);
        }

        if (length > LargestBody)
        {
            throw Refusal(StatusCodes.Status413PayloadTooLarge);
        }

        if (length > buffer.Length)
        {
            buffer = GC.AllocateUninitializedArray<byte>((int)length);
        }

        await request.Body.ReadExactlyAsync(buffer.AsMemory(0, (int)length));
        return (buffer, (int)length);
    }

    private async Task Serve(HttpContext http)
    {
        try
        {
            switch (http.Request.Method, http.Request.Path.Value)
            {
                case ("GET", "/game/time/latest"):
                    await Reply(http, Accepted("data", new() { ["time"] = clock.GetUtcNow().ToUnixTimeMilliseconds() }));
                    break;
                case ("POST", "/report/count/data"):
                    await ExchangeSave(http);
                    break;
                case ("POST", { } path):
                    http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = LargestReport;
                    var body = await JsonNode.ParseAsync(http.Request.Body) as JsonObject ?? throw new JsonException();
                    await Reply(http, Answer(path, body));
                    break;
                default:
                    throw Refusal(StatusCodes.Status404NotFound);
            }
        }
        catch (Exception problem) when (problem is JsonException or ArgumentException or BadHttpRequestException or EndOfStreamException)
        {
            http.Response.StatusCode = (problem as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest;
        }
    }

    private static Task Reply(HttpContext http, JsonObject reply)
    {
        http.Response.ContentType = "application/json";
        return http.Response.WriteAsync(reply.ToJsonString());
    }

    private JsonObject Answer(string path, JsonObject body)
    {
        switch (path)
        {
            case "/report/online/kv":
                Admit(body);
                return Accepted("keyValue", new() { ["onlineVersionCode"] = OnlineVersionCode });
            case "/report/count/start" or "/report/count/adv" or "/report/count/virtual/payment" or "/report/count/event/tracking":
                var account = Admit(body);
                HeaderOf(body).Remove("sig");
                store.KeepReport(account, path[(path.LastIndexOf('/') + 1)..], body.ToJsonString());
                return Accepted("data", []);
            default:
                throw Refusal(StatusCodes.Status404NotFound);
        }
    }

    // The body is read only in its turn, so the posts that wait hold no more than what the connection buffers.
    private async Task ExchangeSave(HttpContext http)
    {
        if (Interlocked.Increment(ref _uploads) > UploadsAtOnce + UploadsWaiting)
        {
            Interlocked.Decrement(ref _uploads);
            throw Refusal(StatusCodes.Status503ServiceUnavailable);
        }

        try
        {
            await _turns.WaitAsync(http.RequestAborted);
            var (body, length) = (_buffers.TryTake(out var kept) ? kept : [], 0);
            try
            {
                (body, length) = await ReadBody(http.Request, body);
                _hasLeftGarbage |= length >= LargeBody;
                var copy = Exchange(body.AsSpan(0, length)) is { } account ? store.ReadSave(account, ref body) : -1;
                http.Response.ContentType = "application/json";
                if (copy < 0)
                {
                    await http.Response.Body.WriteAsync(NoCopy);
                }
                else
                {
                    await http.Response.Body.WriteAsync(CopyHead);
                    await http.Response.Body.WriteAsync(body.AsMemory(0, copy));
                    await http.Response.Body.WriteAsync(CopyTail);
                }
            }
            finally
            {
                _buffers.Add(body);
                _turns.Release();
            }
        }
        catch (OperationCanceledException)
        {
            // The caller has gone.
        }
        finally
        {
            if (Interlocked.Decrement(ref _uploads) == 0 && returnsMemory && _hasLeftGarbage)
            {
                _hasLeftGarbage = false;
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
        }
    }

    /// <returns>The account whose cloud copy the post asks for.</returns>
    private Account? Exchange(ReadOnlySpan<byte> body)
    {
        var request = GameDataRequest.Read(body);
        var upload = request.UploadIn(body);
        var account = request.Account is { } named && Base64.IsValid(upload)
            ? Admit(named)
            : throw Refusal(StatusCodes.Status400BadRequest);
        if (upload.Trim(" \t\r\n"u8).Length > 0)
        {
            store.KeepSave(account, upload);
        }

        return request.WantsCopy ? account : null;
    }

    private Account Admit(JsonObject body)
    {
        return Admit(new Account(Required("pkg"), Required("uid"), Required("sig")));

        string Required(string name) => TextAt(HeaderOf(body), name) is { Length: > 0 } text
            ? text
            : throw Refusal(StatusCodes.Status400BadRequest);
    }

    private Account Admit(Account account) =>
        store.Admit(account) ? account : throw Refusal(StatusCodes.Status403Forbidden);
}
