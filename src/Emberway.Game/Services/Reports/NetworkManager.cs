/*
 * Sends the game's reports and fetches the server's time and online settings. InitData builds the
 * bodies that later posts reuse, so it has to run first. Post logs a masked copy and starts the
 * request, and OnReply hands the finished reply to a handler. Answers that other code waits for
 * leave through Announce as events. StartGameHeart repeats the game data and the time request for
 * as long as its routine runs.
 */
using System.Globalization;
using System.Text.Json;

namespace Emberway.Game.Services;

/// <summary>The client of the report server. No request is retried, and no frame waits for one.</summary>
public sealed partial class NetworkManager : MonoSingleton<NetworkManager>
{
    private const float HeartbeatSeconds = 20;

    // Epoch milliseconds of a day after the calendar's start and a day before its end, so any time zone can show them.
    private const long EarliestTime = -62_135_596_800_000 + MillisecondsPerDay;
    /// <summary>
    /// Works out at 253,402,214,399,999.
    /// </summary>
    private const long LatestTime = 253_402_300_799_999 - MillisecondsPerDay;
    private const long MillisecondsPerDay = 86_400_000;

    /// <summary>
    /// Null until InitData, like the two records below.
    /// </summary>
    private string postData = null!;
    /// <summary>
    /// Replaced by a changed copy at each game-data post, so it holds the values last sent.
    /// </summary>
    private NetWorkGameData gameInfo = null!;
    private NetWorkOnlineKv onlineInfo = null!;

    public readonly record struct PayInfo(string? orderId, string? goodsId, string? payType, string? payEnv, string? receiptData);

    private static ReportConnection Connection => Run.Service<ReportConnection>();

    /// <summary>Comes after the login and before any post.</summary>
    public void InitData()
    {
        // Written to text here, so PostStart sends the values as they stood at this moment.
        postData = Json.Write(new NetWorkStart());
        gameInfo = new NetWorkGameData(new AppInfo(), default, dataInfo: null, isFirstSend: true, isSendSave: false);
        onlineInfo = new NetWorkOnlineKv(new AppInfo(), default, dataInfo: null);
    }

    public void PostStart() => Report("/report/count/start", postData, "启动数据上报", "PostStart", Log.Error);

    public void PostAD(int loc, int type, int opt, int errorCode, int plf, string codeId, ADInfo adInfo)
    {
        // In debug no ad is reported, including those that the host sends through PostAd.
        if (!Global.IsDebug)
        {
            var ad = new NetWorkAdData
            {
                plf = plf,
                loc = loc,
                type = type,
                opt = opt,
                codeId = codeId,
                errorCode = errorCode,
                adInfo = adInfo,
            };
            Report("/report/count/adv", Json.Write(ad), "游戏广告上报", "PostAdData", Log.Error);
        }
    }

    /// <summary>
    /// The AppInfo is made anew for each payment, unlike the bodies kept by InitData.
    /// </summary>
    public void PostPay(PayInfo payInfo) =>
        Report("/report/count/virtual/payment", Json.Write(new NetWorkPayData(new AppInfo(), payInfo)),
            "支付上报", "PostPayData", Log.Error);

    public void PostEvent(string eventId, string eventName, string eventValue)
    {
        var track = new TrackData(new TrackInfo(eventId, eventName, eventValue), new AppInfo());
        // A failed event post is logged as information, where the other reports log an error.
        Report("/report/count/event/tracking", Json.Write(track), "PostTrackData postData=", "TrackData", Log.Info);
    }

