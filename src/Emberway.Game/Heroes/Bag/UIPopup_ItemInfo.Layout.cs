/*
 * Builds the popup's node tree once for every kind of thing it can show, and keeps the nodes that
 * are later filled or switched. Build lays out the header, the descriptions, the use controls, the
 * equipment buttons and the price with its buy button, and the As calls assign the fields on the
 * way. Nothing here decides what is visible: OnPageFill and the methods it calls switch the groups
 * afterwards. The fields are therefore null until Build has run, and filling must come after it.
 */
namespace Emberway.Game.Heroes;

partial class UIPopup_ItemInfo
{
    private const float Room = 570;
    /// <summary>
    /// The picture's width of 136 and a gap of 20. The name then has 570 - 156 = 414 left.
    /// </summary>
    private const float NameLeft = 156;

    /// <summary>
    /// The three groups that only equipment needs: the marks on the icon, the line under the name
    /// and the description block. OnPageFill switches them together, so a new equipment-only group
    /// belongs in this list.
    /// </summary>
    private readonly List<Node> _equipParts = [];
    /// <summary>
    /// Filled by UseControls in the order money, exp, material. UpdateExpectedInfo pairs them by
    /// position with ItemUse.IncomeCurrencies, so the two orders must agree.
    /// </summary>
    private readonly Label[] expectedValueTexts = new Label[3];
    private Image itemQualityBgImg = null!, iconImg = null!, equipColorTypeIconImg = null!, costIconImg = null!;
    private Label _amountText = null!, nameText = null!, countText = null!, desText = null!, costText = null!;
    private Label equipLevelText = null!, equipTypeText = null!, powerText = null!;
    private Label colorDesText = null!, equipDes2Text = null!;
    private Label itemCountText = null!, itemButtonText = null!;
    private Node equipPropertyBgGo = null!, secondLineGo = null!, equipBtnGroupGo = null!, upgradeBtnGo = null!;
    /// <summary>
    /// itemOrResGroupDesGo is the same node as desText, held a second time so that it can be
    /// switched along with the held amount.
    /// </summary>
    private Node itemOrResGroupInfoGo = null!, itemOrResGroupDesGo = null!, itemBtnGroupGo = null!;
    private Node expectedGetGo = null!, buyGroupGo = null!;
    private Slider countSlider = null!;

    protected override Node Build() =>
        Skin.Popup(title: "物品详情", width: 650, onClose: HideUI, content:
            Column(gap: 16,
                Header(),
                new Image("line", "UI/Skin/divider").Sized(Room, 10),
                Paragraph("desText").As(out desText).As(out itemOrResGroupDesGo),
                Column(gap: 14,
                    Column(gap: 6).Named("properties").As(out equipPropertyBgGo),
                    Paragraph("colorDesText").As(out colorDesText),
                    new Image("secondLine", "UI/Skin/divider").Sized(Room, 10).As(out secondLineGo),
                    Paragraph("equipDes2Text").Set(text => text.Color = Skin.Muted).As(out equipDes2Text))
                        .Named("equipDes").Set(_equipParts.Add),
                UseControls().As(out itemBtnGroupGo),
                Row(gap: 10,
                    Skin.Button("removeBtn", "卸下", BtnRemoveCallBack, Tone.Danger, 184, 80),
                    Skin.Button("exchangeBtn", "更换", BtnExchangeCallBack, Tone.Secondary, 184, 80),
                    Skin.Button("upgradeBtn", "强化", BtnUpgradeCallBack, Tone.Primary, 184, 80).As(out upgradeBtnGo))
                .Named("equipBtnGroup").As(out equipBtnGroupGo),
                Column(gap: 8,
                    Row(gap: 8, Skin.Slot("costIconImg", 52).As(out costIconImg),
                        Skin.Text("costText", "", TextStyle.Number).As(out costText)),
                    Skin.Button("buyBtn", "购买", BtnBuyCallBack, width: 280)).Named("buyGroup").As(out buyGroupGo)));

