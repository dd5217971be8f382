namespace Emberway.Game.Match3;

public static class MatchStyleFactory
{
    /// <summary>I, L and T stand in the order of their rank in a merge.</summary>
    public enum MatchType
    {
        Default,
        I,
        L,
        T,
        Custom,
    }

    public static Match CreateMatchStyle(MatchType type) => type switch
    {
        MatchType.I => new IStyleMatch(),
        MatchType.L => new LStyleMatch(),
        MatchType.T => new TStyleMatch(),
        MatchType.Custom => new CustomMatch(),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
