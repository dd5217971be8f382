using System.Buffers.Text;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Emberway.Server;

/// <summary>The seven paths that the game talks to.</summary>
public sealed class ReportServer
{
    /// <summary>Room for a save of 24 MB, in Base64 inside its post: many times the largest that play has made.</summary>
    public const int LargestBody = 32 << 20;

    /// <summary>A report is a few hundred bytes of JSON.</summary>
    public const int LargestReport = 16 << 10;

    /// <summary>No version of the game is told to hide its offers.</summary>
    private const string OnlineVersionCode = "999999";

    // A body at least this large leaves enough behind to be worth giving back to the system.
    private const int LargeBody = 1 << 20;

    private static readonly byte[] CopyHead = "{\"busCode\":0,\"data\":{\"gameData\":\""u8.ToArray();
    private static readonly byte[] CopyTail = "\"}}"u8.ToArray();
    private static readonly byte[] NoCopy = "{\"busCode\":0,\"data\":{}}"u8.ToArray();

    private readonly ReportStore _store;
    private readonly TimeProvider _clock;
    private readonly ServerLimits _limits;
    private readonly bool _returnsMemory;
    private readonly ILogger _log;
    private readonly PostRoom _room;
    private readonly BufferShelf _shelf;
    private int _posts;
    private bool _hasLeftGarbage;

    private ReportServer(ReportStore store, TimeProvider clock, ServerLimits limits, bool returnsMemory, ILogger log)
    {
        (_store, _clock, _limits, _returnsMemory, _log) = (store, clock, limits, returnsMemory, log);
        _room = new PostRoom(Math.Max(limits.PostMemoryBytes, LargestBody));
        _shelf = new BufferShelf(_room.Bytes);
    }

