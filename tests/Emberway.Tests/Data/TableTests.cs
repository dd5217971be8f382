/*
 * Checks how the config tables are loaded and how the short texts and numbers in them are turned
 * into awards, weights, levels, descriptions and map cells. The loading test builds an asset
 * folder of its own and steps a `BareRun` until the error is reported. The description and map
 * tests start a `BareRun` too, but write their rows straight into the config dictionaries, and the
 * others call the parsers and formulas without a run.
 */
namespace Emberway.Tests.Data;

public sealed class TableTests
{
    [Theory]
    [InlineData(null, "missing")]
    [InlineData("{}", "not an array")]
    [InlineData("""[{"star":1},{"star":"two"}]""", "row 2")]
    [InlineData("""[{"star":1},{"star":2},{"star":1}]""", "row 3")]
    public void A_bad_table_stops_the_loading_and_names_file_and_row(string? rows, string expected)
    {
        var assets = Directory.CreateTempSubdirectory("emberway-tables-");
        var configs = assets.CreateSubdirectory("Configs").FullName;
        File.WriteAllText(Path.Combine(assets.FullName, "catalogue.txt"), "");
        // Every other table becomes an empty array, so only the star table can fail. When `rows`
        // is null its file is left out, which is the missing case.
        foreach (var table in Directory.GetFiles(Path.Combine(AssetLibrary.LocateFolder(), "Configs")).Select(Path.GetFileName))
        {
            if ((table == "heroStarDataConfig.json" ? rows : "[]") is { } text)
            {
                File.WriteAllText(Path.Combine(configs, table!), text);
            }
        }

        using var run = new BareRun(options => options with { Library = new AssetLibrary(assets.FullName) });
        GameConfigManager.instance.InitConfig();
        run.Step(3);
        assets.Delete(recursive: true);

        Assert.False(GameConfigManager.instance.IsLoadDone);
        // Rows are counted from one: in the last case the third row repeats star 1 and is the one
        // named. Exactly one error must be printed, however the loading goes on.
        Assert.Matches($"heroStarDataConfig.json.*{expected}", Assert.Single(run.Printed));
        Assert.Equal(run.Printed, run.TakeErrors());
    }

    /// <summary>
    /// In turn: an empty entry after the bar, a missing count, a fraction, and a number too large
    /// for an int.
    /// </summary>
    [Theory]
    [InlineData("1,3,300|")]
    [InlineData("1,3")]
    [InlineData("1,3,1.5")]
    [InlineData("1,3,3000000000")]
    public void A_malformed_award_is_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => ConfigHelper.ParseAward(text));

    [Fact]
    public void Table_texts_allow_spaces_and_surplus_numbers()
    {
        Assert.Equal([new(ItemType.Currency, 3, 300), new(ItemType.Currency, 3, -1)],
            ConfigHelper.ParseAward(" 1 , 3,300|1,3,-1,9"));
        Assert.Empty(ConfigHelper.ParseAward(null));
        // A missing third weight becomes 0, and a surplus fourth entry is ignored even when it is
        // not a number.
        Assert.Equal([10, 0.5f, 0], RecruitDataConfig.ParseWeight("1,10|2,0.5"));
        Assert.Equal([10f, 20, 30], RecruitDataConfig.ParseWeight("1,10|2,20|3,30|junk"));
    }

    /// <summary>
    /// The running totals are 1, 1 and 4, and an entry is drawn when the draw lies below its total.
    /// So 0.99 takes the first, 1 passes over the weightless second to the third, and 4 reaches the
    /// full total and finds none.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 0)]
    [InlineData(1, 2)]
    [InlineData(4, -1)]
    public void A_weighted_draw_skips_entries_without_weight(float draw, int expected) =>
        Assert.Equal(expected, WeightedDraw.IndexAt([1f, 0, 3], weight => weight, draw));

    [Fact]
    public void Equipment_grows_by_level_and_by_a_matching_colour()
    {
        Assert.Equal(52, EquipmentDataConfig.GetPower(5, "2,100", 0.1f, isColor: false));
        Assert.Equal(67, EquipmentDataConfig.GetPower(5, "2,100", 0.1f, isColor: true));
        // The first level costs 100 and each further one 50 more, so levels begin at 100, 250 and
        // 450 experience.
        Assert.Equal([0, 1, 2, 2, 3], new[] { 99, 100, 250, 449, 450 }.Select(exp => BagSaveData.GetEquipLvByExp(100, 50, exp)));
    }

    [Fact]
    public void A_description_takes_the_values_of_carried_buffs_in_order()
    {
        using var run = new BareRun();
        var buffs = BuffDataConfig.BuffConfigDict;
        // This buff carries buffs 7 and 9, and its own numbers are not shown. At level 2 each
        // carried buff adds its growth once: 0.15 + 0.05 gives 0.2, and -10 - 5 gives -15, shown
        // without its sign.
        buffs[1] = new() { buffType = 43, buffParams = [7, 9] };
        buffs[7] = new() { buffParams = [0.15f], buffValueAdds = [0.05f] };
        buffs[9] = new() { buffParams = [-10], buffValueAdds = [-5] };
        SkillEffectDataConfig.SkillEffectConfigDict[1] = new() { buffs = [1] };
        SkillDataConfig.SkillConfigDict[1] = new() { des = "{0} and {1}", effectIds = [1] };
        SkillDataConfig.SkillConfigDict[2] = new() { des = "{2}", effectIds = [1] };

        Assert.Equal("0.2 and 15", SkillDataConfig.GetFormatSkillDes(1, level: 2));
        // Only two values exist, so a third placeholder yields the red error text and one logged
        // error instead of an exception.
        Assert.Equal("<color=red> Error! :{2}</color>", SkillDataConfig.GetFormatSkillDes(2, level: 1));
        Assert.Single(run.TakeErrors());
    }

    [Theory]
    [InlineData("5", "-1> 5>01 -1>")]
    [InlineData("1,2", "1>01 2>12 -1>")]
    [InlineData("1,2,3,4", "1>0 2>01 3>1")]
    public void A_layer_has_three_positions_and_a_lone_cell_stands_in_the_middle(string kinds, string expected)
    {
        using var run = new BareRun();
        SurvivalDataConfig.SurvivalConfigDict[1] = new() { id = 1, gridData = kinds };

        var cells = Enumerable.Range(0, 3).Select(position => SurvivalDataConfig.GetParsedSurvivalConfig(1, position));

        // Each position is written as its cell kind, then the positions it leads to in the next
        // layer. An empty position has kind -1 and leads nowhere, and a fourth kind is ignored.
        Assert.Equal(expected, string.Join(' ', cells.Select(cell => $"{cell.GridId}>{string.Concat(cell.NextLayerGridIdx)}")));
    }
}
