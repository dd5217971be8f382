namespace Emberway.Engine.Audio;

/// <summary>How loud a sound is meant to be beside the others; a recipe names its class and is made that loud.</summary>
public enum SoundClass
{
    /// <summary>A click, a popup, a card turned: heard all the time, so it stays out of the way.</summary>
    Interface,

    /// <summary>What the board and the fight say every moment: gems, swaps, bullets, hits, buffs.</summary>
    Event,

    /// <summary>Skills, rewards, victory, defeat, a level gained.</summary>
    Moment,

    /// <summary>Background music, measured over the whole loop.</summary>
    Music,
}

public static class SoundClasses
{
    /// <summary>In LUFS: the loudest 100 ms of an effect, the whole of a piece of music.</summary>
    public static float Target(this SoundClass kind) => kind switch
    {
        SoundClass.Interface => -20,
        SoundClass.Event => -18,
        SoundClass.Moment => -16,
        _ => -23,
    };

    /// <summary>
    /// How far the peak may rise over that loudness, in dB. Big moments meet each other in a busy battle, and noise
    /// bursts hide the shaving, so theirs is held closest.
    /// </summary>
    public static float MostCrest(this SoundClass kind) => kind switch
    {
        SoundClass.Interface => 10,
        SoundClass.Event => 9,
        SoundClass.Moment => 7,
        _ => 12,
    };
}
