/*
 * Answers the game's native calls on a desktop. OrvikCallNative starts an action or looks up a
 * value, and returns a string at once; what an action leads to comes later, as messages through
 * Send. Login reports success straight away, while a payment or a video first opens a sheet and
 * reports when the player has answered it.
 */
using System.Text.Json.Nodes;

namespace Emberway.Host;

/// <summary>
/// Plays the phone's part: identity, login, a payment sheet in which no money moves, and a stand-in for videos.
/// </summary>
public sealed class DesktopHost(HostAccount account, bool isDebug) : IHostBridge
{
    private const int Cancelled = 1;

    /// <summary>
    /// Ends each order's id, so that two orders in the same millisecond still differ, as in "...-1"
    /// and "...-2".
    /// </summary>
    private int _orders;

    public string? OrvikCallNative(string funcName, string json)
    {
        // The name must match a NativeFuncName member, case included; an unknown one throws.
        var function = Enum.Parse<NativeFuncName>(funcName);
        switch (function)
        {
            case NativeFuncName.LoginGame:
                Send(OrvikFuncName.LoginGameCallback, Json.Write(new { msg = "ok", code = 0 }));
                break;
            case NativeFuncName.Pay:
                // Only payments and videos parse the json, so the other calls may pass an empty
                // string.
                Pay(JsonNode.Parse(json)!);
                break;
            case NativeFuncName.ShowReward:
                ShowReward(JsonNode.Parse(json)!);
                break;
        }

        return AnswerTo(function);
    }

    /// <summary>Tells the game of a successful purchase, as a store does also for an order that it repeats.</summary>
    public void DeliverPurchase(PayItemId item, string order) =>
        Send(OrvikFuncName.PayCallback,
            Json.Write(new { msg = "ok", code = 0, payInfo = new { itemId = (int)item, payId = order } }));

    /// <summary>A message reaches the game in its next frame, never inside the call that caused it.</summary>
    public void Send(OrvikFuncName code, string payload) =>
        Ticker.NextFrame(() =>
            NativeBridgeManager.GetInstance().NativeCallOrvik(Json.Write(new OrvikCallbackJsonData(code, payload))));

    /// <summary>
    /// The three actions have no arm of their own and so return the empty string, as does any other
    /// name not listed.
    /// </summary>
    private string AnswerTo(NativeFuncName question) => question switch
    {
        NativeFuncName.GetPkg => "game.emberway",
        NativeFuncName.GetChannel or NativeFuncName.GetDeviceModel => "Desktop",
        NativeFuncName.GetVer => Run.Current.Options.Version,
        NativeFuncName.GetUid => account.Uid,
        NativeFuncName.GetSign => account.Secret,
        NativeFuncName.GetUa => "Emberway/" + Run.Current.Options.Version,
        NativeFuncName.GetOs => Environment.OSVersion.Platform.ToString(),
        NativeFuncName.GetCategory => "0",
        NativeFuncName.IsDebug => isDebug ? "1" : "0",
        NativeFuncName.IsRewardLoad => "1",
        _ => "",
    };

    /// <summary>
    /// The itemId is required; a missing desc or icon becomes an empty string.
    /// </summary>
    private static PaymentSheet SheetFor(JsonNode request) =>
        new((PayItemId)(int)request["itemId"]!, (string?)request["desc"] ?? "", (string?)request["icon"] ?? "");

    private void Pay(JsonNode request) => SheetFor(request).Open(confirmed =>
    {
        if (!confirmed)
        {
            // A cancelled payment carries a code other than 0 and no payInfo, and no PostPay
            // follows it.
            Send(OrvikFuncName.PayCallback, Json.Write(new { msg = "cancelled", code = Cancelled }));
            return;
        }

        // The id is made once and goes into both messages, so the purchase and its PostPay report
        // name the same order.
        var (item, order) = ((PayItemId)(int)request["itemId"]!, $"{Time.UtcNow.ToUnixTimeMilliseconds()}-{++_orders}");
        DeliverPurchase(item, order);
        Send(OrvikFuncName.PostPay,
            Json.Write(new NetworkManager.PayInfo(order, $"{item:D}", "none", "sandbox", "no money moved")));
    });

    private void ShowReward(JsonNode request) => new VideoSheet().Open(watched =>
    {
        // The game hears of either outcome, "0" when the sheet was closed early; the PostAd report
        // follows only a video watched to its end.
        Send(OrvikFuncName.WatchAdCallback, watched ? "1" : "0");
        if (watched)
        {
            Send(OrvikFuncName.PostAd, Json.Write(new
            {
                loc = (int)request["loc"]!,
                codId = (int)request["codeId"]!,
                type = (int)AdType.Reward,
                opt = 1,
                adsourceId = "stand-in",
                adsourceIndex = 0,
                adsourcePrice = 0.0,
                publisherRevenue = 0.0,
            }));
        }
    });
}
