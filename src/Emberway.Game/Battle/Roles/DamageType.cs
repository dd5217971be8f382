namespace Emberway.Game.Battle;

/// <summary>The kind of floating text that goes with a hit.</summary>
public enum DamageType
{
    Normal,
    Double,
    Weaken,
    Miss,
    Resistance,
    NoHero,
}
