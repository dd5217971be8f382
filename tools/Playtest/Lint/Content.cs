using System.Text.Json;

namespace Emberway.Playtest.Lint;

/// <summary>
/// The tables as plain JSON. The game's loader stops at the first mistake and cannot say where it was,
/// so the files are read here on their own.
/// </summary>
internal sealed class Content
{
    public Content(AssetLibrary library)
    {
        // Has to come before the first Read, because Parse fetches the files through it.
        Library = library;
        AssetNames = [.. library.Names];

        Texts = Read("textConfig");
        Heroes = Read("heroDataConfig");
        // The key names the column by which rows are found, so Find(1) on this table gives the row
        // whose star is 1. Tables that name no key go by their id.
        Stars = Read("heroStarDataConfig", key: "star");
        HeroLevels = Read("heroUpgradeDataConfig", key: "level");
        Skills = Read("skillDataConfig");
        Effects = Read("skillEffectDataConfig");
        Buffs = Read("buffDataConfig");
        Talents = Read("talentDataConfig");
        Items = Read("itemDataConfig");
        Equipment = Read("equipmentDataConfig");
        Currencies = Read("currencyDataConfig");
        Levels = Read("levelDataConfig");
        Chapters = Read("chapterDataConfig", key: "chapter");
        Enemies = Read("enemyDataConfig");
        Formations = Read("enemyFormationDataConfig");
        Features = Read("unlockFeatureConfig");
        SurvivalLayers = Read("survivalDataConfig");
        SurvivalEnemies = Read("survivalEnemyDataConfig");
        Supplies = Read("supplyDataConfig");
        Stands = Read("shopDataConfig");
        Goods = Read("goodsDataConfig");
        Recruits = Read("recruitDataConfig");
        Bounties = Read("bountyTaskConfig");
        PayItems = Read("payItemInfoDataConfig", key: "itemid");
        GoldPacks = Read("businessGoldDataConfig");
        SupplyGifts = Read("businessSupplyConfig");
        TimedGifts = Read("superGiftDataConfig");
        Privileges = Read("returnGiftDataConfig", key: "level");
        PassLevels = Read("warOrderConfig", key: "level");
        LoginAwards = Read("sevenLoginAwardDataConfig", key: "day");
        Targets = Read("sevenDayTargetDataConfig");
        TargetChests = Read("sevenDayTargetAwardDataConfig");
        DailyTasks = Read("dailyTaskDataConfig");
        WeeklyTasks = Read("weeklyTaskDataConfig");
        MainTasks = Read("mainTaskDataConfig");
        ActivityChests = Read("activeRewardDataConfig", key: "activeValueLimit");
        Guides = Read("guideConfig");
        GuideGems = Read("guideGemLevelConfig", key: "guideId");

        // The seeds are single objects in a folder of their own, so they become rows and not
        // tables.
        CurrencySeed = ReadSeed("initFrequentConfig");
        HeroSeed = ReadSeed("initHeroSavePatch");
        BagSeed = ReadSeed("initBagConfig");
        // Needs Texts to be loaded. The Chinese text itself is the key, and GuideRules looks up
        // the texts of its steps here.
        TextKeys = [.. Texts.Select(row => row.Text("cn"))];
    }

    /// <summary>
    /// The initialiser runs before the body of the constructor, so the list exists when the first
    /// file fails to load.
    /// </summary>
    public List<string> Problems { get; } = [];
    public AssetLibrary Library { get; }
    public HashSet<string> AssetNames { get; }
    public HashSet<string> TextKeys { get; }

    public Table Texts { get; }
    public Table Heroes { get; }
    public Table Stars { get; }
    public Table HeroLevels { get; }
    public Table Skills { get; }
    public Table Effects { get; }
    public Table Buffs { get; }
    public Table Talents { get; }
    public Table Items { get; }
    public Table Equipment { get; }
    public Table Currencies { get; }
    public Table Levels { get; }
    public Table Chapters { get; }
    public Table Enemies { get; }
    public Table Formations { get; }
    public Table Features { get; }
    public Table SurvivalLayers { get; }
    public Table SurvivalEnemies { get; }
    public Table Supplies { get; }
    public Table Stands { get; }
    public Table Goods { get; }
    public Table Recruits { get; }
    public Table Bounties { get; }
    public Table PayItems { get; }
    public Table GoldPacks { get; }
    public Table SupplyGifts { get; }
    public Table TimedGifts { get; }
    public Table Privileges { get; }
    public Table PassLevels { get; }
    public Table LoginAwards { get; }
    public Table Targets { get; }
    public Table TargetChests { get; }
    public Table DailyTasks { get; }
    public Table WeeklyTasks { get; }
    public Table MainTasks { get; }
    public Table ActivityChests { get; }
    public Table Guides { get; }
    public Table GuideGems { get; }

    public Row CurrencySeed { get; }
    public Row HeroSeed { get; }
    public Row BagSeed { get; }

    /// <summary>
    /// On failure the table is built from an empty array: loops over it do nothing, while rules
    /// that demand certain rows can still complain.
    /// </summary>
    private Table Read(string name, string key = "id") =>
        new($"{name}.json", key, Parse($"{name}.json", JsonValueKind.Array, "[]"), Problems);

    private Row ReadSeed(string name) =>
        new($"initSave/{name}.json", Parse($"initSave/{name}.json", JsonValueKind.Object, "{}"), Problems);

    /// <summary>
    /// Returns an element of the expected kind whatever the file holds, provided that the fallback
    /// is of that kind. Callers pass "[]" with Array and "{}" with Object.
    /// </summary>
    private JsonElement Parse(string file, JsonValueKind expected, string fallback)
    {
        try
        {
            // A missing file is thrown as a JsonException so that it takes the same way out as
            // broken syntax.
            var text = Library.ReadText($"Configs/{file}") ?? throw new JsonException("the file is missing");
            var json = JsonSerializer.Deserialize<JsonElement>(text);
            // Valid JSON can still have the wrong shape: an object where a table belongs gives
            // "must be a JSON Array".
            return json.ValueKind == expected ? json : throw new JsonException($"must be a JSON {expected}");
        }
        catch (JsonException error)
        {
            // Only a JsonException becomes a problem; any other exception passes to whoever
            // creates the Content.
            Problems.Add($"{file}: {error.Message}");
            return JsonSerializer.Deserialize<JsonElement>(fallback);
        }
    }
}
