namespace Emberway.Game.Battle;

/// <summary>Changes defence by a percentage of its base, for each stack.</summary>
public sealed class DefChange : ModifierBuff
{
    protected override float Amount => CurStacks * PercentOf(AppendedRole.OriginDef);

    protected override void Shift(RoleData holder, float amount) => holder.CurDef += (int)amount;
}
