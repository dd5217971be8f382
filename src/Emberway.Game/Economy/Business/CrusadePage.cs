/*
 * Sells the crusade plan and hands out its chapter awards. The base page calls ShowUpdateUI on
 * show, on payment and at midnight, which picks the page, places the list and redraws the rows.
 * The rows themselves are built in OnUpdate, so a redraw can meet a list that is only partly
 * filled. Rows belong to positions, not to chapters: both pages share them, and _toggleIdx decides
 * which chapters, award and purchase state they show. A tap on a row leads either to the purchase
 * dialog or to a claim followed by Refresh.
 */
namespace Emberway.Game.Economy;

/// <summary>The crusade plan: an award for every finished chapter, in two pages that are bought one after the other.</summary>
internal sealed class CrusadePage : OfferPage
{
    private const int RowsAPage = Config.CRUSADE_ONE_PAGE_ITEM_COUNT;

    private readonly List<ItemStruct> _itemList = [];
    private readonly ToggleGroup _toggleGroup = new();
    private readonly StackLayout crusadePageBtnsGo;
    private readonly ScrollView _list;
    private readonly Button buyCrusadeBtn;
    /// <summary>
    /// Zero for the first page, one for the second. It indexes the tabs, pay items, prices and
    /// parsed awards alike, so those lists must keep the same order.
    /// </summary>
    private int _toggleIdx;

    public CrusadePage() : base(PayUtil.CrusadePayItemIds, RedPointManager.RedPointState.CrusadeAward) =>
        this.With(
            new OfferHeader("crusade", "征战计划", "购买一次，每通关一章都能领取金狗牌。",
                Skin.Button("buyCrusadeBtn", "", BuyCrusade, width: 240, height: 76).As(out buyCrusadeBtn)).Top(),
            Row(gap: 8, Enumerable.Range(0, Config.CRUSADE_PAGE_COUNT).Select(PageTab)).Named("pages").Top(BelowHeader)
                .As(out crusadePageBtnsGo),
            OfferSkin.List("chapters", Column(gap: 8)).As(out _list));

    private static int Completed => BattleSaveData.instance.GetCompleteChapter();
    /// <summary>
    /// The second page is offered only once the first is bought, whichever tab is open at the time.
    /// </summary>
    private static int PageForSale => Business.IsBuyCrusadePage(0) ? 1 : 0;
    /// <summary>
    /// One award serves a whole page: the parsed list is indexed by page, not by chapter. Its value
    /// therefore changes as soon as _toggleIdx does.
    /// </summary>
    private ConfigHelper.ParsedAwardConfig Award => ConfigHelper.ParseAward(Config.CRUSADE_AWARD_PAGE)[_toggleIdx];

    /// <summary>The rows come one a frame, so that the page opens without a hitch.</summary>
    public override void OnUpdate(float dt)
    {
        if (_itemList.Count < RowsAPage)
        {
            AddRow(_itemList.Count);
        }
    }

    protected override void ShowUpdateUI()
    {
        // The second page opens only when the first is bought, its awards are claimed and more
        // chapters are completed than it holds. Until then the tabs stay hidden, so the player
        // cannot reach page two.
        var isSecondOpen = Business.IsBuyCrusadePage(0) && Completed > RowsAPage && Business.IsGotCrusadeAwardOnePage(0);
        _toggleIdx = isSecondOpen ? 1 : 0;
        // Marks the tab without running its SwitchedOn handler; the rows are redrawn once, at the
        // end of this method.
        _toggleGroup.Members[_toggleIdx].SetWithoutNotify(true);
        crusadePageBtnsGo.Active = isSecondOpen;
        // The list starts below the tabs when they show, and directly below the header when they
        // don't.
        _list.Fill(0, BelowHeader + (isSecondOpen ? crusadePageBtnsGo.Height : 0), 0, 0);
        buyCrusadeBtn.Active = !Business.IsBuyCrusadePage(_toggleIdx);
        buyCrusadeBtn.Label!.Text = Store.PriceText(PayUtil.CrusadePayItemIds[_toggleIdx],
            Config.PRICE_CRUSADE_PAGE[_toggleIdx]);
        UpdateItems();
    }

    /// <summary>On a page for sale the price is the thing to do; the rows, which lead to it too, give way.</summary>
    private void Feature()
    {
        var rows = _itemList.Select(row => row.GetBtn);
        OfferSkin.FeatureFirst(Business.IsBuyCrusadePage(_toggleIdx) ? rows : [buyCrusadeBtn, .. rows]);
    }

