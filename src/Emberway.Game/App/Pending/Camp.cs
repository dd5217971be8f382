/*
 * Tells the two sides apart when BattleManager.GetRoles is asked for one.
 */
namespace Emberway.Game.App;

public enum Camp { Us, Enemy }
