namespace Emberway.Game.Battle;

public static class AutoTeam
{
    /// <summary>The strongest hero of each colour, in the colours' order, then the strongest of the rest.</summary>
    public static List<int> Pick(IEnumerable<int> heroIds)
    {
        var byPower = HeroItemDataUtil.StrongestFirst(heroIds).ToList();
        var leaders = byPower.DistinctBy(HeroDataConfig.GetHeroColor).OrderBy(HeroDataConfig.GetHeroColor);
        return [.. leaders.Union(byPower).Take(Config.BATTLE_MAX_HERO)];
    }
}
