namespace Emberway.Game.UI;

/// <summary>A screen that keeps what lies above a line clear of toasts, while it shows.</summary>
public interface IToastCeiling
{
    /// <summary>The highest, in the world, that a toast may reach; none while the screen is not showing.</summary>
    float? Ceiling { get; }
}

/// <summary>The toast: one line that drifts up and goes away by itself.</summary>
public sealed class UITip_Normal : UIPopupBase
{
    private const float DisplaySeconds = 1.5f;
    private const float StripHeight = 96;
    private const float Drift = 110;
    private const float UsualPlace = 140;

    private Label Text = null!;

    public override UILayerDepth ViewDepth => UILayerDepth.TOP;

    public static void Show(string line) =>
        UIManager.GetInstance().ShowUI(UIConst.UITip_Normal, new UIContext { StringValue = line }, isMultiple: true);

    protected override Node Build() =>
        Skin.Plate("strip").Sized(660, StripHeight).At(0, UsualPlace)
            .With(Skin.Text("Text", style: TextStyle.Heading).Fill(36, 10, 36, 16).As(out Text));

    protected override void OnPageFill()
    {
        base.OnPageFill();
        Text.Text = TextManager.instance.GetText(RequireUIData<UIContext>().StringValue);
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        var strip = Children[0];
        if (Run.FindService<IToastCeiling>()?.Ceiling is { } ceiling)
        {
            // Low enough that its drift ends beneath the line.
            var highest = strip.Parent!.ToLocal(new Vector2(0, ceiling)).Y - StripHeight / 2 - Drift;
            strip.At(0, Math.Min(UsualPlace, highest));
        }

        strip.MoveBy(new Vector2(0, Drift), DisplaySeconds).SetEase(Ease.OutCubic).OnRealTime().OnComplete(HideUI);
    }

    protected override void OnPageFinishHide() => Destroy();
}