    public void PostOnlineKV() => OnReply(Post("/report/online/kv", Json.Write(onlineInfo), "在线参数上报"), reply =>
    {
        if (reply.Error is not null)
        {
            Log.Error(reply.Error);
        }
        else if (Accepted(reply)?.Member("keyValue") is { } values)
        {
            // A missing version counts as "0" below. One that is present but not an integer leaves
            // IsShowPay as it was.
            var version = values.Member("onlineVersionCode")?.AsText();
            Log.Info("OnlineData发送成功 : " + version);
            if (int.TryParse(version ?? "0", CultureInfo.InvariantCulture, out var code))
            {
                // With a server version of 12, a game of version 10 shows payment and one of
                // version 13 does not.
                Global.IsShowPay = code >= Global.GetVersionCode();
            }
        }
    });

    /// <summary>Every channel takes its time from the domestic server.</summary>
    public void GetTime() => OnReply(Connection.Get(NetWorkBase.urlHead + "/game/time/latest"), reply =>
    {
        // Each branch announces exactly one result, so whoever waits for the time also hears of
        // failures.
        if (reply.Error is not null)
        {
            Announce(NetEvent.GetTime, false, reply.Error);
            Log.Info(reply.Error);
        }
        else if (!reply.IsOk)
        {
            Announce(NetEvent.GetTime, false, "");
        }
        else if (long.TryParse(
            LooseJson.Parse(reply.Text)?.Member("data")?.Member("time")?.AsText(), CultureInfo.InvariantCulture, out var time)
            && time is >= EarliestTime and <= LatestTime)
        {
            // The server may send the time as a number or as a string, since AsText gives the same
            // digits for both.
            Announce(NetEvent.GetTime, true, $"{time}");
        }
        else
        {
            // A time outside the allowed range ends here too, as do a missing one and a reply that
            // is not JSON.
            Announce(NetEvent.GetTime, false, "has no data : " + reply.Text);
        }
    });

    public void StartGameHeart()
    {
        // Checked only at the start; a running heartbeat does not look again.
        if (!Global.IsDebug)
        {
            StartRoutine(Heartbeat());
        }
    }

    private IEnumerator Heartbeat()
    {
        while (true)
        {
            // The wait comes first, so the first beat is sent 20 seconds after the start.
            yield return Wait.RealSeconds(HeartbeatSeconds);
            // With both flags false the post carries no save, and its reply is not announced.
            PostGameData(isFirstSend: false, isSendSave: false);
            GetTime();
        }
    }

    private static void Report(string path, string json, string logLine, string name, Action<string> logFailure) =>
        OnReply(Post(path, json, logLine), reply =>
        {
            // A reply with neither an error nor a good status is not logged.
            if (reply.Error is not null)
            {
                logFailure(reply.Error);
            }
            else if (reply.IsOk)
            {
                Log.Info($"{name}发送成功 : {Secrets.Mask(reply.Text)}");
            }
        });

    /// <summary>
    /// Only the log line is masked; the server gets the full text. The task in after is an earlier
    /// request that this one must follow, which keeps save uploads in order.
    /// </summary>
    private static Task<HttpReply> Post(string path, string json, string logLine, Task? after = null)
    {
        Log.Info(logLine + Secrets.Mask(json));
        return Connection.Post(NetWorkBase.GetUrl(path), json, after);
    }

    /// <summary>
    /// Reading Result would block on an unfinished task, so this relies on When calling back only
    /// after the request has ended.
    /// </summary>
    private static void OnReply(Task<HttpReply> request, Action<HttpReply> handle) =>
        Run.Current.Background.When(request, done => handle(done.Result));

    /// <summary>The reply's object, if the server says that all went well.</summary>
    private static JsonElement? Accepted(HttpReply reply) =>
        reply.IsOk && LooseJson.Parse(reply.Text) is { } body && body.Member("busCode")?.AsInteger() == 0 ? body : null;

    private static void Announce(NetEvent? kind, bool isSuccessful, string data, bool isRefused = false)
    {
        // Null means that nobody waits for the answer, as with a heartbeat's game data.
        if (kind is not null)
        {
            GameEntryUtil.EventComponent.Fire(NetWorkEventArgs.Create(kind.Value, isSuccessful, data, isRefused));
        }
    }
}
