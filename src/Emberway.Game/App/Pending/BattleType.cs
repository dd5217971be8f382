/*
 * Decides where BattlePreload looks: Survival changes the hero team, Boss the enemies.
 */
namespace Emberway.Game.App;

public enum BattleType { Normal, Survival, Boss }
