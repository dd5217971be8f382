using static Emberway.Game.App.ResourceUtil;

namespace Emberway.Game.Data;

/// <summary>What all award cells share: the pictures of each kind of award, and where a tap on one leads.</summary>
internal static class AwardLooks
{
    /// <summary>The hero quality whose mark is the jigsaw piece.</summary>
    public const int PieceMark = 0;

    /// <summary>A sprite callback that fills <paramref name="image"/>, if the cell has that part.</summary>
    public static Action<Picture?> Into(Image? image) => picture => image?.Picture = picture;

    /// <summary>Loads an award's ground and icon. An award of no known kind leaves both as they are.</summary>
    public static void Paint(Image? ground, Image? icon, ItemType type, int id)
    {
        switch (type)
        {
            case ItemType.Currency:
                Goods((int)CurrencyDataConfig.GetCurrencyQuality((CurrencyType)id), UIPathEnum.CurrencyIcon, id);
                break;
            case ItemType.BagItem:
                var item = ItemDataConfig.ItemConfigDict[id];
                Goods(item.quality, UIPathEnum.ItemIcon, item.icon);
                break;
            case ItemType.Equip:
                var equip = EquipmentDataConfig.EquipmentConfigDict[id];
                Goods(equip.quality, UIPathEnum.EquipmentIcon, equip.icon);
                break;
            case ItemType.HeroPiece:
                GetUISprite(UIPathEnum.ItemQualityBg, (int)ItemQuality.Orange, Into(ground));
                PaintHead(icon, id);
                break;
            case ItemType.Hero:
                GetFrameSprite(HeroDataConfig.GetHeroColor(id), Into(ground));
                PaintHead(icon, id);
                break;
        }

        void Goods(int quality, UIPathEnum icons, object name)
        {
            GetUISprite(UIPathEnum.ItemQualityBg, quality, Into(ground));
            GetUISprite(icons, name, Into(icon));
        }
    }

    public static void PaintHead(Image? icon, int heroId) =>
        GetRoleHeadSprite(HeroDataConfig.HeroConfigDict[heroId].headIcon, Into(icon), isSmall: true);

    /// <summary>Shows an equipment's colour on its badge, or hides the badge when it has none.</summary>
    public static void PaintColor(Image badge, ColorType color)
    {
        badge.Active = color != ColorType.Default;
        if (badge.Active)
        {
            GetUISprite(UIPathEnum.HeroTopTypeIcon, (int)color, Into(badge));
        }
    }

    /// <summary>Replaces the cell's tap with one that clicks and opens the award's details.</summary>
    public static void SetTap(Button? cell, ItemType type, int id, int count) => cell?.SetClick(() =>
    {
        AudioUtil.Play(AudioUtil.SoundCategory.General, AudioUtil.GENERAL_CLICK);
        ShowDetails(type, id, count);
    });

    public static void ShowDetails(ItemType type, int id, int count)
    {
        if (type == ItemType.Hero)
        {
            var hero = new UIPopup_HeroDetail.HeroDetailUIData([id], idx: 0, callback: null, isPictorial: true);
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_HeroDetail, hero);
        }
        else
        {
            var item = new UIPopup_ItemInfo.ItemInfoUIData
            {
                ItemType = type,
                Id = id,
                Count = count,
                InfoType = ItemInfoType.InfoWithCount,
            };
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_ItemInfo, item);
        }
    }
}
