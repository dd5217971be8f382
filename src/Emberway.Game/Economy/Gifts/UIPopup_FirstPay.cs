/*
 * Presents the first-purchase gift, with its hero on a stage beside the awards, and one button
 * whose task depends on the save data. Build lays it out once from FIRST_PAY_AWARD, and UpdateBtn
 * sets the button at each show and after a claim. A tap claims the gift if a payment exists,
 * otherwise opens the business popup where Global.IsShowPay allows it, and closes this popup
 * either way.
 */
namespace Emberway.Game.Economy;

/// <summary>The gift for a first purchase of any kind. Until there is one, its button leads to the offers.</summary>
public sealed class UIPopup_FirstPay : UIPopupBase
{
    private readonly List<ConfigHelper.ParsedAwardConfig> _awards = ConfigHelper.ParseAward(Config.FIRST_PAY_AWARD);
    private Button btn = null!;

    private static bool HasPaid => BusinessSaveData.instance.GetPayment() > 0;

    protected override Node Build()
    {
        // FIRST_PAY_AWARD has to contain a hero that HeroDataConfig knows, because the ID is
        // looked up with no fallback and the whole stage is built around it.
        var hero = HeroDataConfig.HeroConfigDict[_awards.Find(award => award.ItemType == ItemType.Hero).ID];
        return Skin.Popup(title: "首充礼包", width: OfferSkin.PanelWidth, onClose: HideUI, content:
            Column(gap: 16,
                new OfferHeader("first-purchase", "传奇英雄加入", "完成任意一笔购买，即可领取以下全部奖励。"),
                Skin.Well("stage").Sized(OfferHeader.FullWidth, 430).Clipped().With(
                    Skin.Rays("rays", 620, Skin.Gold.WithAlpha(0.3f)).At(-110, 0),
                    new Rig("hero", "Battle/RoleStands/" + hero.animation) { FitsRect = true }.Sized(328, 410).At(-110, 0),
                    Skin.Text("nameText", hero.name, TextStyle.Title).Sized(240, 52).TopRight(14, 12),
                    Column(gap: 10, _awards.Select(award => Skin.ItemCell("awardItem", 108)
                        .Set(cell => cell.ShowAward(award))))
                        .BottomRight(80, 18)),
                Skin.Button("btn", "前往", BtnGetCallback, width: 340).With(Skin.Dot()).As(out btn)));
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        UpdateBtn();
    }

    private void UpdateBtn()
    {
        // Three states: unpaid reads 前往 with no dot, paid but unclaimed reads 获得 with a dot, and
        // claimed reads 获得 but is no longer on offer.
        var isGot = BusinessSaveData.instance.IsFirstPayGot();
        btn.Offer(isGot || HasPaid ? "获得" : "前往", !isGot);
        btn.ShowDot(HasPaid && !isGot);
    }

    private void BtnGetCallback()
    {
        if (HasPaid)
        {
            // The claim is saved before UpdateBtn, which reads IsFirstPayGot again, and before the
            // red point is worked out anew.
            BusinessSaveData.instance.GetFirstPay();
            UpdateBtn();
            Rewards.Present(_awards);
            RedPointManager.GetInstance().UpdateResult(RedPointManager.RedPointState.FirstPay);
        }
        else if (Global.IsShowPay)
        {
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_Business);
        }

        HideUI();
    }
}
