namespace Emberway.Game.Battle;

/// <summary>A buff whose parameters are the ids of other buffs, which it hands out. The kinds differ in when and to whom.</summary>
public abstract class AttachingBuff : BaseBuff
{
    protected sealed override IEnumerable<string> DesValues =>
        BuffParams.SelectMany(id => BuffDataConfig.BuffConfigDict[(int)id].buffParams).Select(value => value.ToText());

    protected sealed override void Act(Role target)
    {
        foreach (var id in BuffParams)
        {
            target.AddBuff(BuffFactory.Create((int)id, Source, Level, target));
        }
    }
}
