namespace Emberway.Game.Battle;

/// <summary>An enemy on the road. The node's position is where its feet stand.</summary>
public class EnemyView : RoleView
{
    private const float FigureScale = 1.3f;
    private const float RisingWidth = 1.2f;
    private const float UsualHeight = 200;

    // Kept clear on each side within the enemy's own columns, so that neighbours on touching columns stand apart.
    private const float Margin = 6;

    // The colour badge and the counter stand out beyond the ends of the bar.
    private const float BarEnds = 2 * 37;
    private const float LongestBar = 220;

    // Where the bar starts clear of the colour badge that overlaps its end.
    private const float BadgeOverlap = 16;

    private readonly Image _halo;
    private readonly Image _badge;

    public EnemyView() : base("enemy") => this.With(
        new Image("shadow", "UI/Skin/shadow").Sized(196, 48).At(0, 6),
        new Image("halo", "Battle/halo").Sized(180, 52).At(0, 6).As(out _halo),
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
        // The drawing is at hand once the battle has loaded, so the bars hang at their height from the first frame,
        // where the wave's first buffs play at them.
        if (Run.Current.Assets.Get<RigData>(ResourceUtil.GetRoleStandSkeletonPath(animation)) is { } drawing)
        {
            Fit(drawing.Size, scale);
        }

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
    /// <param name="drawingWidth">The width of the figure's drawing, in its own units.</param>
    public static float LargestFigure(float bodyWidth, float standScale, float drawingWidth) =>
        FigureScaleOf(bodyWidth, standScale * drawingWidth) * standScale * RisingWidth;

    /// <summary>
    /// How much the figure is drawn larger than its stand scale: its drawing stays within the enemy's columns, so that
    /// what it holds out at its side never reaches over a neighbour.
    /// </summary>
    private static float FigureScaleOf(float bodyWidth, float standingWidth) =>
        Math.Min(FigureScale, (bodyWidth - 2 * Margin) / standingWidth);

    /// <summary>Sizes the figure for a drawing of this size, and hangs the bars over its head.</summary>
    protected virtual void Fit(Vector2 drawing, float scale)
    {
        var standing = drawing * scale;
        Figure.Scaled(FigureScaleOf(Body.Width, standing.X));
        SetBodySize(Body.Width, standing.Y * Figure.Scale.Y - 12);
    }

    /// <summary>Scales the figure to its drawing. No two neighbours breathe in step.</summary>
    protected virtual void FitSkeleton(float scale)
    {
        Fit(Skeleton.Data!.Size, scale);
        Skeleton.Scaled(scale).Playhead = Position.X / 300 + 2;
    }

    protected virtual Node BuildBars(float width, bool hasRage)
    {
        var length = Math.Min(width - 2 * Margin - BarEnds, LongestBar);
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
