/*
 * Answers whether the survival fight is outdated, which is false.
 */
namespace Emberway.Game.App;
public static class SurvivalRun { public static bool IsFightOutdated => false; }
