/*
 * Holds the rules for wording, script and number format against small inputs made for them. The
 * glossary and the script table are built from text inside the tests, so the expected faults
 * depend on nothing else, while the number rule is also run against the game's own formatters with
 * random values.
 */
using CsCheck;
using Emberway.Playtest.Words;

namespace Emberway.Tests.Playtest;

public sealed class WordingRulesTests
{
    /// <summary>
    /// The last table repeats the column layout under another heading and forbids 手雷, yet the text
    /// with 手雷 must pass, so only the glossary's section may supply rules.
    /// </summary>
    private const string Docs = """
        ## Glossary

        | thing | cn | tw | en | not |
        |---|---|---|---|---|
        | a piece of the board | 手雷 | 手雷 | gem | 宝石 寶石 |
        | a day of an event | 第N日 | 第N日 | day N | 第N天 |

        | mainland | Taiwan |
        |---|---|
        | 點擊 | 點選 |

        - "仅招募特定宝石"

        ## A hero
        | thing | 宝 | 宝 | x | 手雷 |
        """;

    [Theory]
    [InlineData("连成三个宝石", "cn", "宝石 for a piece of the board")]
    [InlineData("第{0}天领取", "cn", "第{0}天 for a day of an event")]
    [InlineData("第3天領取", "tw", "第3天 for a day of an event")]
    [InlineData("點擊英雄", "tw", "mainland 點擊 where Taiwan writes 點選")]
    [InlineData("点击英雄", "cn", "")]
    [InlineData("仅招募特定宝石", "cn", "")]
    [InlineData("连成三个手雷", "cn", "")]
    public void The_glossary_names_the_wrong_word_and_keeps_what_a_screen_is_given(string text, string language, string fault)
    {
        var glossary = new Glossary(Docs);

        var faults = string.Join("; ", glossary.FaultsOf(text, language, glossary.AsWritten));

        // A fault is compared by its beginning, as the message may go on after it; an empty one
        // demands no faults at all.
        Assert.Equal(fault, fault == "" ? faults : faults[..Math.Min(faults.Length, fault.Length)]);
        Assert.Equal(4, glossary.Count);
    }

    [Fact]
    public void A_character_counts_as_simplified_only_where_the_table_always_turns_it()
    {
        // 只 stays as it is in the first pair and turns in the second, and 长短 has a partner of
        // another length, so neither 只 nor 长 may be reported.
        var scripts = new Scripts([("钞票只有一张", "鈔票只有一張"), ("只", "隻"), ("长短", "長")]);

        Assert.Equal("钞张", scripts.SimplifiedIn("钞票只有一张长"));
    }

    [Theory]
    [InlineData("7406/15768", "7406 plain beside a grouped count; 15768 without grouping")]
    [InlineData("Collect 1,000 idle cash", "1,000 grouped below 10000")]
    [InlineData("7406/15,768", "7406 plain beside a grouped count")]
    [InlineData("7,406/15,768", "")]
    [InlineData("刷新时间: 109:59:55", "")]
    [InlineData("UID:541709574", "")]
    [InlineData("<color=#FF8400>11</color> 13.44 {0}", "")]
    public void A_count_is_plain_below_ten_thousand_and_grouped_above(string text, string fault) =>
        Assert.Equal(fault, string.Join("; ", Numbers.FaultsOf(text)));

    [Fact]
    public void Both_number_formatters_write_every_count_as_the_rule_asks() =>
        Gen.Long[-1_000_000_000_000, 1_000_000_000_000].Sample(value =>
        {
            Assert.Empty(Numbers.FaultsOf(Global.CountText(value)));
            // The part is given the whole as its second argument because the two must match: 15768
            // gives 5,256/15,768, though 5256 alone would be plain.
            Assert.Empty(Numbers.FaultsOf($"{Global.CountText(value / 3, value)}/{Global.CountText(value)}"));
            Assert.Empty(Numbers.FaultsOf(Global.serializeNumber(Math.Abs(value))));
        });
}
