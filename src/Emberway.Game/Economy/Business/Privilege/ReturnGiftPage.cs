/*
 * Shows one privilege level at a time and sells its gift for gold. OnShow opens at the player's
 * current level; a tab then changes _curPageLv, and later redraws keep to that choice. UpdateUI
 * draws the perks and gift from the chosen level, but the goodwill bar and the tabs' state from
 * the current one. The page has no goods for money, so it listens to no payments and redraws on
 * show, on a tab switch, after a gift is bought and at midnight.
 */
namespace Emberway.Game.Economy;

/// <summary>The privilege levels that payments raise: each level's perks, and its gift, bought once with gold.</summary>
internal sealed partial class ReturnGiftPage() : OfferPage([], RedPointManager.RedPointState.ReturnGift)
{
    private const float AheadAlpha = 0.4f;

    private static readonly Color Changed = new(0, 1, 0);
    private static readonly Color Unchanged = Color.Hex("#ffeebe");

    /// <summary>
    /// The order fixes both the grid cells and the labels in _perkValues, which are matched by
    /// position. Both idle outputs read the same hookIncome.
    /// </summary>
    private static readonly Perk[] ItemDes =
    [
        new("挂机钞票产出", "cash", row => $"{row.hookIncome}%"),
        new("挂机食物产出", "food", row => $"{row.hookIncome}%"),
        new("挂机时长", "clock", row => row.hookDuration + Words.Of("小时")),
        new("快速挂机次数", "fuel", row => $"{row.quickHookTime}"),
        new("普通商店刷新次数", "shop", row => $"{row.normalShopRefreshTime}"),
        new("冒险商店刷新次数", "bottle-cap", row => $"{row.adventureShopRefreshTime}"),
        new("英雄商店刷新次数", "token", row => $"{row.heroShopRefreshTime}"),
        new("战斗可以使用加速倍数", "fast-forward", row => $"{row.speedUp}"),
    ];

    private int _curPageLv;

    private static OrderedDictionary<int, ReturnGiftConfig> Rows => ReturnGiftDataConfig.ReturnGiftConfigDict;

    /// <summary>
    /// Must come before OnShow, which needs the tabs that Build adds to the group.
    /// </summary>
    public override void Init() => this.With(Build());

    public override void OnShow()
    {
        // Set before base.OnShow, which draws the page at once from _curPageLv. The tab is marked
        // without its handler, to avoid a second draw.
        _curPageLv = ReturnGiftDataConfig.GetCurLevel();
        _levelTabs.Members[_curPageLv - 1].SetWithoutNotify(true);
        base.OnShow();
    }

    protected override void ShowUpdateUI() => UpdateUI(_curPageLv);

    private void UpdateUI(int level)
    {
        // The lowest level has no row below it, so below is null there and its perks keep the
        // plain colour.
        var (row, below, current) = (Rows[level], Rows.GetValueOrDefault(level - 1), ReturnGiftDataConfig.GetCurLevel());
        _curPageLv = level;
        (_header.Title.Text, _header.Pitch.Text) = (Captions.Level(level), Words.Of(row.name));
        girlDialogText.Text = Words.Of(row.dialog);
        foreach (var (perk, text) in ItemDes.Zip(_perkValues))
        {
            text.Text = perk.Value(row);
            // Compares the texts as shown: 120% above a level with 100% turns green, while an
            // equal value stays plain.
            text.Color = below is not null && perk.Value(below) != text.Text ? Changed : Unchanged;
        }

        UpdateToggleRedPoint(current);
        ShowGoodwill(Rows[current]);
        ShowGift(row, isReached: level <= current);
    }

    private void UpdateToggleRedPoint(int current)
    {
        // Levels not yet reached are faded but can still be opened. A dot marks a reached level
        // whose gift is unsold.
        foreach (var (tab, tabLevel) in _levelTabs.Members.Zip(Rows.Keys))
        {
            tab.Color = Color.White.WithAlpha(tabLevel > current ? AheadAlpha : 1);
            tab.ShowDot(tabLevel <= current && !Business.IsPayedReturnGift(tabLevel));
        }
    }

    private void ShowGoodwill(ReturnGiftConfig row)
    {
        var paid = Business.GetPayment();
        (goodwillBarImg.Max, goodwillBarImg.Value) = (row.upgradeValue, paid);
        goodwillLevelText.Text = $"{row.level}";
        // With an upgradeValue of 100, a payment of 60 reads 60/100, and from 100 on the text says
        // full.
        goodwillBarImg.Label!.Text = paid >= row.upgradeValue
            ? $"<color=#13FFFD>{Words.Of("已满")}</color>"
            : $"<color=#13FFFD>{paid.ToText()}</color>/{row.upgradeValue}";
    }

    private void ShowGift(ReturnGiftConfig row, bool isReached)
    {
        var isBought = Business.IsPayedReturnGift(row.level);
        awardItems.Show(row.giftAward, isBought);
        originalPriceText.Text = $"{row.giftOriginPrice}";
        currentlyPriceText.Text = isBought ? Words.Of("已售罄") : $"{row.giftPrice}";
        // Here the gift is held to reached levels and to one purchase; BuyGiftCallback leaves both
        // checks to the button's state.
        giftBuyBtn.Enabled = isReached && !isBought;
        giftBuyBtn.ShowDot(giftBuyBtn.Enabled);
    }

    private void BuyGiftCallback()
    {
        var row = Rows[_curPageLv];
        // The gold is taken first. If that fails, nothing is recorded or given, and the page stays
        // as it is.
        if (Wallet.TrySpend(CurrencyType.Bullion, row.giftPrice, offersGold: false))
        {
            Business.PayReturnGift(row.level);
            Rewards.Present(ConfigHelper.ParseAward(row.giftAward));
            Refresh();
        }
    }

    private sealed record Perk(string Caption, string Icon, Func<ReturnGiftConfig, string> Value);
}
