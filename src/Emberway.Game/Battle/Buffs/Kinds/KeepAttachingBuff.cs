namespace Emberway.Game.Battle;

/// <summary>Gives the holder its buffs at once and again in every round.</summary>
public sealed class KeepAttachingBuff : AttachingBuff
{
    public override bool IsUpdateTakeEffect => true;
}