    /// <summary>
    /// PageForSale is read when the player confirms, not when the dialog opens.
    /// </summary>
    private static void BuyCrusade() =>
        UIManager.GetInstance().ShowUI(UIConst.UIPopup_UniversalDialog, new UIPopup_UniversalDialog.UniversalDialogUIData()
            .SetTitle(Words.Of("征战计划"))
            .SetDes(Words.Of("是否购买征战计划？"))
            .SetConfirmBtn(Words.Of("购买"), () => Store.Buy(PayUtil.CrusadePayItemIds[PageForSale]))
            .SetCancelBtn(Words.Of("取消")));

    /// <summary>
    /// Captions follow from the page size: with n rows a page, the tabs read "1 - n" and "n+1 -
    /// 2n". Switching redraws the rows only; the buy button keeps the state ShowUpdateUI gave it.
    /// </summary>
    private Toggle PageTab(int page) =>
        Skin.Tab($"page{page + 1}", $"{page * RowsAPage + 1} - {(page + 1) * RowsAPage}", _toggleGroup, width: 240)
            .Set(tab => tab.SwitchedOn += () =>
            {
                _toggleIdx = page;
                UpdateItems();
            });

    /// <summary>
    /// With n rows a page, row 0 is chapter 1 on the first page and chapter n + 1 on the second.
    /// </summary>
    private int ChapterOf(int idx) => _toggleIdx * RowsAPage + idx + 1;

    /// <summary>
    /// The row must be in _itemList before UpdateItem, which looks it up by index. The callback
    /// keeps the position, and the chapter is worked out at the tap, so it follows the page then
    /// open.
    /// </summary>
    private void AddRow(int idx)
    {
        _itemList.Add(_list.Content.Add(new ItemStruct($"row{idx}", () => BtnItemGetCallback(idx))));
        UpdateItem(idx);
        Feature();
    }

    private void UpdateItems()
    {
        for (var idx = 0; idx < _itemList.Count; idx++)
        {
            UpdateItem(idx);
        }

        Feature();
    }

    private void UpdateItem(int idx) => _itemList[idx].Show(ChapterOf(idx), Award, Business.IsBuyCrusadePage(_toggleIdx));

    private void BtnItemGetCallback(int idx)
    {
        // On a page not yet bought, the button of a finished chapter leads to the purchase instead
        // of a claim.
        if (!Business.IsBuyCrusadePage(_toggleIdx))
        {
            BuyCrusade();
            return;
        }

        Business.GetCrusadeAward(ChapterOf(idx));
        // Presented before Refresh, which may move _toggleIdx to the second page and so change
        // what Award returns.
        Rewards.Present([Award]);
        Refresh();
    }

    private sealed class ItemStruct : Image
    {
        private readonly Button AwardItem, _getBtn;
        private readonly Label DesText, TargetText;

        public ItemStruct(string name, Action onClick) : base(name, "UI/Skin/card") =>
            this.Sized(OfferHeader.FullWidth - 8, 120).With(
                Skin.ItemCell("awardItem", 92).Left(16, 2).As(out AwardItem),
                Skin.Text("desText", alignment: TextAnchor.MiddleLeft).Sized(330, 40).Left(126, 20).As(out DesText),
                Skin.Text("Text", alignment: TextAnchor.MiddleLeft).Sized(330, 34).Left(126, -18).As(out TargetText),
                Skin.Button("UIButton", "领取", onClick, width: 170, height: 76).Right(16).With(Skin.Dot()).As(out _getBtn));

        public Button GetBtn => _getBtn;

        /// <summary>
        /// With 12 chapters completed, chapter 12 shows a green 12/12 and can be claimed, while
        /// chapter 13 shows a red 12/13 and cannot.
        /// </summary>
        public void Show(int chapter, ConfigHelper.ParsedAwardConfig award, bool isPageBought)
        {
            var isDone = Completed >= chapter;
            var isGot = isDone && Business.IsGotCrusadeAward(chapter);
            AwardItem.ShowAward(award, isGot);
            DesText.Text = Words.Format("通关第<color=#FF8400>{0}</color>章节可领取", chapter);
            TargetText.Text = $"(<color={(isDone ? "#46FD06" : "red")}>{Completed}</color>/{chapter})";
            _getBtn.Offer(isGot ? "已领取" : "领取", isDone && !isGot);
            // Reads Enabled after Offer has settled it. The dot also needs the page to be bought,
            // since otherwise the button only leads to the purchase.
            _getBtn.ShowDot(_getBtn.Enabled && isPageBought);
        }
    }
}
