namespace Emberway.Playtest.Lint;

/// <summary>What is sold for money, and the privilege levels that paying reaches.</summary>
internal sealed class OfferRules(Content content) : RuleSet(content)
{
    private const int FreeSupplyGifts = 2, GiftCells = 4, FreeGiftCells = 2, PrivilegeGiftCells = 3;

    // The pay item of each table's row 0.
    private const int SupplyGiftItems = 3, GoldPackItems = 13, TimedGiftItems = 100;

    /// <summary>Pay items 1 to 5: the pass, the two monthly cards and the two plan pages, priced in the code.</summary>
    private static readonly int[] FixedPrices = [69, 30, 68, 98, 198];

    public override void Check()
    {
        Content.PayItems.ExpectRows([.. Enumerable.Range(1, 19), .. Enumerable.Range(101, 11)]);
        foreach (var item in Content.PayItems)
        {
            item.ExpectPositive("rmb", "dollar");
            ExpectTexts(item, "desc");
        }

        foreach (var (index, price) in FixedPrices.Index())
        {
            Content.PayItems.Find(index + 1)?.ExpectRange("rmb", price * 100, price * 100);
        }

        foreach (var pack in Numbered(Content.GoldPacks, rows: 6))
        {
            ExpectSold(pack, GoldPackItems);
            pack.ExpectPositive("goldNum");
        }

        CheckSupplyGifts();
        CheckTimedGifts();
        CheckPrivileges();
    }

    private static Table Numbered(Table table, int rows)
    {
        table.ExpectNumberedFromOne();
        table.ExpectCount(rows, rows);
        return table;
    }

    private void ExpectSold(Row offer, int firstItem)
    {
        ExpectTexts(offer, "name");
        if (Content.PayItems.Find(firstItem + offer.Int("id")) is { } item)
        {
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

            ExpectSold(gift, SupplyGiftItems);
            ExpectAward(gift, "content", GiftCells);
            ExpectAssetIn(gift, "icon", "UI/Images/Business/Supply/");
            gift.Expect(
                !gift.Text("tip").Any(char.IsLetter), "tip", "is never translated, so it may hold only figures");
        }
    }

    private void CheckTimedGifts()
    {
        Content.TimedGifts.ExpectAscending("levelId");
        foreach (var gift in Numbered(Content.TimedGifts, rows: 11))
        {
            ExpectSold(gift, TimedGiftItems);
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
            privilege.ExpectRange("speedUp", speed, speed);
            privilege.Expect(
                privilege.Int("hookIncome") == privileges.First().Int("hookIncome"),
                "hookIncome",
                "must be the same on all levels");
        }
    }
}
