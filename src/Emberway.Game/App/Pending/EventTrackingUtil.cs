namespace Emberway.Game.App;

public static class EventTrackingUtil { public static void SendCompleteLevelEvent(bool isWin, int levelId, bool isFirst) { } }
