namespace Emberway.Game.Battle;

/// <summary>Changes attack by a percentage of its base, for each stack.</summary>
public sealed class AtkChange : ModifierBuff
{
    protected override float Amount => CurStacks * PercentOf(AppendedRole.OriginAtk);

    protected override void Shift(RoleData holder, float amount) => holder.CurAtk += (int)amount;
}
