using System.Buffers.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Emberway.Server;

/// <summary>The seven paths that the game talks to.</summary>
public sealed class ReportServer(ReportStore store, TimeProvider clock)
{
    public const int LargestBody = 8 << 20;

    /// <summary>No version of the game is told to hide its offers.</summary>
    private const string OnlineVersionCode = "999999";

    public static WebApplication Build(ReportStore store, TimeProvider clock, Action<WebApplicationBuilder> configure)
    {
        var host = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        host.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration()
            .ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = LargestBody);
        configure(host);
        var application = host.Build();
        application.Run(new ReportServer(store, clock).Serve);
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
            var reply = (http.Request.Method, http.Request.Path.Value) switch
            {
                ("GET", "/game/time/latest") => Accepted("data", new() { ["time"] = clock.GetUtcNow().ToUnixTimeMilliseconds() }),
                ("POST", { } path) =>
                    Answer(path, await JsonNode.ParseAsync(http.Request.Body) as JsonObject ?? throw new JsonException()),
                _ => throw Refusal(StatusCodes.Status404NotFound),
            };
            http.Response.ContentType = "application/json";
            await http.Response.WriteAsync(reply.ToJsonString());
        }
        catch (Exception problem) when (problem is JsonException or ArgumentException or BadHttpRequestException)
        {
            http.Response.StatusCode = (problem as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest;
        }
    }

    private JsonObject Answer(string path, JsonObject body)
    {
        switch (path)
        {
            case "/report/count/data":
                return Accepted("data", ExchangeSave(body));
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

    private JsonObject ExchangeSave(JsonObject body)
    {
        var (upload, wantsCopy) = (TextAt(body, "dataInfo") ?? "", body["isFirstSend"]?.Deserialize<bool>() ?? false);
        var account = Base64.IsValid(upload) ? Admit(body) : throw Refusal(StatusCodes.Status400BadRequest);
        if (!string.IsNullOrWhiteSpace(upload))
        {
            store.KeepSave(account, upload);
        }

        return wantsCopy && store.SaveOf(account) is { } save ? new JsonObject { ["gameData"] = save } : [];
    }

    private Account Admit(JsonObject body)
    {
        var account = new Account(Required("pkg"), Required("uid"), Required("sig"));
        return store.Admit(account) ? account : throw Refusal(StatusCodes.Status403Forbidden);

        string Required(string name) => TextAt(HeaderOf(body), name) is { Length: > 0 } text
            ? text
            : throw Refusal(StatusCodes.Status400BadRequest);
    }
}
