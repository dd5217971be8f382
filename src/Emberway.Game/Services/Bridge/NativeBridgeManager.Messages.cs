/*
 * Receives what the host sends to the game. NativeCallOrvik reads the envelope, logs it with its
 * payload masked and hands the payload to Dispatch, which picks the receiver by function name.
 * Most payloads are JSON inside the envelope's text and so are parsed a second time. A
 * JsonException from either parse ends in the same catch, which drops the message.
 */
using System.Text.Json;

namespace Emberway.Game.Services;

partial class NativeBridgeManager
{
    /// <summary>
    /// Without this a number missing from the ad report would silently become 0 instead of raising
    /// a JsonException.
    /// </summary>
    private static readonly JsonSerializerOptions EveryMemberRequired = new() { RespectRequiredConstructorParameters = true };

    /// <summary>Takes one message from the host. A malformed one is dropped.</summary>
    public void NativeCallOrvik(string json)
    {
        try
        {
            var message = Json.Read<OrvikCallbackJsonData>(json);
            var shown = message with { Param = message.Param is null ? null : Secrets.Mask(message.Param) };
            // Records compare by value, so they are equal when masking changed nothing, and the
            // host's own text is logged.
            Log.Info("native回调:" + (shown == message ? json : Json.Write(shown)));
            Dispatch(message.FuncName, message.Param ?? "");
        }
        catch (JsonException problem)
        {
            Log.Warning("A message from the host was dropped: " + problem.Message);
        }
    }

    /// <summary>
    /// A code without a case, such as Default, does nothing.
    /// </summary>
    private static void Dispatch(OrvikFuncName code, string payload)
    {
        switch (code)
        {
            case OrvikFuncName.LoginGameCallback:
                GameEntryUtil.EventComponent.Fire(LoginGameEventArgs.Create(payload));
                break;
            case OrvikFuncName.PayCallback when PayUtil.IsPayInit:
                GameEntryUtil.EventComponent.Fire(PayItemEventArgs.Create(payload));
                break;
            // Reached only before InitPay has subscribed the purchase handler, so the result is
            // kept instead of fired.
            case OrvikFuncName.PayCallback:
                PayUtil.PayItemEventArgsWaitToProcessed.Add(PayItemEventArgs.Create(payload));
                break;
            // The slot is emptied before the callback runs, so a callback that calls ShowReward
            // keeps its new registration, and a repeated answer finds nothing to call.
            case OrvikFuncName.WatchAdCallback:
                (var callback, Shared._showRewardCallBack) = (Shared._showRewardCallBack, null);
                callback?.Invoke(payload == Yes);
                break;
            case OrvikFuncName.PostAd:
                ForwardAdReport(payload);
                break;
            case OrvikFuncName.PostPay:
                NetworkManager.GetInstance().PostPay(Json.Read<NetworkManager.PayInfo>(payload));
                break;
        }
    }

    private static void ForwardAdReport(string payload)
    {
        // The JSON literal null deserializes to null without an error; throwing here sends it down
        // the same path as other malformed reports.
        var ad = JsonSerializer.Deserialize<AdReport>(payload, EveryMemberRequired)
            ?? throw new JsonException("The ad report is null.");
        var source = new ADInfo(ad.adsourceId, ad.adsourceIndex, ad.adsourcePrice, ad.publisherRevenue);
        NetworkManager.GetInstance().PostAD(ad.loc, ad.type, ad.opt, errorCode: 0, plf: 0, $"{ad.codId}", source);
    }

    // "codId" is how the host spells it.
    private sealed record AdReport(
        int loc, int codId, int type, int opt, string adsourceId, int adsourceIndex, double adsourcePrice, double publisherRevenue);
}
