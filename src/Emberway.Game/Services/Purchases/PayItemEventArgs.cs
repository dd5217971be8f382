/*
 * Carries a purchase result as a pooled event: Read adds the item and order id to the base's
 * message and code, and Clear resets them before reuse.
 */
using System.Text.Json;

namespace Emberway.Game.Services;

/// <summary>The host's answer to a purchase.</summary>
public sealed class PayItemEventArgs : HostResultEventArgs
{
    /// <param name="payId">The order id.</param>
    public readonly record struct Info(int itemId, string? payId);

    public Info PayInfo { get; private set; }

    public static PayItemEventArgs Create(string json) => Create<PayItemEventArgs>(json);

    public override void Clear()
    {
        base.Clear();
        PayInfo = default;
    }

    protected override void Read(JsonElement payload)
    {
        base.Read(payload);
        // A missing or null payInfo leaves the default, item 0.
        PayInfo = payload.Member("payInfo")?.Deserialize<Info?>(JsonSerializerOptions.Web) ?? PayInfo;
    }
}
