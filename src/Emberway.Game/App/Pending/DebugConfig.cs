/*
 * Answers false when asked for simple mode, with no stored state.
 */
namespace Emberway.Game.App;

public static class DebugConfig { public static bool IsSimple => false; }
