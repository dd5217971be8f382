/*
 * Turns a formation's parallel arrays into one entry per enemy: index i of enemyIds also picks
 * from colors and types, which must be at least as long.
 */
namespace Emberway.Game.Battle;

/// <summary>One position of a formation, as the previews show it.</summary>
public readonly record struct EnemyEntry(EnemyConfig Config, ColorType Color, bool IsBoss)
{
    public static IEnumerable<EnemyEntry> Of(int formationId)
    {
        var formation = EnemyFormationDataConfig.EnemyFormationConfigDict[formationId];
        return formation.enemyIds.Select((id, i) => new EnemyEntry(
            EnemyDataConfig.EnemyConfigDict[id], (ColorType)formation.colors[i], formation.types[i] == BattleData.BossEntry));
    }
}
