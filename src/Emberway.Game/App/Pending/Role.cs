/*
 * Describes one fighter as BattleManager hands it out, with its id, destroyed flag and rage.
 */
namespace Emberway.Game.App;

public class Role { public bool IsDestroy { get; set; } public int ID { get; set; } public int CurRage { get; set; } public int OriginRage { get; set; } public Node RoleTrans => new(); public void AddRage(int rage, float showDelay) { } }
