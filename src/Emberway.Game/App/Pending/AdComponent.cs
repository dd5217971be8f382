/*
 * Answers that no ad is loaded, whatever type is asked for.
 */
namespace Emberway.Game.App;

public class AdComponent { public bool IsLoaded(AdType adType) => false; }

public static partial class GameEntryUtil { public static AdComponent AdComponent => new(); }
