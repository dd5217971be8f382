/*
 * Raises the holder's resistance to the polarity named by parameter 0, by parameter 1 as a
 * percentage: 30 adds 0.3.
 */
namespace Emberway.Game.Battle;

/// <summary>A chance to shrug off buffs of one polarity.</summary>
public sealed class Resistance : ModifierBuff
{
    protected override float Amount => GetParamLvAdd(1) / 100;

    protected override IEnumerable<string> DesValues => [TextManager.instance.GetBuffStateName(Resisted), Shown(1)];

    private DispelDetermination Resisted => (DispelDetermination)Raw(0);

    protected override void Shift(RoleData holder, float amount)
    {
        // At most one of the two sums changes; a polarity of Cannot changes neither.
        holder.PositiveResistance += Resisted == DispelDetermination.Positive ? amount : 0;
        holder.NegativeResistance += Resisted == DispelDetermination.Negative ? amount : 0;
    }
}
