namespace Emberway.Game.Battle;

/// <summary>Gives the holder buffs whenever it is hit.</summary>
public sealed class UnderAttackAttachingBuff : AttachingBuff
{
    public override void Start() { }
}
