/*
 * Builds the hero popup's controls and keeps the references that the rest of the class writes to.
 * Build puts together the stage, equipment slots, pagers, details and bottom controls, and their
 * buttons lead to the class's callbacks. Skill slots are made later, as UpdateUI needs them.
 * Arrange then shifts the finished parts between the owned and the gallery view.
 */
namespace Emberway.Game.Heroes;

partial class UIPopup_HeroDetail
{
    /// <summary>
    /// Two stats of 318 and their gap of 8 take 644 of this width.
    /// </summary>
    private const float BodyWidth = 662;

    /// <summary>
    /// Filled by Slot in the order Build calls it: weapon, helmet, armor, shoes. ShowOwned pairs
    /// this list with the hero's equipments by position, so changing the order of those calls would
    /// show pieces in the wrong slots.
    /// </summary>
    private readonly List<EquipSlot> equips = [];
    private Image qualityImg = null!, colorTypeImg = null!, heroBackgroundImg = null!;
    private Label colorText = null!, nameText = null!, powerText = null!, levelText = null!;
    private Label hpText = null!, atkText = null!, defText = null!;
    private Label moneyText = null!, expText = null!, materialText = null!, lvUpTips = null!;
    private Node skills = null!, detailBottomGroup = null!, bottomGroup = null!, lvUpCostGroup = null!;
    private Node lvUpBtnBtnRedImg = null!, autoEquipBtnRedImg = null!, btnPreGo = null!, btnNextGo = null!;
    private Node _stage = null!, _flash = null!;
    private StarRow starGroup = null!;
    private HeroFigure _figure = null!;
    private SkillTip skillDesTipGo = null!;
    private Button lvUpBtn = null!;

    protected override Node Build()
    {
        var frame = Skin.Sheet("", 722, 1220, HideUI,
            Group("backdrop", Stage().As(out _stage)).Fill(-6, -36, -6, 0).Clipped(),
            new StarRow(46).Top(6).As(out starGroup),
            Skin.Slot("colorTypeImg", 68).TopLeft(34, 14).As(out colorTypeImg),
            Skin.Text("colorText", "", TextStyle.Body).Sized(132, 32).TopLeft(2, 84).As(out colorText),
            Skin.Slot("qualityImg", 80).TopRight(28, 12).As(out qualityImg),
            Slot(EquipType.Weapon, "rifle").TopLeft(12, 300),
            Slot(EquipType.Helmet, "helmet").TopLeft(12, 428),
            Slot(EquipType.Armor, "vest").TopRight(12, 300),
            Slot(EquipType.Shoes, "boots").TopRight(12, 428),
            Pager("btnPre", PrePage).Mirrored().TopLeft(4, 170).As(out btnPreGo),
            Pager("btnNext", NextPage).TopRight(4, 170).As(out btnNextGo),
            Details().As(out detailBottomGroup),
            Controls().As(out bottomGroup),
            new SkillTip(BodyWidth - 20).Hidden().As(out skillDesTipGo));
        // The sheet is given an empty title, and its title label then serves as the hero's name,
        // which UpdateUI writes.
        nameText = frame.Title;
        return frame;
    }

    // Without the controls the details move down and the hero takes the room.
    private void Arrange(bool isGallery)
    {
        bottomGroup.Active = !isGallery;
        // 228 is the height of the controls, so the details stand right on top of them.
        detailBottomGroup.Bottom(isGallery ? 44 : 228);
        // The tip keeps 140 above the bottom of the details in both views (44 + 140 = 184, 228 +
        // 140 = 368), which clears the skill row of 132.
        skillDesTipGo.Bottom(isGallery ? 184 : 368);
        _stage.Scaled(isGallery ? 1.3f : 1);
    }

    /// <summary>
    /// Arrange scales this image about the pivot set here, and the glow and figure scale with it as
    /// its children. The flash starts fully faded and is seen only while CheerLevelUp plays.
    /// </summary>
    private Image Stage() =>
        new Image("stage", "UI/Places/hero-stage").Pivoted(0.5f, 1).Top().With(
            Skin.Glow("heroBackgroundImg", 640, Color.White).As(out heroBackgroundImg),
            new HeroFigure("figure", 0.8f).Top(590).As(out _figure),
            Skin.Glow("flash", 620, Skin.Gold).Set(flash => flash.Additive = true).Faded(0).At(0, -40).As(out _flash));

