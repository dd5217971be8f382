namespace Emberway.Playtest.Words;

/// <summary>What the text table itself says about the two Chinese scripts.</summary>
public static class Scripts
{
    /// <summary>
    /// The characters that the table always turns into another when it writes a text for Taiwan: where a simplified
    /// and a traditional text are as long as each other, they are read letter by letter. A character that some pair
    /// keeps, as 只 or 后 in a word that keeps them, is not counted.
    /// </summary>
    public static HashSet<char> SimplifiedOnly(IEnumerable<(string Cn, string Tw)> texts)
    {
        HashSet<char> turned = [], kept = [];
        foreach (var (cn, tw) in texts.Where(pair => pair.Cn.Length == pair.Tw.Length))
        {
            foreach (var (simplified, traditional) in cn.Zip(tw).Where(pair => Tour.Wording.IsHan(pair.First)))
            {
                (simplified == traditional ? kept : turned).Add(simplified);
            }
        }

        turned.ExceptWith(kept);
        return turned;
    }
}
