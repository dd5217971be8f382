namespace Emberway.Game.Services;

/// <summary>What can be bought. The value is the item id that the host knows.</summary>
public enum PayItemId
{
    Default,
    WarOrder,
    MoonCardBase, MoonCardPro,
    Crusade1, Crusade2,
    Gift1, Gift2, Gift3, Gift4, Gift5, Gift6, Gift7, Gift8,
    Gold60, Gold300, Gold680, Gold1280, Gold3280, Gold6480,
    SuperGift1 = 101, SuperGift2, SuperGift3, SuperGift4, SuperGift5, SuperGift6,
    SuperGift7, SuperGift8, SuperGift9, SuperGift10, SuperGift11,
}