    private static Label Paragraph(string name) =>
        Skin.Text(name, "", TextStyle.Prose with { Size = 24 }, TextAnchor.UpperLeft).Sized(Room - 16, 0);

    /// <summary>
    /// ShowEquipment finds the two labels by the names given here, so renaming one breaks the
    /// lookup. The value takes 120 and stands 20 from the right edge, 140 in all, and the name
    /// stops at 150.
    /// </summary>
    private static Image PropertyRow() =>
        Skin.Well("property").Sized(Room, 48).With(
            Skin.Text("nameText", "", TextStyle.Label, TextAnchor.MiddleLeft).Fill(20, 2, 150, 2),
            Skin.Text("valueText", "", TextStyle.Body, TextAnchor.MiddleRight).Sized(120, 40).Right(20));

    /// <summary>
    /// The held amount and the equipment's type and power share one place under the name. They
    /// don't collide because OnPageFill shows the one or the other.
    /// </summary>
    private Node Header() =>
        Group("header",
            new Image("itemQualityBgImg").Sized(136).Left().As(out itemQualityBgImg).With(
                Skin.Slot("iconImg", 104).As(out iconImg),
                Corner("Count").As(out _amountText),
                Group("equipInfoAtIcon",
                    Skin.Slot("equipColorTypeIconImg", 48).TopLeft(-4, -4).As(out equipColorTypeIconImg),
                    Corner("equipLevelText").As(out equipLevelText)).Fill().Set(_equipParts.Add)),
            Skin.Text("nameText", "", TextStyle.Title with { Size = 32 }, TextAnchor.MiddleLeft)
                .Sized(Room - NameLeft, 76).TopLeft(NameLeft, 4).As(out nameText),
            Row(gap: 12, Skin.Text("name", "拥有", TextStyle.Label),
                Skin.Text("countText", "", TextStyle.Number).As(out countText))
                .Named("held").BottomLeft(NameLeft, 12).As(out itemOrResGroupInfoGo),
            Row(gap: 10,
                Skin.Text("equipTypeText", "", TextStyle.Label).As(out equipTypeText),
                Skin.Icon("icon", "power", 40),
                Skin.Text("powerText", "", TextStyle.Number).As(out powerText)).Named("equipInfoAtName")
                    .BottomLeft(NameLeft, 12).Set(_equipParts.Add))
        .Sized(Room, 140);

    /// <summary>
    /// Serves both the amount and the equipment level, which therefore sit at the same spot on the
    /// icon.
    /// </summary>
    private static Label Corner(string name) =>
        Skin.Text(name, "", TextStyle.Body, TextAnchor.MiddleRight).Sized(112, 34).Bottom(8);

    private StackLayout UseControls()
    {
        countSlider = Skin.Slider("countSlider", 340);
        countSlider.WholeNumbers = true;
        // From here a change of value runs SliderValueChanged, which needs itemCountText and the
        // popup's data. Neither is there yet, so leave the slider's value alone in this method.
        countSlider.Changed += SliderValueChanged;
        var use = Skin.Button("useBtn", "使用", BtnUseCallBack, width: 280);
        // The caption "使用" is only a start: UpdateItemUI writes the item's own wording into this
        // label.
        itemButtonText = use.Label!;
        return Column(gap: 16,
            Column(gap: 10,
                Skin.Section("预计获得", Room),
                Row(gap: 20,
                    HeroSkin.Counter("money", "cash", 172, out expectedValueTexts[0]),
                    HeroSkin.Counter("exp", "food", 172, out expectedValueTexts[1]),
                    HeroSkin.Counter("material", "serum", 172, out expectedValueTexts[2]))).Named("expectedGet")
                        .As(out expectedGetGo),
            Row(gap: 36,
                Skin.IconButton("minusBtn", "minus", BtnMinusCallBack, size: 76),
                Column(gap: 12, Skin.Text("itemCountText", "", TextStyle.Heading).Sized(300, 36).As(out itemCountText),
                    countSlider),
                Skin.IconButton("addBtn", "plus", BtnAddCallBack, size: 76)).Gathered(0.5f, 0),
            use).Named("itemBtnGroup");
    }
}
