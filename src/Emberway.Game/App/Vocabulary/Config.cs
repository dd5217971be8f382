/*
 * Gathers the game's tuning values by feature, as constants and read-only tables without any
 * logic. Code reads them directly, and a constant is copied into the code that uses it, so other
 * assemblies must be rebuilt after a change. Lists and dictionaries cannot be constants and are
 * built once, when the class is initialised.
 */
using System.Collections.Immutable;

namespace Emberway.Game.App;

/// <summary>Tuning constants. Times are seconds; award texts are "type,id,count" entries joined by "|".</summary>
public static class Config
{
    // Ads
    public const int AD_INCOME_CD_TIME = 600;
    public const int AD_INCOME_COUNT = 3;
    public static readonly ImmutableArray<int> AD_WEIGHTS = [10, 16, 19, 20];
    /// <summary>
    /// Four entries; the third, "1,3,100", is type 1, id 3, count 100.
    /// </summary>
    public const string AD_AWARD = "2,1,1|2,11,1|1,3,100|1,21,1";
    public const string AD_PRECIOUS_AWARD = "1,22,5";
    public const int AWARD_WATCH_AD_COUNT = 5;
    /// <summary>
    /// Five minutes, half of AD_INCOME_CD_TIME.
    /// </summary>
    public const int AWARD_AD_CD_TIME = 300;

    // Events and offers
    public const int SEVEN_TARGET_COUNT = 7;
    public const int SEVEN_TARGET_DAY = 10;
    public const int PRICE_WAR_ORDER = 69;
    public const int PRICE_BASE_MOON_CARD = 30;
    public const int PRICE_PRO_MOON_CARD = 68;
    /// <summary>
    /// Two prices, as many as CRUSADE_PAGE_COUNT and the entries of CRUSADE_AWARD_PAGE; keep the
    /// three in step.
    /// </summary>
    public static readonly ImmutableArray<int> PRICE_CRUSADE_PAGE = [98, 198];
    public const string FIRST_PAY_AWARD = "5,6,1|2,61,1|1,5,200";
    public const int FAVOR_PER_DOLLAR = 1;
    /// <summary>
    /// Id 21 has two entries, 20 and 10, so a reader that keys by id would have to add them up.
    /// </summary>
    public const string BASE_MOON_CARD_AWARD = "1,3,300|1,21,20|1,21,10";
    public const string PRO_MOON_CARD_AWARD = "1,3,680|1,22,30|1,22,15";
    public const int MOON_CARD_TOTAL_DAY = 30;
    public const int WAR_ORDER_POINT_PER_LV = 100;
    public const int WAR_ORDER_DAY_INTERVAL = 30;
    public const int CRUSADE_ONE_PAGE_ITEM_COUNT = 10;
    public const int CRUSADE_PAGE_COUNT = 2;
    public const string CRUSADE_AWARD_PAGE = "1,22,20|1,22,40";

    // Screen and battle
    public const float DESIGN_SCREEN_WIDTH = Screen.Width;
    public const float DESIGN_SCREEN_HEIGHT = Screen.Height;
    public const float MATCH_3_STEP_INTERVAL = 0.2f;
    public const int ENEMY_ROW_MAX = 5;
    public const int ENEMY_COL_MAX = 14;
    public const int BATTLE_MAX_HERO = 5;
    public const int BATTLE_MAX_TEAM = 3;
    public const float RIG_SCALE_ONE = 0.08f;
    public const float RIG_SCALE_ON2E = 0.04f;
    public static readonly Vector2 COLLECT_OBJECT_POS = new(-10000, -10000);

