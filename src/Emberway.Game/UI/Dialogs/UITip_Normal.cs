namespace Emberway.Game.UI;

/// <summary>The toast: one line that drifts up and goes away by itself.</summary>
public sealed class UITip_Normal : UIPopupBase
{
    private const float DisplaySeconds = 1.5f;

    private Label Text = null!;

    public override UILayerDepth ViewDepth => UILayerDepth.TOP;

    public static void Show(string line) =>
        UIManager.GetInstance().ShowUI(UIConst.UITip_Normal, new UIContext { StringValue = line }, isMultiple: true);

    protected override Node Build() =>
        Skin.Plate("strip").Sized(660, 96).At(0, 140)
            .With(Skin.Text("Text", style: TextStyle.Heading).Fill(36, 10, 36, 16).As(out Text));

    protected override void OnPageFill()
    {
        base.OnPageFill();
        Text.Text = TextManager.instance.GetText(RequireUIData<UIContext>().StringValue);
    }

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        Children[0].MoveBy(new Vector2(0, 110), DisplaySeconds).SetEase(Ease.OutCubic).OnRealTime().OnComplete(HideUI);
    }

    protected override void OnPageFinishHide() => Destroy();
}
