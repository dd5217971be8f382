/*
 * Gives callers fixed points at which to report app starts, page loads, level results and icon
 * actions. The bodies are empty, so a call has no effect, but its arguments are still evaluated by
 * the caller.
 */
namespace Emberway.Game.Services;

/// <summary>Marks the moments that analytics would care about. The hooks send nothing, on purpose.</summary>
public static partial class EventTrackingUtil
{
    public static void SendOpenAppEvent() { }

    public static void SendLoadHomePageEvent() { }

    public static void SendCompleteLevelEvent(bool isSuccess, int level, bool isFirst) { }

    public static void SendIconPageADEvent(
        IconPageAdEventId adEventId, bool isClick, bool isSuccess, IconPageFromType iconPageFromType)
    { }

    public static void SendIconPageCurrencyEvent(
        IconPageCurrencyAction action, CurrencyType currencyType, bool isClick, bool isSuccess, float num)
    { }

    public static void SendIconPagePayEvent(PayItemId payItemId, bool isClick, bool isSuccess) { }
}
