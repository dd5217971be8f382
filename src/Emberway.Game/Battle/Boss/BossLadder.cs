namespace Emberway.Game.Battle;

/// <summary>The daily boss's bars of hit points, one for each level from the one it starts at.</summary>
public sealed class BossLadder(EnemyConfig boss, int firstLevel = 1, int star = 1)
{
    public int MaxHpAfter(int levelsDestroyed) =>
        BattleFormula.GetProperty(boss.hpBase, firstLevel + levelsDestroyed, boss.lvUpFactor1, boss.lvUpFactor2, star);

    /// <summary>The levels that a total of damage destroys, and what it leaves in the next one.</summary>
    public (int Levels, int RestHurt) Climb(int hurt)
    {
        var levels = 0;
        while (hurt >= MaxHpAfter(levels))
        {
            hurt -= MaxHpAfter(levels++);
        }

        return (levels, hurt);
    }
}
