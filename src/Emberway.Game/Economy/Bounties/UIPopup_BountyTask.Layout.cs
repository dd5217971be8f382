/*
 * Builds the node tree of the bounty board: a header with the countdown to midnight, the scrolling
 * list, the text for an empty board and the two buttons at the bottom. Build also fills the fields
 * that the popup's handlers use, so it has to run before any of them.
 */
namespace Emberway.Game.Economy;

partial class UIPopup_BountyTask
{
    /// <summary>
    /// One look of the refresh button for each currency that can pay for it. SetRefreshBtnState
    /// shows the one that matches.
    /// </summary>
    private readonly Dictionary<CurrencyType, Node> _refreshLooks = [];
    private BountyTaskScrollView scrollView = null!;
    private Button refreshBtn = null!, oneKeyClaimBtn = null!;
    private Label emptyText = null!;

    protected override Node Build() =>
        Skin.Sheet("悬赏任务", OfferSkin.PanelWidth, OfferSkin.TallPanelHeight, HideUI,
            new OfferHeader("bounty", "急需帮手", "派英雄出去跑一趟，时间到了回来领赏。", OfferHeader.Clock(new Countdown(
                "txtRefreshTime",
                Countdown.SecondsToMidnight,
                seconds => OfferSkin.Captioned("刷新倒计时", GameTools.GetTimeStr(seconds))))).Top()
                .With(Skin.Tappable("infoBtn", InfoCallback).Sized(76).TopRight(4, 4).With(Skin.Icon("icon", "info", 52))),
            new BountyTaskScrollView(OnClickCellClaimBtn).Fill(0, 254, 0, 104).As(out scrollView),
            Skin.Text("emptyText", "今天的悬赏都完成了，明天再来吧。", TextStyle.Label).Sized(560, 80).As(out emptyText),
            Row(gap: 24,
                Skin.Button("refreshBtn", "", OnClickRefreshBtn, Tone.Secondary, 300).As(out refreshBtn).With(
                    Skin.Icon("icon", "refresh", 48).Left(28, 5),
                    _refreshLooks[CurrencyType.Default] = Skin.Text("Free", "免费刷新", OfferSkin.Price).Fill(82, 8, 24, 18),
                    _refreshLooks[CurrencyType.Radar] = RefreshPrice("Radar", "radar", 1),
                    _refreshLooks[CurrencyType.Bullion] = RefreshPrice("Gold", "gold", Config.BOUNTY_TASK_REFRESH_GOLD)),
                Skin.Button("oneKeyClaimBtn", "一键领取", OnClickOneKeyClaimBtn, width: 300).With(Skin.Dot())
                    .As(out oneKeyClaimBtn))
            .Bottom(6));

    /// <summary>
    /// The price is only shown here. Missions.TryRefresh holds its own 1 radar and reads the same
    /// gold constant, so a new radar price has to be set in both places.
    /// </summary>
    private static Node RefreshPrice(string name, string icon, int price) =>
        Row(gap: 6, Skin.Icon("icon", icon, 48), Skin.Text("Num", $"{price}", OfferSkin.Price)).Named(name).At(20, 5);
}
