/*
 * Serves as the scope for PageName, which names the popup's pages.
 */
namespace Emberway.Game.App;

public class UIPopup_Business { public enum PageName { WarOrder, MoonCard, Crusade, Supply, ReturnGift, Gold } }
