namespace Emberway.Game.Economy;

/// <summary>The illustrated banner of an offer: its pitch on the left, and under that whatever it counts.</summary>
internal sealed class OfferHeader : Image
{
    /// <summary>What the widest panel leaves for its content.</summary>
    public const float FullWidth = 662;
    public const float FullHeight = 250;
    public const float TextWidth = 340;

    private const float Inset = 26;

    public OfferHeader(string art, string title, string pitch = "", Node? footer = null) : base("header")
    {
        ShowArt(art);
        Title = Skin.Text("title", title, TextStyle.Title with { Color = Skin.Gold }, TextAnchor.MiddleLeft);
        Pitch = Skin.Text("pitch", pitch, TextStyle.Body with { Size = 22 }, TextAnchor.UpperLeft);
        this.Sized(FullWidth, FullHeight).With(
            Title.Sized(TextWidth, 52).TopLeft(Inset, 16),
            Pitch.Sized(TextWidth, footer is null ? 150 : 92).TopLeft(Inset, 72),
            footer?.BottomLeft(Inset - 4, 20));
    }

    public Label Title { get; }
    public Label Pitch { get; }

    public void ShowArt(string art) => Show("UI/Headers/" + art);

    /// <summary>A footer for a line of time.</summary>
    public static Node Clock(Label text) =>
        Skin.Pill("clock", TextWidth, 48).With(Skin.Icon("icon", "clock", 44).Left(4), text.Fill(54, 2, 12, 2));
}
