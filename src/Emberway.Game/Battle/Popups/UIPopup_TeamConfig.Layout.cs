/*
 * Builds the node tree of the team popup and keeps references to the nodes that later get
 * refilled. Build creates one slot per possible hero and one tab per preset team; the slot cells
 * go into inBattleCells in slot order, which UpdateCells relies on to match team position to cell.
 * Tabs report back through TeamToggleOn, and cells through Redraw. The backdrop depends on the
 * battle, so ShowBackdrop replaces it once _uiData is set.
 */
namespace Emberway.Game.Battle;

partial class UIPopup_TeamConfig
{
    private const float SlotWidth = 136;

    private readonly ToggleGroup teamToggles = new();
    private readonly List<HeroTeamOnlyShowCell> inBattleCells = [];
    /// <summary>
    /// Shares its place on the screen with survivalHint; OnPageFill turns on one of the two.
    /// </summary>
    private Node presetGroup = null!;
    private Label survivalHint = null!;
    private Label powerText = null!;
    private HeroGridView gridView = null!;

    protected override Node Build() =>
        Skin.FullScreen("选择队伍", "UI/Places/survival", HideUI,
            new Box("shade", Skin.Night.WithAlpha(0.35f)).Fill(),
            Skin.Pill("power", 280, 56).Top(122).With(
                Skin.Icon("icon", "power", 64).Left(-8),
                Skin.Text("powerText", "0", TextStyle.Number with { Size = 34 }).Fill(56, 0, 30, 2).As(out powerText)),
            Row(gap: 8, Enumerable.Range(0, Config.BATTLE_MAX_HERO).Select(Slot)).Named("slots").Top(196),
            new Image("roster", "UI/Skin/panel").Fill(Skin.ScreenMargin, 470, Skin.ScreenMargin, 130).With(
                new HeroGridView("gridView", () => new HeroTeamConfigCell(152), columns: 4).Fill(24, 28, 24, 30).As(out gridView)),
            Row(gap: 10, Enumerable.Range(0, Config.BATTLE_MAX_TEAM).Select(PresetTab))
                .Named("presets").Top(406).As(out presetGroup),
            Skin.Text("survivalHint", "生命和怒气会带到下一场战斗").Sized(680, 56).Top(404).As(out survivalHint),
            Skin.Button("autoBtn", "一键上阵", AutoTeamCallback, Tone.Secondary, 290, 96).Bottom(22, -185),
            Skin.Button("battleBtn", "开始战斗", BattleCallback, Tone.Primary, 350, 96).Bottom(22, 155));

    private Node Slot(int index)
    {
        var cell = new HeroTeamOnlyShowCell(SlotWidth) { Context = new HeroCellContext { UI = this, CallBack = Redraw } };
        // The position in this list is the slot number, so cells must be added in the order of
        // their index.
        inBattleCells.Add(cell);
        return Group($"slot{index}", Skin.Well().Fill(4).With(Skin.Icon("icon", "plus", 52).Faded(0.3f)), cell.Named("cell"))
            .Sized(cell.Width, cell.Height);
    }

    private Toggle PresetTab(int index)
    {
        var tab = Skin.Tab($"team{index}", "", teamToggles, width: 190);
        // Indexes count from 0 and labels from 1: the tab of team 0 reads 队伍1.
        tab.Label!.Text = TextManager.instance.GetTextFormat("队伍{0}", index + 1);
        tab.SwitchedOn += () => TeamToggleOn(index);
        return tab;
    }

    /// <summary>
    /// Relies on the backdrop being the first child, and on _uiData being set.
    /// </summary>
    private void ShowBackdrop() => ((Image)Children[0]).Show(_uiData.BattleType switch
    {
        BattleType.Survival => "UI/Places/survival",
        BattleType.Boss => "UI/Places/boss-lair",
        _ => "Battle/BackGrounds/" + LevelDataConfig.GetOrLast(_uiData.LevelId).bgImg,
    });
}
