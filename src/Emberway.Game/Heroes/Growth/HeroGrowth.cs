namespace Emberway.Game.Heroes;

/// <summary>What a hero's levels have cost, or will.</summary>
public readonly record struct LevelCost(float Coin, float Exp, float Material)
{
    public bool IsCovered => IsCoveredButForMaterial && Holdings.Of(CurrencyType.HeroAscensionMaterials) >= Material;

    public bool IsCoveredButForMaterial =>
        Holdings.Of(CurrencyType.Money) >= Coin && Holdings.Of(CurrencyType.HeroExp) >= Exp;
}

/// <summary>The rules of levels, stars and spare pieces.</summary>
public static class HeroGrowth
{
    extension(BattleSaveData.HeroData hero)
    {
        internal HeroConfig Config => HeroDataConfig.HeroConfigDict[hero.id];
    }

    public static int LevelCap(int star) => HeroStarDataConfig.HeroStarConfigDict[star].maxLv;

    public static bool IsBelowCap(BattleSaveData.HeroData hero) =>
        hero.level < LevelCap(hero.star) && hero.level < HeroUpgradeDataConfig.HeroMaxLv;

    public static LevelCost NextLevelCost(BattleSaveData.HeroData hero)
    {
        var row = HeroUpgradeDataConfig.HeroUpgradeConfigDict[hero.level];
        return new LevelCost(row.coinCost, row.expCost, row.materialCost);
    }

    public static bool CanLevelUp(BattleSaveData.HeroData hero) => IsBelowCap(hero) && NextLevelCost(hero).IsCovered;

    /// <summary>An empty slot could be filled, or a level bought.</summary>
    public static bool CanGrow(BattleSaveData.HeroData hero) => Outfitting.CanFillEmptySlot(hero) || CanLevelUp(hero);

    /// <summary>Pays for one level, which the caller has found covered, and books the price for a later reset.</summary>
    public static void LevelUp(BattleSaveData.HeroData hero)
    {
        var cost = NextLevelCost(hero);
        Holdings.Spend(CurrencyType.Money, cost.Coin);
        Holdings.Spend(CurrencyType.HeroExp, cost.Exp);
        if (cost.Material > 0)
        {
            Wallet.Spend(CurrencyType.HeroAscensionMaterials, cost.Material);
        }

        hero.level++;
        hero.costCoin += cost.Coin;
        hero.costExp += cost.Exp;
        hero.costMaterial += cost.Material;
        Holdings.SaveHeroes();
        TaskUtils.UpdateValueAllService(TaskType.LvUpHero, 1);
        TaskUtils.UpdateValueAllService(TaskType.HeroLv, 0);
        EventManager.OnPowerChanged.BroadCastEvent();
    }

    /// <summary>The rage skill, then the talents.</summary>
    public static List<int> SkillsOf(HeroConfig hero) => [hero.rageSkillId, .. hero.talentSkillId];

    /// <summary>The first skill that rises when the hero reaches a level, and the skill level it rises to.</summary>
    public static (SkillConfig Skill, int Level)? SkillRaisedAt(HeroConfig hero, int heroLevel)
    {
        foreach (var skill in SkillsOf(hero).Select(id => SkillDataConfig.SkillConfigDict[id]))
        {
            if (skill.skillLevelUpConditions.ToList().IndexOf(heroLevel) is >= 0 and var place)
            {
                return (skill, place + 1);
            }
        }

        return null;
    }

    public static LevelCost Invested(IReadOnlyCollection<BattleSaveData.HeroData> heroes) =>
        new(heroes.Sum(hero => hero.costCoin), heroes.Sum(hero => hero.costExp), heroes.Sum(hero => hero.costMaterial));

    /// <summary>Takes heroes back to level 1 and refunds all that their levels cost.</summary>
    public static void ResetLevels(IReadOnlyCollection<BattleSaveData.HeroData> heroes)
    {
        var refund = Invested(heroes);
        foreach (var hero in heroes)
        {
            (hero.level, hero.costCoin, hero.costExp, hero.costMaterial) = (1, 0, 0, 0);
        }

        AwardUtil.GetAward(CurrencyType.Money, refund.Coin);
        AwardUtil.GetAward(CurrencyType.HeroExp, refund.Exp);
        AwardUtil.GetAward(CurrencyType.HeroAscensionMaterials, refund.Material);
        Holdings.SaveHeroes();
        EventManager.OnPowerChanged.BroadCastEvent();
    }

    public static bool CanEvolve(BattleSaveData.HeroData hero) =>
        hero.star < hero.Config.maxStar
        && Holdings.PiecesOf(hero.id) >= HeroStarDataConfig.HeroStarConfigDict[hero.star].selfCardCount;

    public static bool CanExtract(BattleSaveData.HeroData hero) =>
        hero.star == hero.Config.maxStar && Holdings.PiecesOf(hero.id) > 0;

    /// <summary>The coins that all of a hero's pieces are worth.</summary>
    public static int PieceValue(BattleSaveData.HeroData hero) =>
        Holdings.PiecesOf(hero.id) * Config.HERO_PIECE_TO_SEVERANCE[hero.Config.quality - 1];

    /// <summary>The power of the five strongest heroes with their equipment.</summary>
    public static float TotalPower() =>
        Holdings.Heroes.Select(hero => (float)BattleFormula.GetHeroAndEquipPower(hero.id, 0))
            .OrderDescending().Take(Config.BATTLE_MAX_HERO).Sum();
}
