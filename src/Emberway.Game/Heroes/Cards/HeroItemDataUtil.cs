namespace Emberway.Game.Heroes;

/// <summary>The orders of hero cards. A negative answer puts the first argument first.</summary>
public static class HeroItemDataUtil
{
    /// <summary>The order of the team choice.</summary>
    public static int SortList(HeroItemData x, HeroItemData y) => Sort(x, y, SortByPower, SortById);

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
