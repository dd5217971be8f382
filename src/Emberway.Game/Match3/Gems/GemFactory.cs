global using GemType = Emberway.Game.Match3.GemFactory.GemType;

namespace Emberway.Game.Match3;

public static class GemFactory
{
    public enum GemType
    {
        Default,
        Normal,
        Boom,
        SameColor,
    }

    /// <summary>A gem that is parked off screen and in no cell yet.</summary>
    public static Gem CreateGem(Checkerboard board, GemType gemType, ColorType colorType)
    {
        var gem = GemPool.GetGem(board, gemType, colorType);
        gem.Init(colorType);
        return gem;
    }

    /// <param name="isFirst">Avoids a colour that would complete a line at <paramref name="checkPos"/>.</param>
    public static Gem CreateRandomNormalGem(bool isFirst, Checkerboard board, BoardCell checkPos)
    {
        var colors = Enum.GetValues<ColorType>().ToList();
        if (DebugConfig.IsSimple)
        {
            colors[^1] = ColorType.Red;
        }

        colors.Shuffle();
        colors.Remove(ColorType.Default);

        var line = new IStyleMatch();
        var harmless = isFirst ? colors.FindIndex(color => !line.IsMatched(board, checkPos, color)) : -1;
        var gem = CreateGem(board, GemType.Normal, colors[Math.Max(0, harmless)]);
        gem.IsChecked = harmless >= 0;
        return gem;
    }
}
