namespace Emberway.Game.Battle;

/// <summary>The damage of a boss fight, and the boss as it stood at the start.</summary>
public sealed class BossSettlementUIData(int hurtTotal, int bossId, int bossLevel, int bossStar) : UIContext
{
    public int HurtTotal => hurtTotal;
    public int BossId => bossId;
    public int BossLevel => bossLevel;
    public int BossStar => bossStar;
}
