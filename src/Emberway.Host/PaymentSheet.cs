/*
 * Lays out the confirmation popup, whose two buttons end in HostSheet.Close, which hides the sheet
 * and passes true or false to the caller of Open. Description and icon are the caller's, but the
 * price is looked up by item. Unlike VideoSheet, it gives the popup no onClose.
 */
namespace Emberway.Host;

/// <summary>The store's confirmation: what is bought and what it costs, as the store's own catalogue prices it.</summary>
public sealed class PaymentSheet(PayItemId item, string description, string icon) : HostSheet
{
    protected override Node Build() =>
        Skin.Popup(title: "确认购买", width: 620,
            Column(gap: 18,
                Skin.Glow("glow", 190, Skin.Gold).With(Skin.Icon("icon", icon, 150)),
                Skin.Text("descText", description, TextStyle.Title).Sized(520, 56),
                Skin.Text("priceText", Store.PriceText(item, fallback: 0), TextStyle.Huge with { Color = Skin.Gold })
                    .Sized(520, 64),
                Skin.Well().Sized(520, 92).With(Skin.Text("notice", "这是模拟支付，不会产生任何费用。", TextStyle.Label).Fill(20, 8, 20, 8)),
                Row(gap: 20,
                    Skin.Button("cancelBtn", "取消", () => Close(accepted: false), Tone.Secondary),
                    Skin.Button("confirmBtn", "确定", () => Close(accepted: true)))));
}
