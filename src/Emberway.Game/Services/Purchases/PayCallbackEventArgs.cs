using System.Text.Json;

namespace Emberway.Game.Services;

/// <summary>A purchase result in its other form, where the details are a text that itself holds JSON.</summary>
public sealed class PayCallbackEventArgs : HostResultEventArgs
{
    public PayCallbackEventArgs() => Msg = "";

    public readonly record struct PayInfo(string? itemId, string? payId);

    public PayInfo payInfo { get; private set; }

    public static PayCallbackEventArgs Create(string json) => Create<PayCallbackEventArgs>(json);

    public override void Clear() => (Msg, Code, payInfo) = ("", Failure, default);

    protected override void Read(JsonElement payload)
    {
        Msg = payload.ValueKind == JsonValueKind.Object ? Msg : FailureText;
        base.Read(payload);
        if (payload.Member("payInfo") is { } details)
        {
            payInfo = Json.Read<PayInfo>(details.AsText());
        }
    }
}
