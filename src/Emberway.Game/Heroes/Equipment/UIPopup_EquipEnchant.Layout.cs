/*
 * Builds the page of the enhancement popup: the piece with its stats and progress bar, the grid of
 * materials, the price and two buttons. As stores the parts in fields, which the other half of the
 * class then fills with values, while the buttons call back into its methods.
 */
namespace Emberway.Game.Heroes;

partial class UIPopup_EquipEnchant
{
    private EquipTile _tile = null!;
    /// <summary>
    /// The three progress labels stand side by side and read as one text, such as 20+60/150.
    /// </summary>
    private Label nameText = null!, progValueText = null!, progAddText = null!, progMaxValueText = null!;
    private Label costMoneyText = null!, totalMoneyText = null!;
    private Node propertyTrans = null!, _emptyNote = null!;
    private ProgressBar expProg = null!;
    private BagGridView gridview = null!;

    /// <summary>
    /// Has to run before anything draws, since it sets the null! fields. The grid's insets of 476
    /// and 174 are each 6 more than the 470 and 168 of the well behind it, so move both together.
    /// </summary>
    protected override Node Build() =>
        Skin.Sheet("装备强化", 710, 1160, HideUI,
            Skin.Rays("rays", 260, Skin.Gold.WithAlpha(0.45f)).Top(-48),
            new EquipTile("equip", 136).Top(14).As(out _tile),
            Skin.Text("nameText", "", TextStyle.Heading).Sized(600, 40).Top(152).As(out nameText),
            Column(gap: 4).Sized(620, 212).Top(196).Named("properties").As(out propertyTrans),
            Skin.Bar("expProg", 620, 40, "green").Top(416).As(out expProg).With(
                Row(gap: 2,
                    Skin.Text("progValueText").As(out progValueText),
                    Skin.Text("progAddText", "", TextStyle.Body with { Color = Skin.Gold }).As(out progAddText),
                    Skin.Text("progMaxValueText").As(out progMaxValueText))),
            Skin.Well().Fill(4, 470, 4, 168),
            new BagGridView("gridview", () => new EquipEnchantCell(110), columns: 5) { PaddingTop = 16, Spacing = 12 }
                .Fill(4, 476, 4, 174).As(out gridview),
            HeroSkin.EmptyNote("parts", "没有可用的强化材料").At(0, -160).As(out _emptyNote),
            Row(gap: 4,
                Skin.Icon("icon", "cash", 48),
                Skin.Text("costMoneyText", "", TextStyle.Heading).As(out costMoneyText),
                Skin.Text("totalMoneyText", "", TextStyle.Heading with { Color = Skin.Muted }).As(out totalMoneyText))
                    .Named("price").Bottom(110),
            Skin.Button("oneKeyBtn", "一键添加", BtnOneKeyStuffCallBack, Tone.Secondary, 290).BottomLeft(20, 14),
            Skin.Button("confirmBtn", "强化", BtnConfirmEnchantCallBack, width: 290).BottomRight(20, 14));

    /// <summary>
    /// Makes a blank row for ShowEach, which UpdateWillUI then fills; 620 matches the width of the
    /// column.
    /// </summary>
    private static ChangeRow PropertyRow() => new("property", 620);
}
