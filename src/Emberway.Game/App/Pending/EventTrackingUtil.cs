/*
 * Gives callers one static method for each tracked event, and none returns a value that a caller
 * could wait on.
 */
namespace Emberway.Game.App;

public static class EventTrackingUtil { public static void SendCompleteLevelEvent(bool isWin, int levelId, bool isFirst) { }     public static void SendOpenAppEvent() { }
    public static void SendLoadHomePageEvent() { }
    public static void SendIconPageCurrencyEvent(IconPageCurrencyAction action, CurrencyType currencyType, bool isClick, bool isSuccess, float num) { }
}
