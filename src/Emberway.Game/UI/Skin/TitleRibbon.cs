namespace Emberway.Game.UI;

/// <summary>The ribbon under a title: as wide as the title needs with clear cloth at both ends, within its bounds.</summary>
internal sealed class TitleRibbon(float narrowest, float widest) : Image("ribbon", "UI/Skin/ribbon")
{
    /// <summary>The tail and the stud at each end, and room to breathe before the title starts.</summary>
    public const float End = 96;

    private string? _fitted;

    protected override void LateUpdate()
    {
        if (Find("titleText") is not Label { Text: var text } title || text == _fitted)
        {
            return;
        }

        _fitted = text;
        var needed = new Label("measure", text, title.FontSize).Width + 2 * End;
        Size = Size with { X = Math.Clamp(needed, narrowest, Math.Max(narrowest, widest)) };
    }
}
