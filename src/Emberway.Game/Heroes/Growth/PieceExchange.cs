using Hero = Emberway.Game.Data.BattleSaveData.HeroData;

namespace Emberway.Game.Heroes;

/// <summary>Heroes who have all their stars trade the pieces they no longer need for coins.</summary>
public static class PieceExchange
{
    public static List<Hero> Heroes() => Holdings.Heroes.FindAll(HeroGrowth.CanExtract);

    public static int Worth(IEnumerable<Hero> heroes) => heroes.Sum(HeroGrowth.PieceValue);

    /// <summary>Takes the heroes' pieces and grants their worth through the reward popup.</summary>
    /// <param name="granted">Runs once the coins are granted.</param>
    public static void Exchange(IReadOnlyCollection<Hero> heroes, Action? granted = null)
    {
        if (heroes.Count == 0)
        {
            return;
        }

        var rewards = new UIPopup_Reward.RewardsUIData { GetAwardCallback = granted };
        rewards.AddReward(ItemType.Currency, (int)CurrencyType.SeveranceCoin, Worth(heroes));
        foreach (var hero in heroes)
        {
            FrequentSaveData.instance.AddHeroPiece(hero.id, -Holdings.PiecesOf(hero.id));
        }

        UIManager.GetInstance().ShowUI(UIConst.UIPopup_Reward, rewards);
        RedPointManager.GetInstance().UpdateResult(RedPointManager.RedPointState.ExtractHeroPiece);
    }
}
