/*
 * Fills the current save through Fighting.FieldTeam and AwardUtil, so it needs a loaded save, as
 * in the prepare step of TestGame.AtMainView.
 */
namespace Emberway.Playtest.Driver;

public static class PreparedSaves
{
    /// <summary>Every hero, a full bag and money to spend, for a save that is being prepared.</summary>
    public static void Veteran(int heroLevel, int equipment)
    {
        Fighting.FieldTeam(level: 1, [.. HeroDataConfig.HeroConfigDict.Keys]);
        // Replaces the team of all heroes that the call above set, and gives only these five the
        // asked level.
        Fighting.FieldTeam(heroLevel, 6, 7, 8, 9, 10);
        var kinds = EquipmentDataConfig.EquipmentConfigDict.Keys.ToList();
        for (var piece = 0; piece < equipment; piece++)
        {
            // Kinds repeat in turn: with 3 kinds, piece 4 is kind 1 again.
            AwardUtil.GetNewEquip(kinds[piece % kinds.Count]);
        }

        foreach (var item in ItemDataConfig.ItemConfigDict.Keys)
        {
            AwardUtil.GetBagItemAward(item, 5);
        }

        foreach (var currency in CurrencyDataConfig.CurrencyConfigDict.Keys.Select(id => (CurrencyType)id))
        {
            AwardUtil.GetAward(currency, currency switch
            {
                CurrencyType.Money or CurrencyType.HeroExp => 500_000,
                >= CurrencyType.RecruitMaterialsNormal => 120,
                _ => 8000,
            });
        }
    }
}
