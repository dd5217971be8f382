/*
 * Numbers the currencies; 21, 22 and 31 are set by hand, so a member inserted earlier shifts only
 * those up to SeveranceCoin.
 */
namespace Emberway.Game.App;

public enum CurrencyType
{
    Default,
    PlayerExp,
    Money,
    Bullion,
    HeroExp,
    HeroAscensionMaterials,
    WeaponAscensionMaterials,
    ExchangeCurrency,
    Radar,
    Gasoline,
    SeveranceCoin,
    RecruitMaterialsNormal = 21,
    RecruitMaterialsGivenColor = 22,
    ActiveValue = 31,
}
