namespace Emberway.Game.Battle;

/// <summary>Answers every hit on the holder with buffs on the attacker.</summary>
public sealed class FightBack : AttachingBuff
{
    public override void Start() { }
}