    /// <summary>
    /// Adds the new slot to equips as a side effect, so it should be called once for each slot on
    /// the sheet.
    /// </summary>
    private EquipSlot Slot(EquipType slot, string icon) =>
        new EquipSlot(slot.ToString(), icon, () => EquipBtnCallBack((int)slot)).Set(equips.Add);

    /// <summary>
    /// Both pagers draw the same arrow, and Build mirrors the one that goes back.
    /// </summary>
    private static Button Pager(string name, Action onClick) =>
        Skin.Tappable(name, onClick).Sized(84).With(Skin.Icon("icon", "arrow", 60));

    private StackLayout Details() =>
        Column(gap: 8,
            Skin.Plate("power").Sized(340, 66).With(
                Skin.Text("name", "战力", TextStyle.Body, TextAnchor.MiddleLeft).Sized(110, 40).Left(32, 2),
                Skin.Text("powerText", "", TextStyle.Number with { Size = 42 }).Sized(180, 56).Right(22, 2)
                    .As(out powerText)),
            Grid(columns: 2, gap: 8,
                HeroSkin.Stat("level", "up", "等级", 318, out levelText),
                HeroSkin.Stat("hp", "heart", "生命", 318, out hpText),
                HeroSkin.Stat("atk", "rifle", "攻击", 318, out atkText),
                HeroSkin.Stat("def", "shield", "防御", 318, out defText)),
            Row(gap: 8).Sized(BodyWidth, 132).Named("skills").As(out skills)).Named("detailBottomGroup");

    /// <summary>
    /// Passed to ShowEach as the maker of skill slots. The index is the number of slots already in
    /// the row, so it is right only if each slot is added before the next is made. The tap handler
    /// keeps that number and uses it as the position in SkillsOf, where 0 is the rage skill.
    /// </summary>
    private Node SkillSlot()
    {
        var idx = skills.Children.Count;
        return Skin.Tappable($"skill{idx}", () => BtnSkillCallBack(idx)).Sized(154, 128).With(
            Skin.Slot("skillIcon", 98).Top(),
            new Box("lock", Skin.Night.WithAlpha(0.68f), radius: 16).Sized(94).Top(2).With(Skin.Icon("icon", "lock", 46)),
            Skin.Text("name", "", TextStyle.Caption).Sized(154, 28).Bottom());
    }

    private Node Controls()
    {
        // A tap runs LvUp once through the click handler, while Pressed and Released start and
        // stop the timer that repeats it during a hold.
        lvUpBtn = Skin.Button("lvUpBtn", "升级", LvUp, width: 310, height: 108).With(Skin.Dot().As(out lvUpBtnBtnRedImg));
        lvUpBtn.Pressed += LvUpTouchDown;
        lvUpBtn.Released += LvUpTouchUp;
        // The cost rows and the tip text share one well, and UpdateTips shows one or the other.
        return Group("bottomGroup",
            Skin.Button("autoEquipBtn", "一键装备", AutoEquip, Tone.Secondary, 208, 76).TopLeft(8, 8)
                .With(Skin.Dot().As(out autoEquipBtnRedImg)),
            Skin.Button("clearEquipBtn", "一键卸下", ClearEquip, Tone.Secondary, 208, 76).Top(8),
            Skin.Button("upStarBtn", "进化", BtnUpStarLvCallback, Tone.Secondary, 208, 76).TopRight(8, 8),
            Skin.Well("costs").Sized(316, 122).BottomLeft(10, 10).With(
                Column(gap: -4, Cost("cash", out moneyText), Cost("food", out expText), Cost("serum", out materialText))
                    .Named("lvUpCostGroup").As(out lvUpCostGroup),
                Skin.Text("lvUpTips", "", TextStyle.Prose with { Color = Skin.Gold }).Fill(16).As(out lvUpTips)),
            lvUpBtn.BottomRight(10, 16)).Sized(BodyWidth, 228).Bottom();
    }

    /// <summary>
    /// The label is a direct child of the row's group. UpdateTips relies on this when it hides the
    /// material row through the label's parent.
    /// </summary>
    private static Node Cost(string icon, out Label text) =>
        Group(icon,
            Skin.Icon("icon", icon, 38).Left(),
            Skin.Text("text", "", TextStyle.Body, TextAnchor.MiddleLeft).Fill(48, 0, 0, 0).As(out text)).Sized(270, 40);
}
