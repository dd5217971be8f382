namespace Emberway.Game.Match3;

/// <summary>Turns every normal gem to its own colour. No match makes one; it borrows the lightning gem's look.</summary>
public sealed class ChangeColorGem(Checkerboard board, ColorType color) : SpecialGem(board, color, GemType.SameColor)
{
    private const float RecolorSeconds = 0.35f;

    protected override string TemplateName => nameof(SameColorGem);

    protected override void StartEffect()
    {
        Enum.GetValues<ColorType>().Where(other => other != ColorTypeValue)
            .SelectMany(board.GetGemByColor).OfType<ColorGem>().Where(gem => gem.gemType == GemType.Normal)
            .ToList().ForEach(gem => gem.ChangeColor(ColorTypeValue));
        RemoveAfter(RecolorSeconds, []);
    }
}
