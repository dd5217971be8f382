/*
 * Builds the hero popup: the task's panel with reward, slots, unmet needs and buttons, and behind
 * it a drawer with colour tabs and the hero grid. Build fills the fields that the popup's handlers
 * read; tabs report to OnToggleOn, and the cells of both grid and slots to OnClickItem. SendSlot
 * pairs a hero cell with a badge of the slot's limits, and SetSendListGroup supplies it with data.
 */
namespace Emberway.Game.Economy;

partial class UIPopup_SendHero
{
    /// <summary>
    /// SetScrollView switches on the first member and then lists all heroes, so the tab for Default
    /// has to stay first.
    /// </summary>
    private readonly ToggleGroup colorToggles = new();
    private Label taskName = null!;
    private AwardRow awardGroup = null!;
    private StackLayout sendListGroup = null!;
    private Button sendBtn = null!;
    private Label needText = null!;
    private Image heroView = null!;
    private HeroSendGridView gridView = null!;

    protected override Node Build() =>
        Skin.Popup(title: "派遣英雄", width: OfferSkin.PanelWidth, onClose: HideUI, content:
            Column(gap: 14,
                new OfferHeader("bounty", "", "任务奖励", new AwardRow("awardGroup", 104).As(out awardGroup))
                    .Set(header => taskName = header.Title),
                Skin.Section("点击空位选择英雄", OfferHeader.FullWidth),
                Row(gap: 40).Named("slots").As(out sendListGroup),
                Skin.Text("needText", style: TextStyle.Label).Sized(OfferHeader.FullWidth, 64).As(out needText),
                Row(gap: 24,
                    Skin.Button("oneKeyPutBtn", "一键上阵", OnClickOneKeyPutBtn, Tone.Secondary, 280),
                    Skin.Button("sendBtn", "派遣", OnClickSendBtn, width: 280).As(out sendBtn))))
        .Set(frame => frame.Panel.At(0, 232))
        .With(new Image("heroView", "UI/Skin/panel") { Touchable = true }.Sized(DrawerWidth, 530 + DrawerTuck)
            .Pivoted(0.5f, 0).Bottom().As(out heroView).With(
                Row(gap: 6, Enum.GetValues<ColorType>().Select(ColorTab)).Named("colors").Top(34 + DrawerTuck),
                new HeroSendGridView(OnClickItem).Fill(30, 112 + DrawerTuck, 30, 30).As(out gridView)))

        // The hero panel is a drawer under the task's panel: its top edge tucks in below, so no seam of board shows.
        .Set(frame => heroView.SiblingIndex = frame.Panel.SiblingIndex);

    /// <summary>
    /// How far the drawer reaches under the panel. Its height grows by this and its content moves
    /// down by it, so the visible part stays the same when the value changes: the drawer is 530 +
    /// 76 = 606 high, and the tabs start at 34 + 76 = 110.
    /// </summary>
    private const float DrawerTuck = 76;
    private const float DrawerWidth = OfferSkin.PanelWidth - 36;

    /// <summary>
    /// Only the tab for Default has a caption; the others are told apart by their badge.
    /// </summary>
    private Toggle ColorTab(ColorType color) =>
        Skin.Tab($"{color}", color == ColorType.Default ? "全部" : "", colorToggles, width: 102)
            .With(Skin.Slot("icon", 48).At(0, 4).Set(icon => icon.ShowColorBadge((int)color)))
            .Set(tab => tab.SwitchedOn += () => OnToggleOn(color));

    /// <summary>A place for a hero, over what it demands of one.</summary>
    private sealed class SendSlot : Node
    {
        private readonly HeroSendCell _cell;
        private readonly Image ColorIcon;
        private readonly StarRow starGroup;
        private readonly Label _anyText;

        public SendSlot(Action<int> onTap) =>
            this.Sized(170, 172).With(
                new HeroSendCell(onTap).Top().As(out _cell),
                Skin.Pill("Limit", 170, 44).Bottom().With(
                    Skin.Slot("ColorIcon", 40).Left(4).As(out ColorIcon),
                    new StarRow(24).Right(6).As(out starGroup),
                    Skin.Text("anyText", "任意英雄", TextStyle.Label).Fill(8, 2, 8, 2).As(out _anyText)));

        public void Show(int index, BountyTaskSaveData.HeroSendData limits, int heroId)
        {
            Name = $"slot{index}";
            // With a hero id of 0 the cell shows its plus, and a tap on it passes on that 0, which
            // opens the drawer.
            _cell.UpdateContent(new HeroSendItemData(heroId, isInGridView: false));
            // The badge has to be set before _anyText is, as that reads ColorIcon.Active.
            ColorIcon.ShowColorBadge(limits.colorLimit);
            // A limit of 0 demands nothing: a starLimit of 3 shows three stars and hides the text
            // for any hero, whatever the colour.
            starGroup.Active = limits.starLimit != 0;
            _anyText.Active = !ColorIcon.Active && !starGroup.Active;
            if (starGroup.Active)
            {
                starGroup.Show(limits.starLimit);
            }
        }
    }
}
