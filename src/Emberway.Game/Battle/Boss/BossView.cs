namespace Emberway.Game.Battle;

/// <summary>The daily boss: a bar that fills with damage, the chest that it earns, and the mark on the weak column.</summary>
public sealed class BossView : EnemyView
{
    private const float BodyHeight = 380;
    private const float BarLength = 400;
    private const float ChestSide = 76;
    private const float MarkSide = 72;

    private readonly Label _redText;

    public BossView()
    {
        Figure.Scaled(1);
        // The counter stands clear of the bar's end, and the chest with its count clear of the counter.
        InfoPanel.Add(Skin.Icon("awardBox", "chest-closed", ChestSide).At(BarLength / 2 + CounterGap + 30 + ChestSide / 2, -4)
            .With(Skin.Pill("count", 44, 34).BottomRight(-8, -6).With(
                Skin.Text("Text", "1", TextStyle.Number with { Size = 24 }).Fill().As(out _redText))));

        // On the road below the boss, where its column's bullets arrive, with the word beside it: the figure stays clear.
        Add(Weakness.Sized(100).With(
            Skin.Glow("glow", 120, Skin.Gold),
            Skin.Icon("mark", "target", MarkSide),
            Skin.Text("Text", "弱点", TextStyle.Body with { Color = Skin.Gold }, TextAnchor.MiddleLeft)
                .Sized(180, 36).At(MarkSide / 2 + 6 + 90, 0)));
    }

    public Node Weakness { get; } = new("weakness");

    protected override float CounterGap => 40;

    public void ShowProgress(int level, int hurt, int full) =>
        (_redText.Text, HpPro.Label!.Text) = ($"{level}", $"{Words.Count(hurt, full)}/{Words.Count(full)}");

    protected override Node BuildBars(float width, bool hasRage) =>
        Column(gap: -3,
            HpPro = Skin.Bar("hpProgressor", BarLength, 36, "red"),
            RagePro = Skin.Bar("rageProgressor", BarLength, 20)).Named("hpBg");

    protected override void Fit(Vector2 drawing, float scale) => SetBodySize(Body.Width, BodyHeight);

    protected override void FitSkeleton(float scale)
    {
        SetBodySize(Body.Width, BodyHeight);
        var fit = Body.Size / Skeleton.Data!.Size;
        Skeleton.Scaled(Math.Min(fit.X, fit.Y));
    }
}
