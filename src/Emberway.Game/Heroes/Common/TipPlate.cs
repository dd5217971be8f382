namespace Emberway.Game.Heroes;

/// <summary>A plate as tall as the column on it, for tips whose text varies in length.</summary>
internal class TipPlate : Image
{
    private const float Padding = 26;

    public TipPlate(string name, float width, Node content) : base(name, "UI/Skin/plate")
    {
        Content = content;
        this.Sized(width, 0).With(new Box("ground", Skin.Deep, radius: 10).Fill(12), content);
    }

    protected Node Content { get; }

    protected override void OnChildrenChanged() => Size = Size with { Y = Content.Height + 2 * Padding };
}
