/*
 * Holds the game's display texts in one language, chosen from the run's options. Init fills one
 * table by id and, unless the language is "cn", a second one by Chinese source text. The name
 * helpers turn a number or an enum value into a Chinese key and pass it to GetText, so they
 * translate like any other text. A key that is not found is logged and returned unchanged, so the
 * caller still has something to show.
 */
using System.Globalization;

namespace Emberway.Game.App;

/// <summary>
/// Translates by the simplified Chinese source text or by id. Its first use must come after the tables have loaded.
/// </summary>
public sealed class TextManager : SingletonBase<TextManager>
{
    public const string MissingTextWarning = "没有找到对应的文本:";

    private const string Invalid = "错误";

    private readonly Dictionary<int, string> _idTextDic = [];
    private readonly Dictionary<string, string> _cnTextDic = [];

    public string language { get; private set; } = "cn";

    public static string GetLanguage() => GetLanguage(Run.Current.Options.Language, Run.Current.Options.Region);

    /// <summary>The same for a system's language and region, also where there is no run yet.</summary>
    public static string GetLanguage(SystemLanguage language, string region) => (language, region) switch
    {
        (SystemLanguage.ChineseTraditional, _) or (SystemLanguage.Chinese, "TW" or "HK" or "MO") => "tw",
        (SystemLanguage.ChineseSimplified or SystemLanguage.Chinese, _) => "cn",
        _ => "en",
    };

    /// <summary>
    /// In "cn" the key already is the text, so it comes back without a lookup and an unknown key
    /// causes no warning.
    /// </summary>
    public string GetText(string keyText) =>
        language == "cn" ? keyText : _cnTextDic.GetValueOrDefault(keyText) ?? Missing(keyText);

    /// <summary>
    /// The id table is filled in every language, "cn" included. An unknown id 7 gives "7" and a
    /// warning.
    /// </summary>
    public string GetText(int key) => _idTextDic.GetValueOrDefault(key) ?? Missing($"{key}");

    /// <summary>
    /// The translation itself is the format string, so its placeholders must not go beyond the
    /// arguments given.
    /// </summary>
    public string GetTextFormat(string key, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, GetText(key), args);

    public string GetFeatureName(int unlockFeatureId) => GetText("功能") + unlockFeatureId;

    public string GetEquipType(int configType) => GetText(configType switch
    {
        1 => "武器",
        2 => "头盔",
        3 => "衣服",
        4 => "鞋子",
        _ => Invalid,
    });

    public string GetQualityName(ItemQuality quality) => GetText(quality switch
    {
        ItemQuality.White => "普通",
        ItemQuality.Green => "优质",
        ItemQuality.Blue => "精良",
        ItemQuality.Purple => "稀有",
        ItemQuality.Orange => "史诗",
        ItemQuality.Red => "传说",
        _ => Invalid,
    });

    /// <summary>
    /// Unlike the helpers that fall back to Invalid, this one throws for Default and for any number
    /// without a name.
    /// </summary>
    public string GetPropertyName(PropertyType id) => GetText(id switch
    {
        PropertyType.Hp => "生命",
        PropertyType.Atk => "攻击",
        PropertyType.Def => "防御",
        PropertyType.AmplifyDamage => "技能伤害增加",
        PropertyType.SkillDamageReduce => "受到技能伤害减少",
        PropertyType.RageReCoverAdd => "怒气恢复速度增加",
        PropertyType.HPReCoverAdd => "生命恢复速度增加",
        PropertyType.MissRate => "闪避率",
        PropertyType.Resistance => "负面抵抗",
        PropertyType.HitRate => "命中率",
        _ => throw new ArgumentOutOfRangeException(nameof(id)),
    });

    public string GetColorName(ColorType color) => GetText(color switch
    {
        ColorType.Default => "无",
        ColorType.Red => "勇敢型",
        ColorType.Green => "灵巧型",
        ColorType.Blue => "聪慧型",
        ColorType.Yellow => "沉稳型",
        ColorType.Purple => "疯狂型",
        _ => Invalid,
    });

    /// <summary>
    /// Ids 100 to 299 read "招募"; 99 and 300 already read "使用".
    /// </summary>
    public string GetItemBtnUseName(int configID) => GetText(configID is >= 100 and < 300 ? "招募" : "使用");

    public string GetBuffStateName(DispelDetermination value) => GetText(value switch
    {
        DispelDetermination.Cannot => "无法驱散",
        DispelDetermination.Positive => "可被正面驱散技能驱散",
        DispelDetermination.Negative => "可被负面驱散技能驱散",
        _ => throw new ArgumentOutOfRangeException(nameof(value)),
    });

    /// <summary>
    /// The label's own text is the key and is overwritten, so run this while the labels still hold
    /// the Chinese source.
    /// </summary>
    public void LocalizationText(IEnumerable<Label> widgets)
    {
        foreach (var widget in widgets)
        {
            widget.Text = GetText(widget.Text);
        }
    }

    /// <summary>
    /// Does nothing, so the language and both tables stay as Init left them.
    /// </summary>
    public override void Reset() { }

    protected override void Init()
    {
        Log.Info("当前系统语言为:" + Run.Current.Options.Language);
        // Must be set before the loop, which picks its column by it.
        language = GetLanguage();
        foreach (var row in TextDataConfig.TextDic.Values)
        {
            // Add throws on a repeated id, so ids must be unique in the table.
            _idTextDic.Add(row.id, language switch { "tw" => row.tw, "en" => row.en, _ => row.cn });
            if (language != "cn")
            {
                // Two rows with the same Chinese text throw here, but only when the language is
                // not "cn".
                _cnTextDic.Add(row.cn, _idTextDic[row.id]);
            }
        }
    }

    private static string Missing(string key)
    {
        Log.Warning(MissingTextWarning + key);
        return key;
    }
}
