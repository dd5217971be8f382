/*
 * Checks the pay items first, then the gold packs, supply gifts and timed gifts sold through them,
 * and last the privilege levels. ExpectSold ties a sold row to its pay item: it maps the row's id
 * through a PayUtil function and compares the two prices. A failed check is only reported, so the
 * rows after it are still checked.
 */
namespace Emberway.Playtest.Lint;

/// <summary>What is sold for money, and the privilege levels that paying reaches.</summary>
internal sealed class OfferRules(Content content) : RuleSet(content)
{
    /// <summary>
    /// Rows are numbered from 1, so the ones before the first paid row are free: if that row were
    /// 3, ids 1 and 2 would be.
    /// </summary>
    private const int FreeSupplyGifts = PayUtil.FirstPaidSupplyRow - 1;
    private const int GiftCells = 4, FreeGiftCells = 2, PrivilegeGiftCells = 3;

    public override void Check()
    {
        Content.PayItems.ExpectRows([.. Enum.GetValues<PayItemId>().Where(id => id != PayItemId.Default).Select(id => (int)id)]);
        foreach (var item in Content.PayItems)
        {
            item.ExpectPositive("rmb", "dollar");
            ExpectTexts(item, "desc");
        }

        foreach (var (item, price) in PayUtil.FixedPrices)
        {
            // Equal bounds demand an exact value, and rmb counts hundredths of the price: a fixed
            // price of 6 needs an rmb of 600. An item without a row is passed over here.
            Content.PayItems.Find((int)item)?.ExpectRange("rmb", price * 100, price * 100);
        }

        foreach (var pack in Numbered(Content.GoldPacks, rows: 6))
        {
            ExpectSold(pack, PayUtil.GoldPackItem);
            pack.ExpectPositive("goldNum");
        }

        CheckSupplyGifts();
        CheckTimedGifts();
        CheckPrivileges();
    }

    /// <summary>
    /// Hands the table back so that a foreach can wrap the call; the checks then run once, before
    /// the first row is read.
    /// </summary>
    private static Table Numbered(Table table, int rows)
    {
        table.ExpectNumberedFromOne();
        table.ExpectCount(rows, rows);
        return table;
    }

    private void ExpectSold(Row offer, Func<int, PayItemId> itemOf)
    {
        ExpectTexts(offer, "name");
        var sold = itemOf(offer.Int("id"));
        offer.Expect(sold != PayItemId.Default, "id", "is sold by no pay item");
        if (Content.PayItems.Find((int)sold) is { } item)
        {
            // The offer's price is in whole units and rmb in hundredths. Rounding is needed
            // because 0.29 * 100 comes out just below 29 as a double and would not equal it.
            var same = Math.Round(offer.Number("price") * 100) == item.Int("rmb");
            offer.Expect(same, "price", $"differs from that of pay item {item.Int("itemid")}");
        }
    }

    private void CheckSupplyGifts()
    {
        foreach (var gift in Numbered(Content.SupplyGifts, rows: 10))
        {
            gift.ExpectPositive("limit");
            if (gift.Int("id") <= FreeSupplyGifts)
            {
                ExpectTexts(gift, "name", "tip");
                ExpectAward(gift, "content", FreeGiftCells);
                continue;
            }

            ExpectSold(gift, PayUtil.SupplyGiftItem);
            ExpectAward(gift, "content", GiftCells);
            ExpectAssetIn(gift, "icon", "UI/Images/Business/Supply/");
            // Unlike the tip of a free gift, this one is not looked up in the text table. "300%"
            // passes, while a letter of any script fails.
            gift.Expect(
                !gift.Text("tip").Any(char.IsLetter), "tip", "is never translated, so it may hold only figures");
        }
    }

    private void CheckTimedGifts()
    {
        Content.TimedGifts.ExpectAscending("levelId");
        foreach (var gift in Numbered(Content.TimedGifts, rows: 11))
        {
            ExpectSold(gift, PayUtil.SuperGiftItem);
            ExpectTexts(gift, "des");
            ExpectAward(gift, "awards", GiftCells);
            gift.Refer("levelId", Content.Levels);
            gift.ExpectPositive("time", "off");
        }
    }

    private void CheckPrivileges()
    {
        var privileges = Content.Privileges;
        privileges.ExpectNumberedFromOne();
        privileges.ExpectCount(least: 10);
        privileges.ExpectAscending("upgradeValue");
        foreach (var privilege in privileges)
        {
            ExpectTexts(privilege, "name", "dialog");
            ExpectAward(privilege, "giftAward", PrivilegeGiftCells);
            privilege.ExpectPositive("upgradeValue", "hookDuration", "quickHookTime", "giftPrice");

            // Both are only shown, so they must promise what the game does anyway.
            var speed = privilege.Int("level") switch { 1 => 1, < 5 => 2, < 10 => 3, _ => 4 };
            // Level 1 must show 1, levels 2 to 4 show 2, levels 5 to 9 show 3 and higher ones 4,
            // so a row of level 7 with a speedUp of 2 is reported.
            privilege.ExpectRange("speedUp", speed, speed);
            privilege.Expect(
                privilege.Int("hookIncome") == privileges.First().Int("hookIncome"),
                "hookIncome",
                "must be the same on all levels");
        }
    }
}
