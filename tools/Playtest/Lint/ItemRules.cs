/*
 * Checks currencies, bag items and gear, asking first for the rows that other parts of the game
 * count on. The three kinds share ExpectCell for their texts and quality. CheckItem then matches
 * an item's parameters to its use type, and CheckGear looks at the numbers and base properties of
 * a piece of gear.
 */
namespace Emberway.Playtest.Lint;

/// <summary>Currencies, bag items and gear.</summary>
internal sealed class ItemRules(Content content) : RuleSet(content)
{
    /// <summary>
    /// The values of useType. The range check in CheckItem runs from the first to the last, so they
    /// must stay consecutive.
    /// </summary>
    private const int IncomeCrate = 1, RandomHero = 2, NamedHero = 3, RandomGear = 4;
    private const int Qualities = 6, PropertyRows = 3, MissRate = 8;

    public override void Check()
    {
        Content.Currencies.ExpectRows([.. Enumerable.Range(1, 10), 21, 22, 31]);
        foreach (var currency in Content.Currencies)
        {
            ExpectCell(currency);
            ExpectAsset(currency, "id", $"UI/Images/Currency/currency_{currency.Int("id")}");
        }

        // The ad rewards and the first-purchase gift name these.
        Content.Items.ExpectRows(1, 11, 61);
        foreach (var item in Content.Items)
        {
            CheckItem(item);
        }

        // The daily boss drops it before any level is cleared.
        Content.Equipment.ExpectRows(1);
        foreach (var gear in Content.Equipment)
        {
            CheckGear(gear);
        }
    }

    private void ExpectCell(Row row)
    {
        ExpectTexts(row, "name", "des");
        row.ExpectRange("quality", 1, Qualities);
    }

    private void CheckItem(Row item)
    {
        ExpectCell(item);
        ExpectAssetIn(item, "icon", "UI/Images/ItemIcons/item_");
        item.ExpectPositive("useCount");
        item.ExpectRange("useType", IncomeCrate, RandomGear);
        var recruits = item.Int("useType") is RandomHero or NamedHero;
        // Holds both ways: a hero item with id 300 fails, and so does a gear item with id 150.
        item.Expect(
            recruits == (item.Int("id") is >= 100 and <= 299),
            "id",
            "100 to 299 are for the items that recruit, and only those");

        // Matches the type and the parameters together, including how many there are. A wrong
        // count, a value outside the pattern or an unknown type all end in the default case.
        switch (item.Int("useType"), item.Ints("usePara"))
        {
            // The parameters 4, 60 pass; 3, 60 and 4, 0 do not.
            case (IncomeCrate, [0 or 2 or 4 or 5, > 0]):
                break;
            case (RandomHero, [var quality, var color]):
                // A colour of 0 accepts heroes of any colour. The pool must not be empty, or there
                // would be no hero to draw.
                var pool = Content.Heroes.Where(
                    hero => hero.Int("quality") == quality && (color == 0 || hero.Int("color") == color));
                item.Expect(pool.Any(), "usePara", "no hero has that quality and colour");
                break;
            case (NamedHero, [var hero]):
                item.Refer("usePara", Content.Heroes, hero);
                break;
            // Some gear must exist in the quality that the item promises.
            case (RandomGear, [var quality]):
                ExpectGearOfQuality(item, "usePara", quality);
                break;
            default:
                item.Report("usePara", "does not fit the useType");
                break;
        }
    }

    private void CheckGear(Row gear)
    {
        ExpectCell(gear);
        ExpectAssetIn(gear, "icon", "UI/Images/Equipment/");
        gear.ExpectRange("type", 1, 4);
        gear.ExpectRange("colorProb", 0, 100);
        gear.ExpectPositive("enhanceValue", "baseUpgradePoints", "addUpgradePoints");
        // The entries are pairs, and the first number of a pair is the property type.
        var properties = gear.Entries("baseProperties", 2).Select(entry => entry[0]).ToList();
        gear.Expect(
            properties.Count is >= 1 and <= PropertyRows, "baseProperties", $"must hold 1 to {PropertyRows} entries");
        // An empty list would pass here; the count above has reported it by then.
        gear.Expect(properties.All(id => id is >= 1 and <= 10), "baseProperties", "property types go from 1 to 10");
        gear.Expect(!properties.Contains(MissRate), "baseProperties", "MissRate makes the wearer miss");
    }
}
