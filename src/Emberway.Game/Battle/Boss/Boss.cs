/*
 * Runs a boss whose CurHp climbs from 0 as it takes damage. UnderAttack adds each hit, and
 * UpdateLevel takes over when a bar is full, raising the level and queuing one fill of the bar per
 * level. OnValueChanged then plays those fills one after another, driven by the bar's own change
 * event. Apart from this, IsBulletTarget counts the bullets that reach the weak column, and
 * NextRound spends that count to decide whether the boss acts.
 */
namespace Emberway.Game.Battle;

/// <summary>The daily boss. It cannot die: its hit points count the damage taken, and each full bar makes it stronger.</summary>
public sealed class Boss : Enemy
{
    private const int BulletsThatStagger = 3;
    private const float FullBarSeconds = 0.5f;
    private const float TextSpread = 20;

    // The weak spot's mark stands on the road at the boss's feet, above the column it names.
    private const float WeakMarkHeight = 16;

    private readonly BossView _view;
    /// <summary>
    /// Levels gained in this fight, on top of Level.
    /// </summary>
    private int _addLevel;
    /// <summary>
    /// Bullets on the weak column since the last NextRound.
    /// </summary>
    private int _weakAttackCount;
    /// <summary>
    /// Full fills of the bar still to play. While it is above 0, hits leave the bar to the running
    /// animation.
    /// </summary>
    private int _hpProMaxAnimCount;

    private Boss(BossView view, int color, int width, int level, int star, int skillCd)
        : base(view, level, star, color, width, row: 1, col: 3, skillCd) => _view = view;

    /// <summary>The board column under the mark.</summary>
    public int WeakCol { get; private set; } = -1;

    public override Node RoleTrans => Go.Body;

    private ProgressBar HpPro => _view.HpPro;

    public static Boss CreateBoss(int enemyId, int color, int width, int level, int star, int skillCd)
    {
        var boss = new Boss(new BossView(), color, width, level, star, skillCd) { Data = { ID = enemyId } };
        boss.Init(enemyId);
        // Has to follow Init, so that the count of damage starts at 0 whatever Init has set.
        boss.HpPro.Value = boss.Data.CurHp = 0;
        boss.HpPro.Changed += boss.OnValueChanged;
        boss.CreateWeakPoint();
        boss.ShowProgress();
        return boss;
    }

    /// <summary>
    /// Asking has a side effect: a yes for the weak column counts as a hit, so ask once per bullet.
    /// </summary>
    public override bool IsBulletTarget(int col)
    {
        var isReached = base.IsBulletTarget(col);
        _weakAttackCount += isReached && col == WeakCol ? 1 : 0;
        return isReached;
    }

    public override IEnumerator NextRound()
    {
        (var hits, _weakAttackCount) = (_weakAttackCount, 0);
        // Enough weak hits cost the boss its whole round: the mark moves and the base round is not
        // run.
        if (hits >= BulletsThatStagger)
        {
            CreateWeakPoint();
            _view.Skeleton.Shake(10, 0.5f);
        }
        else
        {
            yield return base.NextRound();
        }
    }

    public override void UnderAttack(int damage, DamageType textType)
    {
        // Reduced first, so the fight's total and the bar both count the damage that really lands.
        damage = Reduced(damage);
        Battle.BossHurtTotal += damage;
        if (CurHp + damage >= OriginHp)
        {
            UpdateLevel(damage);
        }
        else
        {
            Data.CurHp += damage;
            if (_hpProMaxAnimCount == 0)
            {
                // The time follows the distance: a quarter of the bar takes 0.125 seconds.
                RunBarTo(CurHp, (CurHp - HpPro.Value) / HpPro.Max);
            }
        }

        ShowProgress();
        ShowHit(damage, textType);
    }

    public void CreateWeakPoint()
    {
        // The bounds turn enemy columns into board columns, two to one: with Col 3 and Width 8
        // they are 1 and 5, giving columns 1 to 4.
        var (first, end, before) = ((Col - 1) / 2, (Width + Col - 1) / 2, WeakCol);
        // Draws again until the column changes. With a single column to choose from it stops after
        // one draw, as it would otherwise never end.
        do
        {
            WeakCol = Rng.Range(first, end);
        }
        while (WeakCol == before && end - first > 1);

        var panel = Battle.enemyPanel;
        _view.Weakness.At(2 * Battle.UnitEnemyPanelWidth * WeakCol - panel.Width / 2 + _view.Weakness.Width / 2, WeakMarkHeight);
    }

    public void UpdateLevel(int damage)
    {
        var total = CurHp + damage;
        // OriginHp grows inside the loop, so each pass measures against the new level's bar. With
        // bars of 100 and then 120, a total of 250 gains two levels and leaves 30.
        while (total >= OriginHp)
        {
            total -= OriginHp;
            var (hp, atk, def) = BattleFormula.GetStats(EnemyDataConfig.EnemyConfigDict[ID], Level + ++_addLevel, Star);

            // What buffs have added stays added, because their end will take it away again.
            (Data.CurAtk, Data.CurDef) = (atk + CurAtk - OriginAtk, def + CurDef - OriginDef);
            (Data.OriginHp, Data.OriginAtk, Data.OriginDef) = (hp, atk, def);
            _hpProMaxAnimCount++;
        }

        (Data.CurHp, HpPro.Max) = (total, OriginHp);
        // The rest of the bar is shared among the waiting fills: at 40% with two to play, this one
        // takes 0.3 of the full time, or 0.15 seconds.
        RunBarTo(HpPro.Max, (1 - HpPro.Fraction) / _hpProMaxAnimCount);
    }

    /// <summary>A hit worth several levels shows as that many quick fills, and then the damage left over.</summary>
    public void OnValueChanged(float value)
    {
        // The tolerance accepts an animated value that ends just short of full.
        if (_hpProMaxAnimCount > 0 && HpPro.Fraction >= 0.999f)
        {
            // Counted down before the bar is emptied. With fills left the bar runs to the top
            // again; the last one ends at CurHp, which includes hits taken meanwhile.
            var runsLeft = --_hpProMaxAnimCount;
            HpPro.Value = 0;
            RunBarTo(runsLeft > 0 ? HpPro.Max : CurHp, runsLeft > 0 ? 1f / runsLeft : CurHp / HpPro.Max);
        }
    }

    /// <summary>
    /// Answers yes for every talent id, whatever the boss's level or star.
    /// </summary>
    protected override bool Knows(int talentId) => true;

    protected override Vector2 TextPoint() => TextPoint(TextSpread);

    private void RunBarTo(float value, float share) => HpPro.AnimateTo(value, share * FullBarSeconds);

    private void ShowProgress() => _view.ShowProgress(_addLevel + 1, CurHp, OriginHp);
}
