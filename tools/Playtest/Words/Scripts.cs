namespace Emberway.Playtest.Words;

/// <summary>What the text table itself says about the two Chinese scripts.</summary>
public sealed class Scripts
{
    private readonly HashSet<char> _simplified = [];

    /// <summary>
    /// Where a simplified and a traditional text are as long as each other, they are read letter by letter: a character
    /// that the table turns into another is simplified, unless some pair keeps it, as 只 or 后 in a word that keeps them.
    /// </summary>
    public Scripts(IEnumerable<(string Cn, string Tw)> texts)
    {
        HashSet<char> kept = [];
        foreach (var (cn, tw) in texts.Where(pair => pair.Cn.Length == pair.Tw.Length))
        {
            foreach (var (simplified, traditional) in cn.Zip(tw).Where(letters => Tour.Wording.IsHan(letters.First)))
            {
                (simplified == traditional ? kept : _simplified).Add(simplified);
            }
        }

        _simplified.ExceptWith(kept);
    }

    /// <summary>The simplified characters of a traditional text.</summary>
    public string SimplifiedIn(string text) => string.Concat(text.Where(_simplified.Contains).Distinct());
}
