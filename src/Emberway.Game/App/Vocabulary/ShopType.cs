/*
 * Numbers the shops from 1; Default is -1, so an unset field, 0, matches no member.
 */
namespace Emberway.Game.App;

public enum ShopType
{
    Default = -1,
    WanderingShop = 1,
    AdventureShop = 2,
    DismissShop = 3,
}
