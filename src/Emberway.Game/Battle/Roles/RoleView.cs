namespace Emberway.Game.Battle;

/// <summary>What every role shows: a body, its bars and its buffs.</summary>
public abstract class RoleView(string name) : Node(name)
{
    // Three to a row fit over the shortest bar; further rows stack above the first.
    private const float BuffIconSize = 28;
    private const float BuffGap = 2;
    private const int BuffsPerRow = 3;

    /// <summary>Bars and marks are painted over the field's effects and markers, and numbers over them.</summary>
    public const int BarsLayer = 1;
    public const int NumbersLayer = 2;

    private static readonly Color Struck = new(1, 0.25f, 0.2f);

    /// <summary>What is aimed at and touched.</summary>
    public abstract Node Body { get; }

    public ProgressBar HpPro { get; protected set; } = null!;
    public ProgressBar? ShieldPro { get; protected set; }
    public ProgressBar? RagePro { get; protected set; }

    public IReadOnlyList<Node> BuffIconChildren => BuffIconGroup.Children;

    /// <summary>The middle of the marks, or where the first one will stand before there is any.</summary>
    public Vector2 MarkPoint => BuffIconGroup.Active && BuffIconGroup.Size.X > 0
        ? BuffIconGroup.WorldRect.Center
        : BuffIconGroup.ToWorld(new Vector2(BuffIconSize / 2));

    /// <summary>The marks of the buffs, one size, side by side on the bars; its lower left corner is placed.</summary>
    protected LayoutGroup BuffIconGroup { get; } = Grid(BuffsPerRow, BuffGap).Named("buffGroup").Pivoted(0, 0);

    /// <summary>Tints the figure; 1 is the height of a hit.</summary>
    public void Flash(float strength) =>
        SetTint(Color.Lerp(Color.White, Struck, strength), Color.Lerp(default, new Color(0.35f, 0.1f, 0.1f), strength));

    public void ResetBars(RoleData data)
    {
        Reset(HpPro, data.OriginHp, data.CurHp);
        Reset(ShieldPro, data.OriginHp, data.Shield);
        Reset(RagePro, data.OriginRage, data.CurRage);

        static void Reset(ProgressBar? bar, int max, int value) => bar?.Set(b => (b.Max, b.Value) = (max, value));
    }

    public void ShowBuffs(List<BaseBuff> buffs)
    {
        BuffIconGroup.Active = buffs.Count > 0;
        BuffIconGroup.ShowEach(buffs, BuffSlot, (slot, buff) =>
        {
            ResourceUtil.GetUISprite(ResourceUtil.UIPathEnum.BuffIcon, buff.Icon, picture => slot.Picture = picture);
            ((Label)slot.Children[0]).Text = buff.CurStacks < 2 ? "" : $"{buff.CurStacks}";
        });
    }

    protected abstract void SetTint(Color color, Color added);

    /// <summary>Lies over a hit-point bar.</summary>
    protected static ProgressBar ShieldBar() =>
        new ProgressBar("shieldProgressor", null, "UI/Skin/bar-fill-blue").Fill().Faded(0.85f);

    private static Image BuffSlot() =>
        Skin.Slot("buff", BuffIconSize).With(Skin.Text("stacks", style: TextStyle.Caption with { Size = 16 }).BottomRight(-2, -4));
}
