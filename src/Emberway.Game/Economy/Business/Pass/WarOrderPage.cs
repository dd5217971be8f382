/*
 * Shows the season's standing and claims the awards of the pass. ShowUpdateUI takes one BattlePass
 * snapshot for the texts and buttons, and gives the scroll view bare level numbers. The claim
 * button runs BtnWarOrderGetAward, which claims, asks for a video or offers the paid pass; the
 * video's callback enters the same method again with the video settled. Buying goes through a
 * popup, and the base page redraws once the payment is reported.
 */
namespace Emberway.Game.Economy;

/// <summary>The battle pass: a free and a paid award for every level, all claimed with one tap.</summary>
internal sealed class WarOrderPage : OfferPage
{
    private readonly WarOrderScrollView scrollView;
    private readonly Button payWarOrderBtn, getAwardBtn;
    private readonly Label warOrderDayCutDownText, warOrderPointText;
    private readonly Image redPoint_getAward;

    public WarOrderPage(Action gotoTasks) : base([PayItemId.WarOrder], RedPointManager.RedPointState.OrderAward)
    {
        // The callback claims afresh, from the standing at that time, and skips the video check,
        // which would otherwise ask for another one.
        Ad = new RewardedAd(AdUnitId.WarOrder, IconPageAdEventId.ad_sqwz, () => BtnWarOrderGetAward(isSkipAd: true));
        this.With(
            new OfferHeader("pass", "公路战令", "完成任务获得活跃度，每100点提升一级。",
                OfferHeader.Clock(Skin.Text("warOrderDayCutDownText").As(out warOrderDayCutDownText))).Top(),
            Skin.Well("points").Sized(OfferHeader.FullWidth, 80).Top(BelowHeader).With(
                Skin.Icon("icon", "activity", 56).Left(16),
                Skin.Text("warOrderPointText", "", TextStyle.Number with { Size = 36 }, TextAnchor.MiddleLeft)
                    .Sized(200, 52).Left(80).As(out warOrderPointText),
                Skin.Button("gotoTaskBtn", "去做任务", gotoTasks, Tone.Secondary, 220, 66).Right(10)),
            Skin.Text("freeTitle", "免费", TextStyle.Heading).Sized(200, 40).Top(344, WarOrderCell.FreeX),
            Skin.Text("paidTitle", "进阶", TextStyle.Number).Sized(300, 40).Top(344, WarOrderCell.PaidX),
            new WarOrderScrollView().Fill(0, 386, 0, 104).As(out scrollView),
            Row(gap: 20,
                Skin.Button("payWarOrderBtn", "解锁进阶", BtnPayWarOrder, Tone.Secondary, 300).As(out payWarOrderBtn),
                Skin.Button("getAwardBtn", "领取奖励", () => BtnWarOrderGetAward(isSkipAd: false), width: 300)
                    .As(out getAwardBtn)
                    .With(Skin.Dot().As(out redPoint_getAward))).Bottom(6));
    }

    public RewardedAd Ad { get; }

    /// <summary>
    /// Follows the tab's own dot frame by frame, so the two agree without a call from the claim
    /// code.
    /// </summary>
    public override void OnUpdate(float dt) => redPoint_getAward.Active = HasNews;

    protected override void ShowUpdateUI()
    {
        var pass = BattlePass.Now;
        warOrderDayCutDownText.Text = OfferSkin.Captioned("赛季倒计时", Words.Format("{0}天", BattlePass.DaysLeft));
        warOrderPointText.Text = $"{pass.Points}";
        scrollView.UpdateData(WarOrderDataConfig.WarOrderConfigDict.Keys.Select(level => new WarOrderItemData(level)));
        // The list counts from zero and levels from one, so level 7 is at index 6.
        scrollView.JumpTo(pass.Level - 1);
        payWarOrderBtn.Active = !pass.IsBought;
        var hasAwards = pass.HasUnclaimedLevels;
        // With nothing to claim, the button stays usable for a player without the pass, whom it
        // leads to the purchase. Once the pass is bought, it is disabled until a level is waiting.
        getAwardBtn.Offer(hasAwards || pass.IsBought ? "领取奖励" : "继续领取", hasAwards || !pass.IsBought);
    }

    private static void BtnPayWarOrder() =>
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_PayWarOrder,
            new UIContext { UICallback = () => Store.Buy(PayItemId.WarOrder) });

    private void BtnWarOrderGetAward(bool isSkipAd)
    {
        var pass = BattlePass.Now;
        // Collected before GetWarOrderAward records the claim, because Claimable counts from the
        // levels already taken. NeedsAd compares whole fives: from claimed level 3 to level 6, 0
        // is less than 1 and a video is due; from 5 to 9 both give 1 and none is.
        var awards = pass.Claimable();
        if (awards.Count == 0)
        {
            if (!pass.IsBought)
            {
                BtnPayWarOrder();
            }
        }
        else if (pass.NeedsAd && !isSkipAd)
        {
            Log.Info("包含5级奖励， 看广告");
            Ad.Watch();
        }
        else
        {
            Business.GetWarOrderAward();
            Rewards.Present(awards);
            ShowUpdateUI();
        }

        // Renews the dots on all paths, which is why the claim above calls ShowUpdateUI and not
        // Refresh.
        RenewDots();
    }
}
