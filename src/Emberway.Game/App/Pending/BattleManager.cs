/*
 * Holds the settings of the current battle in one shared node, which the battle's screens and
 * BattlePreload read.
 */
namespace Emberway.Game.App;

public class BattleManager : MonoSingleton<BattleManager>
{
    /// <summary>
    /// The manager is itself the panel, so nodes hung on one hang on the other.
    /// </summary>
    public Node battlePanel => this;
    public BattleType BattleType { get; set; }
    public int BattleID { get; set; }
    public int EnemyCount { get; set; }
    public bool IsGaming { get; set; }
    public bool IsAutoBattle { get; set; }
    public float SkillAniWaitTime { get; set; }
    public float BulletWaitTime { get; set; }
    public void NextRound() { }
    public List<Role> GetRoles(Camp camp) => [];
    public void CreateBullet(ColorType colorType, Vector2 position, int col, int combo) { }
    public bool TouchInHero(Vector2 screenPoint) => false;
    public Role? TouchedHero(Vector2 screenPoint) => null;
    public Role? TouchedEnemy(Vector2 screenPoint) => null;
    public void SelectHero(Vector2 screenPoint) { }
    public void SelectEnemy(Vector2 screenPoint) { }
    /// <summary>
    /// For a Boss battle BattlePreload looks this up in the enemy config, so it must be set before
    /// the preload starts.
    /// </summary>
    public int BossId { get; set; }
    public List<int> EnemyTeams => [];
    public void SetBattleData(BattleUIContext context) { }
    /// <summary>
    /// The callback runs before this method returns.
    /// </summary>
    public void StartBattle(Action callback) => callback();
}
