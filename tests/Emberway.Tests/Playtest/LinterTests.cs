/*
 * Checks that lint finds a fault planted in the game's tables. The test class is built anew for
 * each case, and its base gives it a private copy of the assets, so a case can damage files
 * without touching the others. Each case breaks one thing, runs lint over the copy and looks for
 * the complaint.
 */
using System.Text.Json.Nodes;
using Emberway.Playtest.Lint;

namespace Emberway.Tests.Playtest;

[CasesSideBySide]
public sealed class LinterTests() : OnCopiedAssets("emberway-lint-")
{
    // What lint finds in a copy that no case has touched is the same for every case, so it is found once for them all.
    private static readonly Lazy<IReadOnlyList<string>> Untouched = new(() =>
    {
        using var copy = new LinterTests();
        return Linter.Run(copy._assets);
    });

    /// <summary>
    /// The value is JSON source, so a string carries its own quotes: \"many\" puts text where a
    /// number belongs, while 999 is a number that no skill row has.
    /// </summary>
    [Theory]
    [InlineData("heroDataConfig", 101, "rageSkillId", "999", "skillDataConfig.json has no row 999")]
    [InlineData("heroDataConfig", 101, "hpBase", "\"many\"", "must be a JSON Number")]
    [InlineData("heroDataConfig", 101, "story", "\"没有这句\"", "is not in the text table")]
    [InlineData("itemDataConfig", 11, "icon", "\"teapot\"", "there is no asset")]
    [InlineData("levelDataConfig", 7, "rewards", "\"1,2,50|\"", "must be 3 numbers")]
    [InlineData("enemyFormationDataConfig", 2001, "cols", "[6]", "reaches past column 14")]
    [InlineData("buffDataConfig", 220611, "buffParams", "[220611]", "carrying itself")]
    [InlineData("textConfig", 10003, "en", "\"Next level soon\"", "placeholders differ")]
    [InlineData("textConfig", 10003, "tw", "\"{0}秒後點擊寶石\"", "寶石 for a piece of the board")]
    [InlineData("textConfig", 10003, "tw", "\"{0}秒後點擊進入下一關\"", "mainland 點擊 where Taiwan writes 點選")]
    [InlineData("textConfig", 10003, "tw", "\"{0}秒後自动進入\"", "holds the simplified 动")]
    [InlineData("textConfig", 10003, "en", "\"Next level in {0}s for 15000 cash\"", "15000 without grouping")]
    [InlineData("enemyFormationDataConfig", 2005, "widths", "[6]", "the daily boss is 10 wide")]
    [InlineData("businessGoldDataConfig", 6, "price", "640", "differs from that of pay item 19")]
    [InlineData("superGiftDataConfig", 11, "price", "1", "differs from that of pay item 111")]
    [InlineData("businessSupplyConfig", 3, "price", "1", "differs from that of pay item 6")]
    public void A_broken_value_is_reported_with_its_file_row_and_field(
        string table, int id, string field, string value, string complaint)
    {
        var path = Path.Combine(_assets, "Configs", table + ".json");
        var rows = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        // Single throws if the id is missing or doubled, so a case cannot quietly change the wrong
        // row.
        rows.Single(row => (int)row!["id"]! == id)![field] = JsonNode.Parse(value);
        File.WriteAllText(path, rows.ToJsonString());

        // Problems already present in the untouched assets are taken away, leaving what this
        // change caused. The prefix checked below then ties the complaint to its table, row and
        // field.
        var found = Linter.Run(_assets).Except(Untouched.Value);

        Assert.Contains(
            found, problem => problem.StartsWith($"{table}.json, row {id}, {field}: ") && problem.Contains(complaint));
    }

    [Fact]
    public void An_unreadable_table_is_one_problem_and_not_a_flood_of_broken_references()
    {
        File.WriteAllText(Path.Combine(_assets, "Configs", "skillDataConfig.json"), "[{");

        // Hero rows refer to skills by id, so without the table each reference could be reported
        // too; Single allows the one parse problem and nothing else.
        Assert.StartsWith("skillDataConfig.json: ", Assert.Single(Linter.Run(_assets)));
    }
}