    /// <param name="returnsMemory">
    /// Collects after a burst of large posts, so that a server that runs alone gives its memory back. Inside the game
    /// such a collection would hold up its frames.
    /// </param>
    public static WebApplication Build(ReportStore store, TimeProvider clock, Action<WebApplicationBuilder> configure,
        bool returnsMemory = false, ServerLimits? limits = null)
    {
        var host = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        host.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration()
            .ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = LargestBody);
        configure(host);
        var application = host.Build();
        application.Run(new ReportServer(store, clock, limits ?? new ServerLimits(), returnsMemory, application.Logger).Serve);
        return application;
    }

    private static JsonObject Accepted(string name, JsonObject content) => new() { ["busCode"] = 0, [name] = content };

    private static BadHttpRequestException Refusal(int status) => new("Refused.", status);

    private static string? TextAt(JsonObject record, string name) => record[name]?.Deserialize<string>();

    private static JsonObject HeaderOf(JsonObject body) => body["appInfo"] as JsonObject ?? body;

    private async Task Serve(HttpContext http)
    {
        try
        {
            switch (http.Request.Method, http.Request.Path.Value)
            {
                case ("GET", "/game/time/latest"):
                    await Reply(http, Accepted("data", new() { ["time"] = _clock.GetUtcNow().ToUnixTimeMilliseconds() }));
                    break;
                case ("POST", "/report/count/data"):
                    await ExchangeSave(http);
                    break;
                case ("POST", { } path):
                    http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = LargestReport;
                    await Reply(http, Answer(path, await ReadReport(http.Request)));
                    break;
                default:
                    throw Refusal(StatusCodes.Status404NotFound);
            }
        }
        catch (Exception problem) when (problem is JsonException or ArgumentException or BadHttpRequestException
                                            or EndOfStreamException or DecoderFallbackException)
        {
            http.Response.StatusCode = (problem as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest;
        }
        catch (StoreFullException full)
        {
            _log.LogWarning("A cloud copy was refused: {Reason}", full.Message);
            http.Response.StatusCode = StatusCodes.Status507InsufficientStorage;
        }
        catch (SqliteException full) when (full.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL)
        {
            _log.LogWarning("A request was refused: {Reason}", full.Message);
            http.Response.StatusCode = StatusCodes.Status507InsufficientStorage;
        }
    }

    // Its texts are read only when they are used, when a fault in them would no longer be taken for the caller's.
    private static async Task<JsonObject> ReadReport(HttpRequest request)
    {
        using var bytes = new MemoryStream();
        await request.Body.CopyToAsync(bytes);
        var body = bytes.GetBuffer().AsMemory(0, (int)bytes.Length);
        GameDataRequest.CheckTexts(body.Span);
        return JsonNode.Parse(body.Span) as JsonObject ?? throw new JsonException("A report is a JSON object.");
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
                _store.KeepReport(account, path[(path.LastIndexOf('/') + 1)..], body.ToJsonString());
                return Accepted("data", []);
            default:
                throw Refusal(StatusCodes.Status404NotFound);
        }
    }

    // A post asks for the room of its body before it reads it, and for the room of its copy before it reads that; it
    // holds no turn that another needs while its caller sends or takes, and is cut off when the caller falls behind.
    private async Task ExchangeSave(HttpContext http)
    {
        if (Interlocked.Increment(ref _posts) > _limits.PostsAtOnce)
        {
            Interlocked.Decrement(ref _posts);
            throw Refusal(StatusCodes.Status503ServiceUnavailable);
        }

        PostRoom.Lease? room = null;
        var buffer = Array.Empty<byte>();
        try
        {
            var declared = http.Request.ContentLength ?? LargestBody;
            if (declared > LargestBody)
            {
                throw Refusal(StatusCodes.Status413PayloadTooLarge);
            }

            room = await _room.Take(declared, http.RequestAborted);
            buffer = _shelf.Take((int)Math.Min(declared, http.Request.ContentLength is null ? LargeBody : declared));
            var length = await new Pace(declared, _limits.PostPatience, _limits.PaceGrace)
                .Read(http.Request.Body, size => buffer = _shelf.Grow(buffer, size), buffer);
            _hasLeftGarbage |= length >= LargeBody;

            var copy = -1;
            if (Exchange(buffer.AsSpan(0, length)) is { } account && _store.SaveLength(account) is var wanted and >= 0)
            {
                if (wanted > room.Bytes)
                {
                    // The body is stored: its room and buffer go back before more is asked for, so that no one waits
                    // while holding room.
                    _shelf.Put(buffer);
                    buffer = [];
                    room.Dispose();
                    room = null;
                    room = await _room.Take(Math.Min(wanted, _room.Bytes), http.RequestAborted);
                }

                if (buffer.Length < wanted)
                {
                    _shelf.Put(buffer);
                    buffer = _shelf.Take(wanted);
                }

                copy = _store.ReadSave(account, ref buffer);
                room.GrowTo(copy);
            }

            await Answer(http, buffer, copy);
        }
        catch (OperationCanceledException)
        {
            // The caller has gone, or fell so far behind that it is no player; either way it hears nothing more.
            http.Abort();
        }
        finally
        {
            _shelf.Put(buffer);
            room?.Dispose();
            if (Interlocked.Decrement(ref _posts) == 0)
            {
                _shelf.Clear(keepLargest: !_returnsMemory);
                if (_returnsMemory && _hasLeftGarbage)
                {
                    _hasLeftGarbage = false;
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                }
            }
        }
    }

    private async Task Answer(HttpContext http, byte[] buffer, int copy)
    {
        http.Response.ContentType = "application/json";
        if (copy < 0)
        {
            await http.Response.Body.WriteAsync(NoCopy);
            return;
        }

        http.Response.ContentLength = CopyHead.Length + copy + CopyTail.Length;
        var pace = new Pace(http.Response.ContentLength.Value, _limits.PostPatience, _limits.PaceGrace);
        await http.Response.Body.WriteAsync(CopyHead);
        await pace.Write(http.Response.Body, buffer.AsMemory(0, copy), CopyHead.Length);
        await http.Response.Body.WriteAsync(CopyTail);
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
            if (!_store.KeepSave(account, upload))
            {
                throw Refusal(StatusCodes.Status403Forbidden);
            }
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
        _store.Admit(account) ? account : throw Refusal(StatusCodes.Status403Forbidden);
}
