/*
 * Carries the battle type to BattleManager.SetBattleData; unset, it reads as Normal.
 */
namespace Emberway.Game.App;

public class BattleUIContext : UIContext
{
    public BattleType BattleType { get; set; }
}
