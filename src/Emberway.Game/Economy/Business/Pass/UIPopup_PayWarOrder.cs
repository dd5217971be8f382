/*
 * Previews the paid awards of levels 1 to the last, claimed or not, and refills the grid each time
 * the popup starts to show; the buy button closes the popup and hands over to the caller's
 * callback.
 */
namespace Emberway.Game.Economy;

/// <summary>Shows all that the paid side of the pass holds. The context's callback starts the purchase.</summary>
public sealed class UIPopup_PayWarOrder : UIPopupBase
{
    private GridLayout awardParent = null!;

    protected override Node Build() =>
        Skin.Popup(title: "进阶战令", width: OfferSkin.PanelWidth, onClose: HideUI, content:
            Column(gap: 18,
                new OfferHeader("pass", "奖励全面升级", "解锁本赛季每一级的进阶奖励，已达到的等级立即可领。"),
                Skin.Section("满级共可获得", OfferHeader.FullWidth),
                Grid(columns: 5, gap: 14).Named("awards").As(out awardParent),
                Skin.Button("buyBtn", "", BtnPayWarOrder, width: 340, height: 100)
                    .Set(button => button.Label!.Text = Store.PriceText(PayItemId.WarOrder, Config.PRICE_WAR_ORDER))));

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        var totals = Rewards.Listed(BattlePass.AllPaidAwards);
        awardParent.ShowEach(Enumerable.Range(0, totals.GetRewardCount()), () => Skin.ItemCell(size: 112),
            (cell, i) => UIUtil.SetItemInfo(cell, totals.GetReward(i)));
    }

    private void BtnPayWarOrder()
    {
        // Closes first, so the popup is not left behind the purchase. Without a callback the
        // button does nothing more than close.
        HideUI();
        GetUIData()?.UICallback?.Invoke();
    }
}
