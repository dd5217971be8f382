namespace Emberway.Game.Battle;

/// <summary>An enemy on the road. The node's position is where its feet stand.</summary>
public class EnemyView : RoleView
{
    private const float FigureScale = 1.3f;
    private const float RisingWidth = 1.2f;
    private const float UsualHeight = 200;

    // Where the bar starts clear of the colour badge that overlaps its end.
    private const float BadgeOverlap = 16;

    private readonly Image _halo;
    private readonly Image _badge;

    public EnemyView() : base("enemy") => this.With(
        new Image("shadow", "UI/Skin/shadow").Sized(210, 48).At(0, 6),
        new Image("halo", "Battle/halo").Sized(190, 52).At(0, 6).As(out _halo),
        Body.With(Figure.With(StandImg, Skeleton).Scaled(FigureScale).Bottom(-8)),
        InfoPanel.With(
            Skin.Slot("colorImg", 50).As(out _badge),
            Skin.Pill("RoundBg", 38, 38).With(RoundText),
            BuffIconGroup));

    public sealed override Node Body { get; } = new("enemyBody");
    public Image StandImg { get; } = new Image("enemyImg") { Fit = ImageFit.Contain }.Sized(160).At(0, 80).Hidden();
    public Rig Skeleton { get; } = new Rig("SkeletonGraphic").Pivoted(0.5f, 0);

    /// <summary>The rounds until the next attack, or "S" when the rage skill comes first.</summary>
    public Label RoundText { get; } = Skin.Text("round", style: TextStyle.Number);

    protected Node Figure { get; } = new("figure");
    /// <summary>From the end of the bar to the middle of the round counter.</summary>
    protected virtual float CounterGap => 14;

    protected Node InfoPanel { get; } = new("infoPanel") { SortOrder = BarsLayer };

    public void Dress(ColorType color, float width, float haloScale, bool hasRage)
    {
        _halo.Color = ColorUtil.HaloColorByColorType[color];
        _halo.Scale = Children[0].Scale = new Vector2(haloScale, 1);
        ResourceUtil.GetUISprite(ResourceUtil.UIPathEnum.HeroTopTypeIcon, color, picture => _badge.Picture = picture);

        var bars = InfoPanel.Add(BuildBars(width, hasRage));
        bars.SiblingIndex = 0;
        _badge.At(-bars.Width / 2 - 12, 0);
        RoundText.Parent!.At(bars.Width / 2 + CounterGap, 0);
        BuffIconGroup.At(-bars.Width / 2 + BadgeOverlap, bars.Height / 2 + 4);
        SetBodySize(width, UsualHeight);
    }

    /// <summary>Loads the figure and lets it rise out of the road.</summary>
    public void Stand(string animation, float scale)
    {
        Global.SetRigOrSetImg(animation, StandImg, Skeleton, isRig =>
        {
            if (isRig && !IsDestroyed)
            {
                FitSkeleton(scale);
            }
        });
        Figure.ScaleTo(Figure.Scale, 0.3f).From(Figure.Scale * new Vector2(RisingWidth, 0.2f)).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// The largest that the figure of a wave's enemy is drawn, against the screen: as it rises, wider than it stands.
    /// Its pictures made at this size serve it from then on, with no other size to make and send as it settles.
    /// </summary>
    public static float LargestFigure(float standScale) => FigureScale * standScale * RisingWidth;

    /// <summary>Scales the figure, and hangs the bars over its head. No two neighbours breathe in step.</summary>
    protected virtual void FitSkeleton(float scale)
    {
        Skeleton.Scaled(scale).Playhead = Position.X / 300 + 2;
        SetBodySize(Body.Width, Skeleton.Data!.Size.Y * scale * FigureScale - 12);
    }

    protected virtual Node BuildBars(float width, bool hasRage)
    {
        var length = Math.Clamp(width - 78, 90, 220);
        HpPro = Skin.Bar("hpProgressor", length, 26, "red").With(ShieldPro = ShieldBar());
        RagePro = hasRage ? Skin.Bar("rageProgressor", length, 18) : null;
        return Column(gap: -3, HpPro, RagePro).Named(hasRage ? "hp1Bg" : "hp2Bg");
    }

    protected void SetBodySize(float width, float height)
    {
        Body.Sized(width, height).At(0, height / 2);
        InfoPanel.At(0, height + 12);
    }

    protected override void SetTint(Color color, Color added) =>
        (StandImg.Color, StandImg.AddedColor, Skeleton.Color, Skeleton.AddedColor) = (color, added, color, added);
}
