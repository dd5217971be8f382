/*
 * Says which battle to start and carries the ids that BattleData.Of looks up. The constructor
 * chosen decides the type, and a single number means a boss team, not a level.
 */
namespace Emberway.Game.Battle;

public enum BattleType
{
    /// <summary>
    /// Has to stay the zero value, because the constructor without parameters does not set the
    /// type.
    /// </summary>
    Normal,
    Survival,
    Boss,
}

/// <summary>The request for a battle.</summary>
public sealed class BattleUIContext : UIContext
{
    /// <summary>The next campaign level, as it stands now.</summary>
    public BattleUIContext() => IntValue = BattleSaveData.instance.Data.levelId;

    public BattleUIContext(int layerId, int gridId, int gridIdx) =>
        (BattleType, LayerId, GridId, GridIdx) = (BattleType.Survival, layerId, gridId, gridIdx);

    public BattleUIContext(int bossTeamId) => (BattleType, IntValue) = (BattleType.Boss, bossTeamId);

    public BattleType BattleType { get; }
    public int LayerId { get; }
    public int GridId { get; }
    public int GridIdx { get; }
    /// <summary>
    /// Shares IntValue with BossTeamId, so BattleType decides which of the two is meaningful.
    /// </summary>
    public int LevelId => IntValue;
    public int BossTeamId => IntValue;
}
