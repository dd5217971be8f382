namespace Emberway.Game.Battle;

/// <summary>A buff's polarity.</summary>
public enum DispelDetermination
{
    Cannot,
    Positive,
    Negative,
}
