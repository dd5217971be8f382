namespace Emberway.Engine.Text;

/// <summary>
/// The words that a Chinese line keeps whole, from <see cref="File"/>: words separated by spaces or lines, and
/// comments after '#'. A short table of the words that the texts use is honest where a dictionary would only guess.
/// </summary>
public sealed class WordTable
{
    public const string File = "Fonts/words.txt";

    // Units and counters that a number keeps: "5分钟" never breaks after the 5.
    private const string Units = "秒分点次级星天日周月年时个颗件回章波倍万亿名张份只位条把盒袋箱柜车格项种关层区块";

    private readonly Dictionary<char, List<string>> _byFirst = [];

    public WordTable() : this(Run.Current.Options.Library.ReadText(File) ?? "") { }

    public WordTable(string source)
    {
        var words = source.Split('\n').Select(line => line.Split('#')[0])
            .SelectMany(line => line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries));
        foreach (var word in words.Where(word => word.Length > 1).Distinct())
        {
            (_byFirst.TryGetValue(word[0], out var list) ? list : _byFirst[word[0]] = []).Add(word);
        }
    }

    public static WordTable Current => Run.State<WordTable>();

    public IEnumerable<string> Words => _byFirst.Values.SelectMany(list => list);

    /// <summary>For each letter, whether the text must not break before it.</summary>
    public bool[] Joins(string text)
    {
        var joined = new bool[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            if (_byFirst.TryGetValue(text[i], out var words))
            {
                foreach (var word in words.Where(word => string.CompareOrdinal(text, i, word, 0, word.Length) == 0))
                {
                    Array.Fill(joined, true, i + 1, word.Length - 1);
                }
            }

            if (i > 0 && (IsNumeral(text[i - 1]) && Units.Contains(text[i]) || text[i - 1] == '第' && char.IsAsciiDigit(text[i])))
            {
                joined[i] = true;
            }
        }

        return joined;
    }

    private static bool IsNumeral(char letter) => char.IsAsciiDigit(letter) || letter == '%';
}
