/*
 * Runs the buffs that a role carries, from the rolls that admit one to its return to the pool.
 * AddBuff spends a buff at once, stacks it onto one with the same ID or starts a new entry.
 * BuffTakeEffect then ages the entries by the camp that cast them, and ClearBuff ends what is left
 * when the role leaves. While a round pass walks Buffs, newcomers wait in _willAddBuffs, with
 * _isBuffUpdating as the switch.
 */
namespace Emberway.Game.Battle;

public abstract partial class Role
{
    private readonly List<BaseBuff> _willAddBuffs = [];
    private bool _isBuffUpdating;

    /// <summary><see cref="DestroySelf"/> has run.</summary>
    protected bool HasLeft { get; private set; }

    /// <summary>Takes the buff over: one that does not join the list goes back to the pool.</summary>
    public void AddBuff(BaseBuff buff)
    {
        if (HasLeft || !TakesHold(buff))
        {
            ReferencePool.Release(buff);
            return;
        }

        // A buff of zero rounds does its work in Start and is not listed, so no round pass sees
        // it.
        if (buff.DurationOfRounds == 0)
        {
            buff.Start();
            ReferencePool.Release(buff);
            return;
        }

        if (Buffs.Find(held => held.ID == buff.ID) is { } older)
        {
            older.Accumulate(buff);
            ReferencePool.Release(buff);
        }
        else
        {
            // Adding to Buffs during the round pass would break its enumeration, so a buff started
            // then waits in the second list.
            buff.Start();
            (_isBuffUpdating ? _willAddBuffs : Buffs).Add(buff);
        }

        UpdateBuffIcons();
    }

    public static bool IsBuffHit(int buffActivationOdds) => Rng.Range(0f, 100f) < buffActivationOdds;

    /// <summary>
    /// True lets the buff through: with a resistance of 0.25, draws from 0.25 upwards pass.
    /// </summary>
    public bool IsBuffNotResistance(DispelDetermination determination) => determination switch
    {
        DispelDetermination.Positive => Rng.Range(0f, 1f) >= Data.PositiveResistance,
        DispelDetermination.Negative => Rng.Range(0f, 1f) >= Data.NegativeResistance,
        _ => true,
    };

    /// <summary>One round passes for the buffs that <paramref name="camp"/> has cast on this role.</summary>
    public void BuffTakeEffect(Camp camp)
    {
        List<BaseBuff> ended = [];
        _isBuffUpdating = true;
        foreach (var buff in Buffs.Where(buff => buff.SourceCamp == camp))
        {
            if (!buff.IsEnd)
            {
                buff.Update();
            }

            if (buff.IsEnd)
            {
                ended.Add(buff);
            }
        }

        // Newcomers join after the walk, so the pass that brought them does not update them.
        Buffs.AddRange(_willAddBuffs);
        _willAddBuffs.Clear();
        _isBuffUpdating = false;

        // A later buff of this pass may have stacked onto an ended one, whose change is then in force again.
        ended.RemoveAll(buff => !buff.IsEnd);
        Buffs.RemoveAll(ended.Contains);
        ended.ForEach(ReferencePool.Release);
        UpdateBuffIcons();
    }

    public void ClearBuff()
    {
        foreach (var buff in Buffs)
        {
            buff.End();
            ReferencePool.Release(buff);
        }

        Buffs.Clear();
        UpdateBuffIcons();
    }

    public void UpdateBuffIcons() => View.ShowBuffs(Buffs.FindAll(buff => buff.Icon != SkillVisuals.None));

    private bool TakesHold(BaseBuff buff)
    {
        if (buff.ColorDetermination != ColorType.Default && buff.ColorDetermination != ColorType)
        {
            return false;
        }

        var hits = IsBuffHit(buff.ActivationOdds);
        if (IsBuffNotResistance(buff.DispelDetermination))
        {
            return hits;
        }

        // With zero damage the base method changes neither shield nor hit points; the call is
        // there to report the resistance.
        UnderAttack(0, DamageType.Resistance);
        return false;
    }
}
