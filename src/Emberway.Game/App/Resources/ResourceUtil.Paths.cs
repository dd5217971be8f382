/*
 * Maps each kind of UI picture to the beginning of its address. GetUISprite looks the kind up here
 * and appends the caller's value, then Sprite adds the root and the extension. The lookup is a
 * plain index, so an enumeration member without an entry throws KeyNotFoundException, and the two
 * lists must grow together.
 */
namespace Emberway.Game.App;

public static partial class ResourceUtil
{
    public enum UIPathEnum
    {
        CurrencyIcon,
        EquipmentIcon,
        HeroColorType,
        HeroTopTypeIcon,
        HeroQuality,
        ItemQualityBg,
        ItemIcon,
        SkillIcon,
        BuffIcon,
        SupplyIcon,
        HeroTypeIcon,
        ShowHeroBg,
        ShowHeroBottom,
        ShowHeroRavity,
        ShowHeroQuality,
    }

    /// <summary>
    /// A prefix ending in an underscore takes the tail of a file name, one ending in a slash the
    /// whole name: ItemIcon with 12 gives UI/Images/ItemIcons/item_12.
    /// </summary>
    public static IReadOnlyDictionary<UIPathEnum, string> PathDict { get; } = new Dictionary<UIPathEnum, string>
    {
        [UIPathEnum.CurrencyIcon] = "UI/Images/Currency/currency_",
        [UIPathEnum.EquipmentIcon] = "UI/Images/Equipment/",
        [UIPathEnum.HeroColorType] = "UI/Images/HeroDetail/ui_hero_color_",
        [UIPathEnum.HeroTopTypeIcon] = "UI/Images/HeroTypeIcon/heroColor_",
        [UIPathEnum.HeroQuality] = "UI/Images/HeroDetail/ui_quality_",
        [UIPathEnum.ItemQualityBg] = "UI/Images/ItemQualityBgs/bg_",
        [UIPathEnum.ItemIcon] = "UI/Images/ItemIcons/item_",
        [UIPathEnum.SkillIcon] = "UI/Images/SkillIcons/skill_",
        [UIPathEnum.BuffIcon] = "UI/Images/BuffIcons/",
        [UIPathEnum.SupplyIcon] = "UI/Images/SupplyIcons/",
        [UIPathEnum.HeroTypeIcon] = "UI/Images/HeroDetail/ui_heroType_",
        [UIPathEnum.ShowHeroBg] = "UI/Images/RecruitShowHero/qualityBg_",
        [UIPathEnum.ShowHeroBottom] = "UI/Images/RecruitShowHero/showBg_",
        [UIPathEnum.ShowHeroRavity] = "UI/Images/RecruitShowHero/ravity_",
        [UIPathEnum.ShowHeroQuality] = "UI/Images/RecruitShowHero/quality_",
    };
}
