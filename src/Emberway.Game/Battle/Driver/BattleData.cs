/*
 * Turns a battle request into the enemies to spawn, looked up by battle type in the level table,
 * the survival save or the formation table. Normal and survival battles fill EnemyTeams, one
 * formation id per wave. A boss battle leaves it empty and fills the three boss fields instead.
 */
namespace Emberway.Game.Battle;

/// <summary>What a request means in enemies: a formation for each wave, or the one boss.</summary>
public readonly record struct BattleData(
    int[] EnemyTeams, int MobLevel, int BossLevel, int MobStar, int BossStar, int BossId = 0, int BossColor = 0, int BossWidth = 0)
{
    public const int BossEntry = 1;

    public static BattleData Of(BattleUIContext request)
    {
        switch (request.BattleType)
        {
            case BattleType.Normal:
                var level = LevelDataConfig.LevelConfigDict[request.LevelId];
                return new(level.enemyFormationIds, level.enemyLevel, level.enemyLevel, level.mobStar, level.bossStar);
            case BattleType.Survival:
                var run = SurvivalSaveData.instance;
                var cell = run.GetSurvivalEnemyData(request.LayerId, request.GridIdx)!;
                return new([.. cell.teamIds], cell.level, cell.level, run.Data.startMobStar, run.Data.startBossStar);
            default:
                var team = EnemyFormationDataConfig.EnemyFormationConfigDict[request.BossTeamId];
                // The formation must hold a boss entry: types 0, 1, 0 give index 1, which picks
                // the id, colour and width.
                var boss = team.types.IndexOf(BossEntry);
                return new([], MobLevel: 0, BossLevel: 1, MobStar: 0, BossStar: 1,
                    team.enemyIds[boss], team.colors[boss], team.widths[boss]);
        }
    }
}
