/*
 * Checks the shop stands and the goods they draw from, then the recruitment rows and the hero
 * pools behind them, then the bounties. Stands refer to goods by id in a weighted pool, and goods
 * refer to what they give and to the currency they cost. Recruitment also needs heroes of each
 * colour and quality, which is a check on the hero table as a whole.
 */
namespace Emberway.Playtest.Lint;

/// <summary>Shops, recruitment and bounties.</summary>
internal sealed class ShopRules(Content content) : RuleSet(content)
{
    private const int BountyStars = 5, BountySlots = 3, BountyCells = 2;

    public override void Check()
    {
        foreach (var stand in Content.Stands)
        {
            stand.ExpectRange("type", 1, 3);
            ExpectLevelOrZero(stand, "unlockLimit");
            var pool = stand.Weights("goodsPool");
            // An empty pool fails as well as one whose weights are all 0.
            stand.Expect(pool.Any(entry => entry.Value > 0), "goodsPool", "holds nothing to draw");
            Array.ForEach(pool, entry => stand.Refer("goodsPool", Content.Goods, entry.Id));
        }

        foreach (var goods in Content.Goods)
        {
            ExpectThing(goods, "outputId", goods.Int("outputType"), goods.Int("outputId"), goods.Int("outputNum"));
            goods.Refer("currencyType", Content.Currencies);
            goods.ExpectPositive("basePrice");
            goods.ExpectRange("discount", 0, 99);
        }

        CheckRecruitment();
        CheckBounties();
    }

    private void CheckRecruitment()
    {
        Content.Recruits.ExpectRows(1, 2, 3);
        foreach (var recruit in Content.Recruits)
        {
            recruit.ExpectPositive("price", "price10");
            recruit.Refer("currencyType", Content.Currencies);
            var weights = recruit.Weights("qualityWeight");
            // The pattern also fixes the length at three, so "1,70|2,25|3,5" passes and a swapped
            // or fourth entry does not.
            recruit.Expect(
                weights is [(1, _), (2, _), (3, _)], "qualityWeight", "must weigh qualities 1, 2 and 3 in that order");
            // Weights may be fractions, whose sum as doubles can miss 100 by a hair, hence the
            // tolerance.
            recruit.Expect(
                Math.Abs(weights.Sum(weight => weight.Value) - 100) < 0.001, "qualityWeight", "must sum to 100");
        }

        // Tries the 15 pairs of five colours and three qualities. The query is lazy and runs again
        // for the message.
        var emptyPools =
            from color in Enumerable.Range(1, Colors)
            from quality in Enumerable.Range(1, 3)
            where !Content.Heroes.Any(hero => hero.Int("color") == color && hero.Int("quality") == quality)
            select $"quality {quality} in colour {color}";
        Content.Heroes.Expect(
            !emptyPools.Any(), "quality", $"recruiting by colour finds no {string.Join(", ", emptyPools)}");
    }

    private void CheckBounties()
    {
        Content.Bounties.ExpectCount(least: 1);
        foreach (var bounty in Content.Bounties)
        {
            ExpectTexts(bounty, "name");
            // Stops at gear, so hero pieces and heroes are refused as rewards.
            ExpectAward(bounty, "rewards", BountyCells, lastType: GearAward);
            bounty.ExpectPositive("weight", "time");
            bounty.ExpectRange("quality", 1, BountyStars);
            bounty.ExpectRange("heroNum", 1, BountySlots);
            // The upper bound comes from the same row: with a heroNum of 2, colorHeroNum may be 0
            // to 2.
            bounty.ExpectRange("colorHeroNum", 0, bounty.Int("heroNum"));
            bounty.ExpectRange("colorStarLimit", 0, Content.Stars.Count());
        }
    }
}
