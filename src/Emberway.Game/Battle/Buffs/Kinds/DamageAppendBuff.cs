namespace Emberway.Game.Battle;

/// <summary>The holder's hits carry buffs to their targets. Without rounds it gives them to the holder, once.</summary>
public sealed class DamageAppendBuff : AttachingBuff
{
    public override void Start()
    {
        if (DurationOfRounds == 0)
        {
            base.Start();
        }
    }
}
