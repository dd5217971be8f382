/*
 * Gives screens their names, and through them ties three things together: the class, its asset and
 * the requests to show it. Views looks up a field here by each screen class's name and registers
 * the class under "UI/Prefabs/" plus the field's text; UIManager then loads, caches and hides
 * screens by that text. A new screen therefore needs a constant whose identifier equals its class
 * name, or Views skips the class without a word. The fields must stay public and const, because
 * the lookup sees public fields only and reads their raw constant value.
 */
namespace Emberway.Game.UI;

/// <summary>
/// The names that screens are shown by. A constant is named as its screen's class; its text is the asset's name.
/// </summary>
public static class UIConst
{
    /// <summary>
    /// The capitals are part of the name: the lookup by class name is case-sensitive, so a constant
    /// called UIView_Main would not match the class UIVIEW_Main.
    /// </summary>
    public const string UIVIEW_Main = "UIVIEW_Main";
    /// <summary>
    /// Here identifier and text differ. The class UIView_Guide is found by the identifier but
    /// registered as "UI/Prefabs/UIView_GuideUI", so callers must pass this constant; the class
    /// name, as nameof would give it, leads to no registered asset.
    /// </summary>
    public const string UIView_Guide = "UIView_GuideUI";
    public const string UIPopup_LevelInfo = "UIPopup_LevelInfo";
    public const string UIPopup_HeroDetail = "UIPopup_HeroDetail";
    public const string UIPopup_Settlement = "UIPopup_Settlement";
    public const string UIPopup_TeamConfig = "UIPopup_TeamConfig";
    public const string UIPopup_Recruit = "UIPopup_Recruit";
    public const string UIPopup_ItemInfo = "UIPopup_ItemInfo";
    public const string UIPopup_EquipType = "UIPopup_EquipType";
    public const string UIPopup_Income = "UIPopup_Income";
    public const string UIPopup_EquipEnchant = "UIPopup_EquipEnchant";
    public const string UIPopup_HeroUpStarDetail = "UIPopup_HeroUpStarDetail";
    public const string UIPopup_Reward = "UIPopup_Reward";
    public const string UIPopup_HeroUpStarOneKey = "UIPopup_HeroUpStarOneKey";
    public const string UIPopup_Pause = "UIPopup_Pause";
    public const string UIPopup_Task = "UIPopup_Task";
    public const string UIPopup_Shop = "UIPopup_Shop";
    public const string UIPopup_BountyTask = "UIPopup_BountyTask";
    public const string UIPopup_SendHero = "UIPopup_SendHero";
    public const string UIPopup_Confirm = "UIPopup_Confirm";
    public const string UIPopup_Survival = "UIPopup_Survival";
    public const string UIPopup_SurvivalSelect = "UIPopup_SurvivalSelect";
    public const string UIPopup_SurvivalSupply = "UIPopup_SurvivalSupply";
    public const string UIPopup_SurvivalSupplyDisplay = "UIPopup_SurvivalSupplyDisplay";
    public const string UIPopup_SurvivalHeroDisplay = "UIPopup_SurvivalHeroDisplay";
    public const string UIPopup_UniversalDialog = "UIPopup_UniversalDialog";
    public const string UIPopup_Boss = "UIPopup_Boss";
    public const string UIPopup_BossSettlement = "UIPopup_BossSettlement";
    public const string UIPopup_Debug = "UIPopup_Debug";
    public const string UIPopup_HeroUpgrade = "UIPopup_HeroUpgrade";
    public const string UIPopup_Loading = "UIPopup_Loading";
    public const string UIPopup_Extract = "UIPopup_Extract";
    public const string UIPopup_Reset = "UIPopup_Reset";
    public const string UIPopup_Ad = "UIPopup_Ad";
    public const string UIPopup_BattleHelp = "UIPopup_BattleHelp";
    public const string UIPopup_FirstPay = "UIPopup_FirstPay";
    public const string UIPopup_Business = "UIPopup_Business";
    public const string UIPopup_PayWarOrder = "UIPopup_PayWarOrder";
    public const string UIPopup_SuperGift = "UIPopup_SuperGift";
    public const string UIPopup_SevenDayTarget = "UIPopup_SevenDayTarget";
    public const string UIPopup_SevenDayLogin = "UIPopup_SevenDayLogin";
    public const string UIPopup_Lack = "UIPopup_Lack";
    public const string UITip_RoleInfo = "UITip_RoleInfo";
    public const string UITip_Normal = "UITip_Normal";
}
