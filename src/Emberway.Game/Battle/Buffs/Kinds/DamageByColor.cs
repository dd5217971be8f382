/*
 * Adds to the holder's damage bonus against the colour named by parameter 0; parameter 1 is the
 * percentage, so 20 adds 0.2.
 */
namespace Emberway.Game.Battle;

/// <summary>The holder hits one colour harder.</summary>
public sealed class DamageByColor : ModifierBuff
{
    protected override float Amount => GetParamLvAdd(1) / 100;

    protected override IEnumerable<string> DesValues => [TextManager.instance.GetColorName(TargetColor), Shown(1)];

    private ColorType TargetColor => (ColorType)Raw(0);

    protected override void Shift(RoleData holder, float amount)
    {
        if (TargetColor is >= ColorType.Red and <= ColorType.Purple)
        {
            // The array starts at the first colour, hence the minus one.
            holder.AmplifyDamage[(int)TargetColor - 1] += amount;
        }
    }
}