    /// <summary>
    /// Every property but Default has a factor, so looking up Default throws. Enumeration follows
    /// the order written here, which differs from the enum's for HPReCoverAdd.
    /// </summary>
    public static readonly IReadOnlyDictionary<PropertyType, float> POWER_MODULUS_DICT = new OrderedDictionary<PropertyType, float>
    {
        [PropertyType.Hp] = 0.15f,
        [PropertyType.Atk] = 0.35f,
        [PropertyType.Def] = 0.4f,
        [PropertyType.AmplifyDamage] = 1,
        [PropertyType.SkillDamageReduce] = 1,
        [PropertyType.RageReCoverAdd] = 1,
        [PropertyType.MissRate] = 1,
        [PropertyType.Resistance] = 1,
        [PropertyType.HPReCoverAdd] = 1,
        [PropertyType.HitRate] = 1,
    };

    /// <summary>By [bullet colour - 1][enemy colour - 1].</summary>
    public static readonly ImmutableArray<ImmutableArray<float>> DAMAGE_COLOR_COEFFICIENT =
    [
        [1, 2, 0.5f, 1, 1],
        [0.5f, 1, 2, 1, 1],
        [2, 0.5f, 1, 1, 1],
        [1, 1, 1, 0.5f, 2],
        [1, 1, 1, 2, 0.5f],
    ];

    // Heroes and equipment
    public const int AT_LEAST_S_TIMES = 80;
    /// <summary>
    /// One day, in seconds.
    /// </summary>
    public const int FREE_RECRUIT_TIME = 86400;
    public const int COLOR_RECRUIT_CHANGE_TIME = 86400;
    /// <summary>
    /// Being a constant, it settles any if on it at build time.
    /// </summary>
    public const bool IS_TURNOVER_SYNC = true;
    public const float EQUIP_COLOR_ADD = 1.3f;
    public const int EQUIP_MATERIAL_EXP = 100;
    public const int EQUIP_EXP_COST_PER_POINT = 10;
    public const int FALL_BACK_MIN_HERO_LV = 6;
    public static readonly ImmutableArray<int> HERO_PIECE_TO_SEVERANCE = [1, 5, 25];
    public const int ONE_HERO_PIECE_COUNT = 60;

    /// <summary>
    /// Enumerates in the order written: the materials first, then the money.
    /// </summary>
    public static readonly IReadOnlyDictionary<CurrencyType, int> HERO_TO_CURRENCY_DICT = new OrderedDictionary<CurrencyType, int>
    {
        [CurrencyType.HeroAscensionMaterials] = 5,
        [CurrencyType.Money] = 10000,
    };

    // Income, shops and bounties
    public const int INCOME_REFRESH_TIME = 5;
    /// <summary>
    /// Two hours, in seconds.
    /// </summary>
    public const int INCOME_AT_ONCE_TIME = 7200;
    /// <summary>
    /// Index 0 is free and each further one costs 50 more, up to 300 at index 6. A higher index
    /// throws, so a reader must limit its count.
    /// </summary>
    public static readonly ImmutableArray<int> INCOME_AT_ONCE_COST = [0, 50, 100, 150, 200, 250, 300];
    public const int SHOP_REFRESH_GOLD = 100;
    public const int BOUNTY_TASK_REFRESH_GOLD = 100;
    public const int BOUNTY_TASK_SEND_COST = 1500;
    public const int BOUNTY_TASK_SPEED_TIME = 5;
    public const int BOUNTY_TASK_SPEED_GOLD = 1;
    /// <summary>
    /// The number of 100-nanosecond ticks in a second. It is an int, so multiplying it by an int
    /// above 214 overflows unless one side is widened to long first.
    /// </summary>
    public const int TICKS_IN_ONE_SECOND = 10000000;

    // Survival and the daily boss
    public const int SURVIVAL_SUPPLY_NUM = 3;
    public const int BOSS_CUTDOWN = 300;
    public const int BOSS_MONEY_MODULUS = 180;
    public const int BOSS_EXCHANGE_CURRENCY_MODULUS = 100;
    public const int BOSS_BULLION_MODULUS = 50;
    /// <summary>
    /// Lists the two currencies named by the last two moduli above; money is not among them.
    /// </summary>
    public static readonly ImmutableArray<CurrencyType> BOSS_FIXAWARD_CURRENCY = [CurrencyType.ExchangeCurrency, CurrencyType.Bullion];
}
