namespace Emberway.Game.Battle;

/// <summary>A buff that shifts one of its holder's values while it lasts, and takes back exactly what it gave.</summary>
public abstract class ModifierBuff : BaseBuff
{
    private float _applied;

    protected virtual float Amount => GetParamLvAdd(0) / 100;

    public sealed override void End()
    {
        if (!IsEnd)
        {
            Shift(AppendedRole.Data, -_applied);
        }

        base.End();
    }

    public sealed override void Accumulate(BaseBuff buff)
    {
        base.Accumulate(buff);
        End();
        FillDes();
        Start();
    }

    protected sealed override void Act(Role target)
    {
        IsEnd = false;
        Shift(AppendedRole.Data, _applied = Amount);
    }

    protected abstract void Shift(RoleData holder, float amount);
}
