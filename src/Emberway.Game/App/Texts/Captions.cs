namespace Emberway.Game.App;

/// <summary>
/// Joins a caption and its value the way each language writes them: Chinese with a full-width colon and no space,
/// "剩余：3", English with a plain colon and a space, "Left: 3".
/// </summary>
public static class Captions
{
    private static TextManager Texts => TextManager.instance;

    private static bool IsEnglish => Texts.language == "en";

    /// <param name="source">The caption's source text, which is translated.</param>
    public static string Captioned(string source, object value) => Texts.GetText(source) + Colon + value;

    /// <summary>
    /// Like <see cref="Captioned"/>, for the screens that write a plain colon after the simplified Chinese caption,
    /// "等级:1", or a plain colon and a space, "刷新时间: 13:59:56".
    /// </summary>
    public static string PlainCaptioned(string source, object value, bool isSpaced = false) =>
        JoinPlain(Texts.GetText(source), value, isSpaced);

    /// <summary>Like <see cref="PlainCaptioned(string, object, bool)"/>, with a note after the caption: "战力提升（不含装备）:851".</summary>
    /// <param name="note">The note's source text, which is translated.</param>
    public static string PlainCaptioned(string source, string note, object value) =>
        JoinPlain(Noted(Texts.GetText(source), Texts.GetText(note)), value, isSpaced: false);

    /// <summary>Like <see cref="PlainCaptioned(string, object, bool)"/>, for a caption that English reads into its number: "Level 1".</summary>
    public static string Numbered(string source, object value) =>
        IsEnglish ? $"{Texts.GetText(source)} {value}" : PlainCaptioned(source, value);

    /// <summary>
    /// A note in brackets after a name, as the skill and buff tips are given it: "火力全开(LV.1)", "Full Burn (LV.1)".
    /// </summary>
    public static string Aside(string name, string note) => IsEnglish ? $"{name} ({note})" : $"{name}({note})";

    /// <summary>What a figure is, in the language's own brackets: "攻击（基础）", "Attack (base)".</summary>
    public static string Noted(string name, string note) => IsEnglish ? $"{name} ({note})" : $"{name}（{note}）";

    /// <summary>A level mark, "LV.6", the same in every language.</summary>
    public static string Level(int level) => $"LV.{level}";

    private static string Colon => IsEnglish ? ": " : "：";

    private static string JoinPlain(string caption, object value, bool isSpaced) =>
        Texts.language == "cn" ? caption + (isSpaced ? ": " : ":") + value : caption + Colon + value;
}
