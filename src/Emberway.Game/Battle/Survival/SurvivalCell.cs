/*
 * Shows one cell of the survival maze and opens the selection popup when the player may enter it.
 * UpdateContent compares the cell's layer with the player's current one in SurvivalSaveData, and
 * from that decides what is visible, lit or dimmed; ShowContent then fills in the figure and
 * caption. ButtonCallback relies on _cell and _isCanSelect as the last UpdateContent left them.
 * Progress in the save data therefore shows only after the content is updated again.
 */
using Cell = Emberway.Game.Data.SurvivalDataConfig.ParsedSurvivalConfig;

namespace Emberway.Game.Battle;

/// <summary>A slab of the maze and what stands on it. Enemies are seen two layers ahead, chests and houses from afar.</summary>
public sealed class SurvivalCell : RecycledCell<SurvivalItemData, SurvivalContext>
{
    public const float GroundY = -30;

    public static readonly Vector2 Pitch = new(228, 176);

    private const int LayersRevealed = 2;

    /// <summary>
    /// These are added to the picture's colours, and their alpha of 0 leaves its transparency
    /// alone.
    /// </summary>
    private static readonly Color Lit = new(0.2f, 0.2f, 0.2f, 0);
    private static readonly Color Dimmed = new(-0.2f, -0.2f, -0.2f, 0);

    private readonly Button button;
    private readonly Image groundGo;
    private readonly Image aura;
    private readonly Image figure;
    private readonly Node textGo;
    private readonly Image icon;
    private readonly Label text;
    private readonly Node myLocationGo;
    private readonly Node arrowGo;
    private Cell _cell;
    private bool _isCanSelect;

    public SurvivalCell() =>
        this.Sized(Pitch.X, Pitch.Y).With(Skin.Tappable("button", ButtonCallback).Sized(200, Pitch.Y).As(out button).With(
            new Image("groundGo", "UI/Places/survival-cell").Sized(200, 130).At(0, GroundY - 8).As(out groundGo),
            Skin.Glow("aura", 220, Skin.Loss).At(0, 20).As(out aura),
            Skin.Slot("figure", 0).Pivoted(0.5f, 0).At(0, GroundY - 16).As(out figure),
            Skin.Pill("textGo", 144, 34).At(0, -68).As(out textGo).With(
                Skin.Slot("icon", 46).Left(-18).As(out icon),
                Skin.Text("text", style: TextStyle.Caption.OnStrip(34)).Fill(10, 0, 10, 0).As(out text)),
            new Rig("myLocationGo", "UI/Places/truck") { FitsRect = true, TimeBase = TimeBase.Real }
                .Sized(200, 120).At(0, 10).As(out myLocationGo),
            Skin.Icon("arrowGo", "arrow", 48).Rotated(-90).At(0, 100).As(out arrowGo)));

    /// <summary>The player has stood on the cell, or does.</summary>
    public static bool IsOnPath(Cell cell) =>
        SurvivalSaveData.instance.Data.path.TryGetValue(cell.LayerId, out var taken) && taken == cell.GridIdx;

    /// <summary>The cells that were passed by disappear.</summary>
    public static bool IsOnMap(Cell cell) =>
        cell.GridId != (int)SurvivalCellKind.None && (cell.LayerId > SurvivalSaveData.instance.GetCurLayerId() || IsOnPath(cell));

    public override void UpdateContent(SurvivalItemData item)
    {
        _cell = item.Config;
        var kind = (SurvivalCellKind)_cell.GridId;
        var layersAhead = _cell.LayerId - SurvivalSaveData.instance.GetCurLayerId();
        // Rests on the numeric order of SurvivalCellKind: whatever is not above Boss is treated as
        // a fight and gets enemy data looked up.
        var isFight = kind <= SurvivalCellKind.Boss;

        // In front of the roads, and nearer rows in front of farther ones.
        SiblingIndex = Index + 1;
        // With the player on layer 4, all cells of layer 5 and beyond that are not empty stay, but
        // of layers up to 4 only those on the path.
        button.At(SurvivalGridView.ShiftOf(Index), 0).Active = IsOnMap(_cell);
        // Reads back the state set just above, so a cell that is off the map cannot be selected.
        _isCanSelect = button.Active && SurvivalRun.CanEnter(_cell.LayerId, _cell.GridIdx);
        button.GivesWay = arrowGo.Active = textGo.Active = _isCanSelect;
        // True for the whole current layer, but the marker sits inside the button, which is hidden
        // for cells off the path. Only the cell the player stands on shows it.
        myLocationGo.Active = layersAhead == 0;
        // Cells ahead that cannot be entered yet are dimmed; the current cell and those behind
        // keep their plain colours.
        groundGo.AddedColor = _isCanSelect ? Lit : layersAhead > 0 ? Dimmed : default;
        figure.AddedColor = _isCanSelect ? default : Dimmed;
        // With the player on layer 3, a fight on layer 5 is shown and one on layer 6 is not, while
        // a chest on layer 6 is. Nothing stands on the current layer or behind it.
        figure.Active = button.Active && layersAhead > 0 && (layersAhead <= LayersRevealed || !isFight);
        aura.Active = figure.Active && kind is (SurvivalCellKind.Elite or SurvivalCellKind.Boss);
        icon.Active = isFight;
        if (figure.Active)
        {
            ShowContent(kind);
        }
    }

    public void ButtonCallback()
    {
        // The button can be tapped on cells that are not open, so the check belongs here.
        if (_isCanSelect)
        {
            UIManager.GetInstance().ShowUI(UIConst.UIPopup_SurvivalSelect,
                new BattleUIContext(_cell.LayerId, _cell.GridId, _cell.GridIdx) { UICallback = Context.UICallback });
        }
    }

    /// <summary>
    /// Half a second out and half a second back, without end.
    /// </summary>
    protected override void Awake() =>
        arrowGo.MoveBy(new Vector2(0, 10), 0.5f).SetLoops(Tween.Forever, LoopType.Yoyo).OnRealTime();

    private void ShowContent(SurvivalCellKind kind)
    {
        if (kind is SurvivalCellKind.Chest or SurvivalCellKind.SafeHouse)
        {
            var (picture, caption) = kind == SurvivalCellKind.Chest ? ("chest-closed", "宝箱") : ("safe-house", "安全屋");
            figure.Sized(110).Show("UI/Icons/" + picture);
            text.Text = TextManager.instance.GetText(caption);
            return;
        }

        // Every fight shown must have enemy data with at least one team; a null here would throw
        // on the next line.
        var enemy = SurvivalSaveData.instance.GetSurvivalEnemyData(_cell.LayerId, _cell.GridIdx)!;
        // The last team stands for the cell. True ranks above false, so a boss is picked if there
        // is one, and otherwise the first entry.
        var leader = EnemyEntry.Of(enemy.teamIds![^1]).MaxBy(entry => entry.IsBoss);
        var (height, badge) = kind switch
        {
            SurvivalCellKind.Monster => (120, "swords"),
            SurvivalCellKind.Elite => (136, "skull"),
            _ => (176, "boss"),
        };
        // The frame is 1.2 times as wide as it is high, so a height of 120 gives a width of 144.
        figure.Sized(height * 1.2f, height).Show("Battle/RoleStands/" + leader.Config.animation);
        icon.Show("UI/Icons/" + badge);
        text.Text = $"LV.{enemy.level}";
    }
}
