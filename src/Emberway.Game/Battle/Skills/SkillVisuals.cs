namespace Emberway.Game.Battle;

/// <summary>How the tables name visuals and voices.</summary>
public static class SkillVisuals
{
    /// <summary>The name of no visual, no icon and no voice.</summary>
    public const string None = "0";

    /// <summary>The visuals of a stat that rises or falls, which play by the role's marks rather than on its face.</summary>
    public static bool IsMark(string performance) => performance is "power-up" or "power-down";

    /// <summary>A colour as the names of the casting glows spell it.</summary>
    public static string? ColorName(ColorType color) => color switch
    {
        ColorType.Red => "hong",
        ColorType.Green => "lv",
        ColorType.Blue => "lan",
        ColorType.Yellow => "huang",
        ColorType.Purple => "zi",
        _ => null,
    };

    /// <summary>The voice, if it has arrived. One that the preload missed is fetched for the next time.</summary>
    public static AudioClip? Voice(string name, Action<string, Action<AudioClip?>> load)
    {
        var voices = AssetsUtils.BattleAudioClipDict;
        if (name is not ("" or None) && voices.TryAdd(name, null))
        {
            load(name, loaded => voices[name] = loaded);
        }

        return voices.GetValueOrDefault(name);
    }
}
