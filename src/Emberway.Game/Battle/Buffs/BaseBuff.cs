using System.Globalization;

namespace Emberway.Game.Battle;

/// <summary>One row of the buff table on one role. All damage, healing and stat changes of skills are buffs.</summary>
public abstract class BaseBuff : IReference
{
    private BuffConfig _row = null!;

    public int ID => _row.id;
    public BuffType BuffType => (BuffType)_row.buffType;
    public DispelDetermination DispelDetermination => (DispelDetermination)_row.dispelDetermination;
    public ColorType ColorDetermination => (ColorType)_row.colorDetermination;
    public string Name => TextManager.instance.GetText(_row.name);
    /// <summary>Filled when the buff takes hold; only the kinds that recompute themselves on stacking fill it again.</summary>
    public string Des { get; private set; } = "";
    public string Icon => _row.icon;
    public int ActivationOdds => _row.activationOdds;
    public float[] BuffParams => _row.buffParams;
    public float[] BuffValueAdds => _row.buffValueAdds;
    public int MaxStacks => _row.maxStacks;
    public string Performance => _row.performance;

    /// <summary>0 acts once; a negative number never runs out.</summary>
    public int DurationOfRounds => _row.durationOfRounds;

    public virtual bool IsUpdateTakeEffect => false;

    public int Level { get; private set; }
    public bool IsEnd { get; protected set; }
    public int CurStacks { get; private set; }
    public int CurRounds { get; private set; }

    /// <summary>None for a supply's buff.</summary>
    public SkillEntity? Source { get; private set; }

    /// <summary>The buff ticks in the pass of the side that cast it.</summary>
    public Camp SourceCamp { get; private set; }

    public Role AppendedRole { get; private set; } = null!;

    /// <summary>What the description's placeholders are filled with.</summary>
    protected virtual IEnumerable<string> DesValues => BuffParams.Select((_, index) => Shown(index));

    public void Init(BuffConfig config, SkillEntity? source, int level, Role target)
    {
        (_row, Source, Level, AppendedRole) = (config, source, level, target);
        (IsEnd, CurStacks, CurRounds, SourceCamp) = (false, 1, config.durationOfRounds, source?.Owner.Camp ?? Camp.Us);
        FillDes();
    }

    public void Clear() => Source = null;

    public float GetParamLvAdd(int idx)
    {
        if (BuffParams.TryGetValue(idx, out var value) && BuffValueAdds.TryGetValue(idx, out var perLevel))
        {
            return value + perLevel * (Level - 1);
        }

        Log.Error("Buff数据格式错误: buff id -> " + ID);
        return 0;
    }

    /// <summary>The buff takes hold.</summary>
    public virtual void Start() => TakeEffect(AppendedRole);

    /// <summary>One round passes.</summary>
    public void Update()
    {
        if (CurRounds == 0)
        {
            End();
            return;
        }

        if (IsUpdateTakeEffect)
        {
            TakeEffect(AppendedRole);
        }

        if (CurRounds > 0 && --CurRounds == 0)
        {
            End();
        }
    }

    public virtual void End() => IsEnd = true;

    public void TakeEffect(Role target)
    {
        if (Performance != SkillVisuals.None)
        {
            var at = SkillVisuals.IsMark(Performance) ? target.GetMarkPosition() : target.GetPosition();
            SkillPerformanceUtil.PlayEndEffect(SkillEffectEndType.Fix, Performance, default, at, delay: 0);
        }

        if (SkillVisuals.Voice(_row.sound, ResourceUtil.GetBuffVoice) is { } voice)
        {
            AudioUtil.Play(AudioUtil.SoundCategory.SkillSound, voice);
        }

        Act(target);
    }

    /// <summary>Merges in another copy of the same buff. A supply's copy adds a stack but renews nothing.</summary>
    public virtual void Accumulate(BaseBuff buff)
    {
        CurStacks += CurStacks < MaxStacks ? 1 : 0;
        if (buff.Source is { } source)
        {
            (Source, Level, CurRounds) = (source, source.Level, buff.DurationOfRounds);
        }
    }

    protected abstract void Act(Role target);

    /// <summary>The first parameter, as a percentage of <paramref name="whole"/>.</summary>
    protected int PercentOf(int whole, float plus = 0) => BattleFormula.Floor(plus + GetParamLvAdd(0) / 100 * whole);

    protected string Shown(int idx) => Math.Abs(GetParamLvAdd(idx)).ToText();

    /// <summary>A parameter as the table gives it. A missing one counts as 0, as in <see cref="GetParamLvAdd"/>.</summary>
    protected float Raw(int idx)
    {
        if (BuffParams.TryGetValue(idx, out var value))
        {
            return value;
        }

        Log.Error("Buff数据格式错误: buff id -> " + ID);
        return 0;
    }

    /// <summary>A template is filled only when there is something to fill it with.</summary>
    protected void FillDes()
    {
        var template = TextManager.instance.GetText(_row.des);
        string[] values = [.. DesValues];
        Des = values.Length == 0 ? template : string.Format(CultureInfo.InvariantCulture, template, values);
    }
}
