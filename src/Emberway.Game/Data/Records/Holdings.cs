namespace Emberway.Game.Data;

/// <summary>What the player owns, as the screens ask for it.</summary>
internal static class Holdings
{
    private const float SaveSeconds = 1;

    public static List<BattleSaveData.HeroData> Heroes => BattleSaveData.instance.Data.heroPool;

    public static IEnumerable<BagSaveData.EquipData> IdleEquipment =>
        BagSaveData.instance.Data.Equips.Where(piece => piece.useHeroId == 0);

    public static int NextLevelId => BattleSaveData.instance.Data.levelId;

    public static float Of(CurrencyType currency) => FrequentSaveData.instance.GetCurrency(currency);

    /// <summary>Whether the player can pay that much: never for a price that is not a number.</summary>
    public static bool Covers(CurrencyType currency, float price) => Of(currency) >= price;

    public static void Spend(CurrencyType currency, float amount) =>
        FrequentSaveData.instance.AddCurrency(currency, -amount);

    public static int PiecesOf(int heroId) => FrequentSaveData.instance.GetHeroPieceCount(heroId);

    public static BattleSaveData.HeroData Hero(int heroId) => BattleSaveData.instance.RequireHero(heroId);

    public static BagSaveData.EquipData Equipment(int saveId) => BagSaveData.instance.RequireEquip(saveId);

    public static void SaveHeroes() => BattleSaveData.instance.SaveDelay(SaveSeconds);

    public static void SaveBag() => BagSaveData.instance.SaveDelay(SaveSeconds);
}
