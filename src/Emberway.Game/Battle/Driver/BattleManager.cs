namespace Emberway.Game.Battle;

/// <summary>Runs one battle at a time on top of the board. This part is its start and its end.</summary>
public sealed partial class BattleManager : MonoSingleton<BattleManager>
{
    private readonly List<Bullet> _bullets = [];
    private readonly List<Enemy> _enemies = [];
    private readonly List<Hero> _heroes = [];
    private readonly List<SkillEffectEntity> _survivalSupplyEntities = [];

    // Every enemy of the battle, also those that have been pruned and still fade.
    private readonly List<Enemy> _enlisted = [];
    private readonly List<RoleData> _retired = [];

    private BattleUIContext? _context;
    private BattleData _battleData;

    public enum BattleState
    {
        Ready,
        Start,
        Input,
        EnemyAction,
        RollMap,
        End,
    }

    public BattleState State { get; private set; }
    public bool IsGaming { get; private set; }

    /// <summary>From the start of a battle until its board is full and its first wave stands on the road.</summary>
    public bool IsSettingUp { get; private set; }
    public bool IsAutoBattle { get; set; }

    /// <summary>Grows with every start, so that a late callback can tell that its battle is over.</summary>
    public int BattleID { get; set; }

    public BattleType BattleType => _context?.BattleType ?? BattleType.Normal;
    public int BossId => _battleData.BossId;
    public ColorType BossColor => (ColorType)_battleData.BossColor;
    public List<int> EnemyTeams => [.. _battleData.EnemyTeams];

    /// <summary>Dying enemies count until they are pruned.</summary>
    public int EnemyCount => _enemies.Count;

    private static Match3Manager Board => Match3Manager.GetInstance();

    private static bool IsBoardWaitingForInput => Board.CurrentState == typeof(WaitInputState);

    private bool IsInSurvivalRun => BattleType == BattleType.Survival && !SurvivalRun.IsFightOutdated;

    public void SetBattleData(BattleUIContext context) => (_context, _battleData) = (context, BattleData.Of(context));

    /// <param name="callback">Runs when the battle is set up, and must start the board.</param>
    public void StartBattle(Action callback)
    {
        IsSettingUp = true;
        GameView.PrepareBattle();
        AssetsUtils.LoadBattleAssets(() =>
        {
            if (BattleType == BattleType.Survival && SurvivalRun.IsFightOutdated)
            {
                IsSettingUp = false;
                UIManager.GetInstance().JumpToUI(UIManager.JumpUIName.Survival);
                return;
            }

            Begin();
            callback();
        });
    }

    /// <summary>Ends battle and board without a result.</summary>
    public void Abandon()
    {
        EndGame(isSave: false);
        Board.EndGame(false);
    }

    public void RestartGame()
    {
        Abandon();
        StartBattle(Board.StartMatch3);
    }

    /// <param name="isSave">Keeps the wounds and rage of a survival team. Leaving or restarting keeps nothing.</param>
    public void EndGame(bool isSave)
    {
        (IsGaming, IsSettingUp, State, Time.Scale) = (false, false, BattleState.End, 1);
        GameView.EndBattle();
        StopRolling();
        StopAllRoutines();
        TextEffectManager.GetInstance().Clear();
        _bossDisposable?.Stop();

        Drain(_bullets, bullet => bullet.DestroySelf());
        _enemies.Clear();
        _enlisted.RemoveAll(enemy => enemy.IsReleased);
        Drain(_enlisted, enemy => enemy.DestroySelf(isAni: false));
        Drain(_heroes, hero =>
        {
            if (isSave && IsInSurvivalRun)
            {
                SurvivalSaveData.instance.SetHeroData(
                    hero.ID, (float)hero.CurHp / hero.OriginHp, (float)hero.CurRage / hero.OriginRage);
            }

            hero.DestroySelf(isAni: false);
        });
        Drain(_survivalSupplyEntities, ReferencePool.Release);
        Drain(_retired, ReferencePool.Release);

        (_selectEnemy, _isHaveEnemyDestroying) = (null, false);
        SkillAniWaitTime = BulletWaitTime = EnemyDeadTime = 0;
        AssetsUtils.ClearBattleRes();
    }

    public void LoadHero()
    {
        var run = SurvivalSaveData.instance;
        var team = IsInSurvivalRun ? run.Data.heroTeam : BattleSaveData.instance.GetCurTeam();
        heroGroup.ShowEach(team, () => new BattleHeroCard(), (card, id) =>
        {
            _heroes.Add(Hero.CreateHero(id, Camp.Us));
            _heroes[^1].SetHeroCard(card);
        });
        SetHeroGroupLayoutEnable(true);
        foreach (var hero in IsInSurvivalRun ? _heroes : [])
        {
            hero.SetHpPercent(run.GetHeroData(hero.ID).hpPercent);
            hero.SetRagePercent(run.GetHeroData(hero.ID).ragePercent);
        }

        DebugPrintHeroOrder("加载英雄");
    }

    public void DebugPrintHeroOrder(string info) => Log.Info($"{info} 英雄顺序:{string.Concat(_heroes.Select(hero => $"{hero.ID}-"))}");

    internal void Enlist(Enemy enemy) => _enlisted.Add(enemy);

    /// <summary>Clears a role's record now; it goes back to the pool when the battle ends.</summary>
    internal void Retire(RoleData record)
    {
        record.Retire();
        _retired.Add(record);
    }

    private static void Drain<T>(List<T> items, Action<T> dispose)
    {
        items.ForEach(dispose);
        items.Clear();
    }

    private void Begin()
    {
        (State, IsGaming, _wave, BossHurtTotal) = (BattleState.Start, true, 0, 0);
        BattleID++;
        BossCutDown = BattleType == BattleType.Boss ? Config.BOSS_CUTDOWN : 0;
        IsAutoBattle = BattleSaveData.instance.Data.IsAutoBattle;
        TaskUtils.UpdateValueAllService(TaskType.BattleLevel, 1);
        GameView.StartBattle();
        LoadHero();
        RollMap();
        effectBg.Active = false;
        if (IsAutoBattle)
        {
            AutoBattle();
        }

        foreach (var supply in IsInSurvivalRun ? SurvivalSaveData.instance.Data.supplies : [])
        {
            var effectIds = SurvivalDataConfig.SupplyConfigDict[supply.id].effectIds;
            _survivalSupplyEntities.AddRange(effectIds.Select(effectId => SkillEffectEntity.CreateEffect(effectId, supply.level)));
        }
    }

    /// <summary>Ends a battle that was fought out, and shows its result.</summary>
    private void Settle(bool isSuccessful)
    {
        EndGame(isSave: true);
        Board.EndGame(isSuccessful);
        if (BattleType == BattleType.Boss)
        {
            var result = new BossSettlementUIData(BossHurtTotal, BossId, _battleData.BossLevel, _battleData.BossStar);
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_BossSettlement, result);
        }
        else
        {
            var result = new SettlementUIData(
                isSuccessful, BattleType == BattleType.Survival, _context!.LayerId, _context.GridIdx, _context.GridId);
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_Settlement, result);
        }
    }
}
