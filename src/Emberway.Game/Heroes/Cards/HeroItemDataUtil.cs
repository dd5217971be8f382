namespace Emberway.Game.Heroes;

/// <summary>The orders of hero cards. A negative answer puts the first argument first.</summary>
public static class HeroItemDataUtil
{
    /// <summary>The order of the team choice.</summary>
    public static int SortList(HeroItemData x, HeroItemData y) => Sort(x, y, SortByPower, SortById);

    /// <summary>Puts cards in the order of the team choice, working out each hero's power once, not at every comparison.</summary>
    public static void SortForTeam(List<HeroItemData> cards)
    {
        var power = new Dictionary<int, int>();
        foreach (var card in cards)
        {
            if (card.SaveId != 0 && !power.ContainsKey(card.SaveId))
            {
                power[card.SaveId] = BattleFormula.GetHeroAndEquipPower(card.SaveId, 0);
            }
        }

        cards.Sort((x, y) => Sort(x, y, (xId, yId) => power[yId].CompareTo(power[xId]), SortById));
    }

    /// <summary>The strongest first, in a stable order, with each hero's power worked out once.</summary>
    public static IEnumerable<int> StrongestFirst(IEnumerable<int> heroIds) =>
        heroIds.OrderByDescending(id => BattleFormula.GetHeroAndEquipPower(id, 0));

    /// <summary>The order of the hero page.</summary>
    public static int SortListInHeroDetail(HeroItemData x, HeroItemData y) =>
        Sort(x, y, SortByQuality, SortByStar, SortByLv, SortById);

    public static int SortByInTeam(int xId, int yId, bool isSurvival)
    {
        var team = isSurvival ? SurvivalSaveData.instance.Data.heroTeam : BattleSaveData.instance.GetCurTeam();
        return PlaceOf(xId).CompareTo(PlaceOf(yId));

        int PlaceOf(int id) => team.IndexOf(id) is >= 0 and var place ? place : int.MaxValue;
    }

    public static int SortByPower(int xId, int yId) =>
        BattleFormula.GetHeroAndEquipPower(yId, 0).CompareTo(BattleFormula.GetHeroAndEquipPower(xId, 0));

    public static int SortByQuality(int xId, int yId) =>
        HeroDataConfig.HeroConfigDict[yId].quality.CompareTo(HeroDataConfig.HeroConfigDict[xId].quality);

    public static int SortByStar(int xId, int yId) => Holdings.Hero(yId).star.CompareTo(Holdings.Hero(xId).star);

    public static int SortByLv(int xId, int yId) => Holdings.Hero(yId).level.CompareTo(Holdings.Hero(xId).level);

    public static int SortById(int xId, int yId) => xId.CompareTo(yId);

    // Empty cards go last, team members first and the fallen behind the living; then the first key that differs decides.
    private static int Sort(HeroItemData x, HeroItemData y, params ReadOnlySpan<Func<int, int, int>> keys)
    {
        if (x.SaveId == 0 || y.SaveId == 0)
        {
            return (x.SaveId == 0).CompareTo(y.SaveId == 0);
        }

        var order = SortByInTeam(x.SaveId, y.SaveId, x.IsSurvival && y.IsSurvival);
        order = order != 0 ? order : (x.HpPercent == 0).CompareTo(y.HpPercent == 0);
        foreach (var key in keys)
        {
            order = order != 0 ? order : key(x.SaveId, y.SaveId);
        }

        return order;
    }
}
