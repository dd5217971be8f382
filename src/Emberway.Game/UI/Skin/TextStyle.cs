namespace Emberway.Game.UI;

public sealed record TextStyle(float Size, Color Color, bool Outlined = true)
{
    public static readonly TextStyle Huge = new(52, Skin.Cream);
    public static readonly TextStyle Title = new(36, Skin.Cream);
    public static readonly TextStyle Heading = new(28, Skin.Cream);
    public static readonly TextStyle Body = new(24, Skin.Cream);
    public static readonly TextStyle Caption = new(20, Skin.Cream);
    public static readonly TextStyle Number = new(28, Skin.Gold);

    /// <summary>The quiet word in front of a value.</summary>
    public static readonly TextStyle Label = new(22, Skin.Muted, Outlined: false);

    /// <summary>Running text on a dark ground.</summary>
    public static readonly TextStyle Prose = new(22, Skin.Cream, Outlined: false);

    // What a strip's text keeps clear of the strip's upper and lower edges, and how much taller than its size a line
    // of ascenders and descenders stands.
    private const float StripClearance = 7;
    private const float LineExtent = 1.2f;

    /// <summary>The style, made small enough for a strip (a bar, a pill, a tag) of that height.</summary>
    public TextStyle OnStrip(float height) =>
        this with { Size = MathF.Floor(Math.Min(Size, (height - 2 * StripClearance) / LineExtent)) };
}
