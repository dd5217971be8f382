namespace Emberway.Game.Battle;

/// <summary>The daily boss: a bar that fills with damage, the chest that it earns, and the mark on the weak column.</summary>
public sealed class BossView : EnemyView
{
    private const float BodyHeight = 380;
    private const float BarLength = 400;

    private readonly Label _redText;

    public BossView()
    {
        Figure.Scaled(1);
        InfoPanel.Add(Skin.Icon("awardBox", "chest-closed", 76).At(BarLength / 2 + 84, -4).With(
            Skin.Text("Text", "1", TextStyle.Number).BottomRight(-4, -6).As(out _redText)));
        Add(Weakness.Sized(100).With(
            new Box("beam", Skin.Gold.WithAlpha(0.16f), 12).Sized(84, 270).At(0, -135),
            Skin.Glow("glow", 170, Skin.Gold),
            Skin.Icon("mark", "target", 84),
            Skin.Text("Text", "弱点", TextStyle.Body with { Color = Skin.Gold }).At(0, -56)));
    }

    public Node Weakness { get; } = new("weakness");

    public void ShowProgress(int level, int hurt, int full) => (_redText.Text, HpPro.Label!.Text) = ($"{level}", $"{hurt}/{full}");

    protected override Node BuildBars(float width, bool hasRage) =>
        Column(gap: -3,
            HpPro = Skin.Bar("hpProgressor", BarLength, 36, "red"),
            RagePro = Skin.Bar("rageProgressor", BarLength, 20)).Named("hpBg");

    protected override void FitSkeleton(float scale)
    {
        SetBodySize(Body.Width, BodyHeight);
        var fit = Body.Size / Skeleton.Data!.Size;
        Skeleton.Scaled(Math.Min(fit.X, fit.Y));
    }
}
