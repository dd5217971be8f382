namespace Emberway.Game.Battle;

/// <summary>Single-target skills are drawn to the holder.</summary>
public sealed class Taunt : ModifierBuff
{
    protected override void Shift(RoleData holder, float amount) => holder.Taunt += amount;
}
