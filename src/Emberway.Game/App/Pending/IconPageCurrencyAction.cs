/*
 * Names the action passed to EventTrackingUtil.SendIconPageCurrencyEvent.
 */
namespace Emberway.Game.App;

public enum IconPageCurrencyAction { consumption }
