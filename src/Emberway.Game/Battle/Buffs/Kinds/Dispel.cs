/*
 * Ends buffs through their own End, in list order, so that each kind can undo its effect.
 */
namespace Emberway.Game.Battle;

/// <summary>Ends the holder's first few buffs of one polarity.</summary>
public sealed class Dispel : BaseBuff
{
    protected override IEnumerable<string> DesValues => [TextManager.instance.GetBuffStateName(Dispelled), $"{Math.Abs(Count)}"];

    private DispelDetermination Dispelled => (DispelDetermination)Raw(0);

    private int Count => (int)GetParamLvAdd(1);

    protected override void Act(Role target)
    {
        // Parameter 1 grows with the level and loses its fraction; zero or less ends nothing.
        foreach (var buff in AppendedRole.Buffs.Where(buff => buff.DispelDetermination == Dispelled).Take(Count))
        {
            buff.End();
        }
    }
}
