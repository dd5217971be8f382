/*
 * Serves the enemy rows keyed by id; everything that describes an enemy comes from RoleConfig.
 */
namespace Emberway.Game.Data;

/// <summary>A kind of enemy.</summary>
public sealed record EnemyConfig : RoleConfig;

public sealed class EnemyDataConfig()
    : KeyedTable<EnemyDataConfig, int, EnemyConfig>("enemyDataConfig", row => row.id)
{
    public static OrderedDictionary<int, EnemyConfig> EnemyConfigDict => Rows;
}
