using CsCheck;

namespace Emberway.Tests.Widgets;

public sealed class LineBreakTests : IDisposable
{
    private const string Closing = "，。！？%了的";

    // Common characters, all in the font: a letter that it lacks is drawn as nothing, and a line of it is not seen.
    private const string Letters = "的一是在不有和人这中大为上个我以要他时来用们生到作地于出就分对成会可主发年动同工也能下过子说产种面而方后多定行学法所民得经十三之进着等部度家电力里如水化高自二理起小物现实加量都两体";

    private readonly BareRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("燃烧2回合（每回合50%攻击力）。", 200, "燃烧2回合|（每回合50%|攻击力）。")]
    [InlineData("完成目标赢黄金，攒积分领大奖。", 200, "完成目标赢黄金，|攒积分领大奖。")]
    [InlineData("全体英雄的技能伤害提高40%。", 300, "全体英雄的技能伤害|提高40%。")]
    [InlineData("消除会给同色英雄攒<color=#c2410c>怒气</color>。火花攒满了，点她！", 400, "消除会给同色英雄攒怒气。火花|攒满了，点她！")]
    [InlineData("克制时<color=#ffd75a>伤害加倍</color>。", 150, "克制时|伤害加倍。")]
    [InlineData("Raise a hero to level 10", 260, "Raise a hero to|level 10")]
    public void Chinese_lines_break_between_words_and_keep_a_number_with_what_it_counts(string text, float width, string lines)
    {
        var label = _run.Root.Add(new Label("label", text, fontSize: 24).Sized(width, 0));

        Assert.Equal(lines, string.Join('|', label.Lines.Select(line => line.Text)));
    }

    [Fact]
    public void No_generated_text_breaks_inside_a_word_or_a_number_or_ends_on_a_scrap()
    {
        var words = WordTable.Current.Words.Where(word => word.Length <= 4).ToArray();
        var token = Gen.OneOf(
            Gen.OneOf(words),
            Gen.OneOf([.. Letters.Select(letter => letter.ToString())]),
            // A count follows what it counts, "提高40%": two counts in a row leave a line nothing to give.
            Gen.Select(Gen.OneOf(words), Gen.Int[1, 9999], Gen.OneOf("次", "%", "回合", "秒"), (word, number, unit) => $"{word}{number}{unit}"),
            Gen.OneOf("，", "。", "！"));
        var text = token.Array[3, 30].Select(string.Concat);

        // One thread: a label lays itself out in the run that is current on its thread.
        Gen.Select(text, Gen.Int[150, 500]).Sample((text, width) =>
        {
            var label = _run.Root.Add(new Label("label", text, fontSize: 24).Sized(width, 0));
            var lines = label.Lines.Select(line => line.Text).ToList();
            label.Destroy();

            var at = 0;
            foreach (var line in lines.SkipLast(1))
            {
                at += line.Length;
                Assert.False(Closing.Contains(text[at]), $"a line starts with {text[at]}");
                Assert.False(char.IsAsciiDigit(text[at - 1]) && char.IsAsciiDigit(text[at]), "a number is split");
                Assert.False(char.IsAsciiDigit(text[at - 1]) && "次%回秒".Contains(text[at]), "a number loses its unit");
                Assert.DoesNotContain(words, word => Spans(text, word, at));
            }

            var last = lines[^1].TrimEnd('，', '。', '！', '%');
            var isScrap = lines.Count > 1 && (last.Length < 2 || last.All(char.IsAsciiDigit));
            Assert.False(isScrap && CanGive(lines[^2]), $"a scrap {lines[^1]} ends it");
        }, threads: 1);
    }

    // Whether a line could give letters to the one below it and keep two: laid out as narrow as can be, it breaks
    // wherever it may.
    private bool CanGive(string line)
    {
        var label = _run.Root.Add(new Label("narrow", line, fontSize: 24).Sized(1, 0));
        var pieces = label.Lines.Select(piece => piece.Text.Length).ToList();
        label.Destroy();
        return pieces.SkipLast(1).Sum() >= 2;
    }

    // Whether an occurrence of the word has the break inside it.
    private static bool Spans(string text, string word, int at)
    {
        for (var start = Math.Max(0, at - word.Length + 1); start < at && start + word.Length <= text.Length; start++)
        {
            if (string.CompareOrdinal(text, start, word, 0, word.Length) == 0)
            {
                return true;
            }
        }

        return false;
    }
}
