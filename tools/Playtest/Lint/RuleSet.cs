using System.Globalization;
using System.Text.RegularExpressions;

namespace Emberway.Playtest.Lint;

/// <summary>The rules of one area of the game, and the checks that several areas share.</summary>
internal abstract partial class RuleSet(Content content)
{
    /// <summary>The name that stands for no picture, effect or sound. An empty name does not.</summary>
    protected const string None = "0";

    protected const int Colors = 5;
    protected const int CurrencyAward = 1, ItemAward = 2, GearAward = 3, PieceAward = 4, HeroAward = 5;

    protected Content Content => content;

    public abstract void Check();

    /// <summary>The numbers of a text's placeholders, ascending.</summary>
    protected static int[] Placeholders(string text) =>
    [
        .. Placeholder().Matches(text)
            .Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)).Distinct().Order(),
    ];

    protected static void ExpectValuesFor(Row row, string field, int values) =>
        row.Expect(
            Placeholders(row.Text(field)).All(index => index < values), field, $"has only {values} values to fill in");

    protected void ExpectTexts(Row row, params string[] fields)
    {
        foreach (var field in fields)
        {
            row.Expect(
                content.TextKeys.Contains(row.Text(field)), field, $"\"{row.Text(field)}\" is not in the text table");
        }
    }

    protected void ExpectAsset(Row row, string field, string name) =>
        row.Expect(content.AssetNames.Contains(name), field, $"there is no asset {name}");

    protected void ExpectAssetIn(Row row, string field, string prefix) =>
        ExpectAsset(row, field, prefix + row.Text(field));

    protected void ExpectAssetOrNone(Row row, string field, string prefix)
    {
        if (row.Text(field) != None)
        {
            ExpectAssetIn(row, field, prefix);
        }
    }

    /// <summary>A visual is a particle effect or, failing that, a rig.</summary>
    protected void ExpectVisualOrNone(Row row, string field)
    {
        if (!content.AssetNames.Contains($"Battle/SkillEffect/Rigs/{row.Text(field)}/skeletonData"))
        {
            ExpectAssetOrNone(row, field, "Battle/SkillEffect/Particles/");
        }
    }

    /// <summary>What heroes and enemies have in common.</summary>
    protected void ExpectFighter(Row row)
    {
        ExpectTexts(row, "name");
        row.ExpectPositive("hpBase", "atkBase", "defBase", "lvUpFactor2", "attackSkillCd");
        row.Refer("attackSkillId", content.Skills);
        row.ReferAll("talentSkillId", content.Skills);
        ExpectAssetIn(row, "headIcon", "Battle/RoleHeadIcons/");
        ExpectAssetIn(row, "animation", "Battle/RoleStands/");
        if (row.Int("rageSkillId") != 0 && row.Refer("rageSkillId", content.Skills) is { } skill)
        {
            skill.ExpectPositive("rageRequired");
            skill.Expect(
                skill.Ints("skillLevelUpConditions") is [1, ..], "skillLevelUpConditions", "a rage skill starts at 1");
        }
    }

    /// <summary>A level that must be passed; 0 asks for none.</summary>
    protected void ExpectLevelOrZero(Row row, string field)
    {
        if (row.Int(field) != 0)
        {
            row.Refer(field, content.Levels);
        }
    }

    /// <param name="cells">How many entries the screen can show.</param>
    /// <param name="lastType">The highest item type that the screen can handle.</param>
    protected void ExpectAward(Row row, string field, int cells, int lastType = HeroAward)
    {
        var entries = row.Entries(field, 3);
        row.Expect(
            entries.Length >= 1 && entries.Length <= cells, field, $"its entries must number {Row.Bounds(1, cells)}");
        foreach (var entry in entries)
        {
            ExpectThing(row, field, entry[0], entry[1], entry[2], lastType);
        }
    }

    protected void ExpectThing(Row row, string field, int type, int id, int count, int lastType = HeroAward)
    {
        var known = type >= CurrencyAward && type <= lastType;
        if (!row.Expect(known, field, $"item type {type} must be from 1 to {lastType}"))
        {
            return;
        }

        var table = type switch
        {
            CurrencyAward => content.Currencies,
            ItemAward => content.Items,
            GearAward => content.Equipment,
            _ => content.Heroes,
        };
        row.Refer(field, table, id);
        row.Expect(count >= 1, field, "a count must be at least 1");
        row.Expect(count <= 1 || type is not (GearAward or HeroAward), field, "gear and heroes come one to an entry");
    }

    protected void ExpectGearOfQuality(Row row, string field, int quality) =>
        row.Expect(
            content.Equipment.Any(gear => gear.Int("quality") == quality), field, $"no gear has quality {quality}");

    /// <summary>The buffs that the effects of a skill or a supply apply directly.</summary>
    protected IEnumerable<Row> BuffsOf(Row owner) =>
        content.Effects.FindAll(owner.Ints("effectIds"))
            .SelectMany(effect => content.Buffs.FindAll(effect.Ints("buffs")));

    [GeneratedRegex(@"\{(\d{1,3})[^{}]*\}")]
    private static partial Regex Placeholder();
}
