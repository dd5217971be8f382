namespace Emberway.Game.App;

/// <summary>A text that translates itself when it starts.</summary>
public sealed class LocalizeText(string name, string source, float fontSize = 24) : Label(name, source, fontSize)
{
    protected override void Start() => Text = TextManager.instance.GetText(Text);
}
