/*
 * Builds the developer popup: stock changes for currency and items, a level jump, cheat switches,
 * a user id line and a button to clear the save. Build creates the whole tree and fills the
 * control fields through out parameters, so they are null until it has run. Buttons and boxes only
 * forward to callbacks of the class.
 */
namespace Emberway.Game.App;

partial class UIPopup_Debug
{
    /// <summary>
    /// The rows are sized to add up to this: 396 + 12 + 192, or three buttons of 192 with two gaps
    /// of 12.
    /// </summary>
    private const float Room = 600;

    private Dropdown currencyDropdown = null!, itemDropdown = null!;
    private TextField currencyInputField = null!, itemInputField = null!, jumpLevelInputField = null!;
    private Label userIdText = null!;

    protected override Node Build() =>
        Skin.Popup(title: "调试", width: 680, onClose: HideUI, content:
            Column(gap: 10,
                Stock("currency", "货币", BtnCurrencyCallback, out currencyDropdown, out currencyInputField),
                Stock("item", "道具", BtnItemCallback, out itemDropdown, out itemInputField),
                Skin.Section("关卡", Room),
                Row(gap: 12,
                    Skin.TextField("jumpLevelInputField", 396).As(out jumpLevelInputField),
                    Skin.Button("jumpBtn", "跳转", BtnJumpToLevelCallback, Tone.Secondary, 192, 76)),
                Skin.Section("作弊", Room),
                Grid(columns: 2, gap: 0,
                    Cheat("fullHp", "无限生命", HpInfiniteOnToggle, HpInfiniteOffToggle),
                    Cheat("fullEnergy", "无限怒气", EnergyInfiniteOnToggle, EnergyInfiniteOffToggle),
                    Cheat("simple", "简单棋盘", SimpleModeOnToggle, SimpleModeOffToggle),
                    Cheat("oneHitKill", "一击必杀", OneHitKillOnToggle, OneHitKillOffToggle)),
                Skin.Text("userIdText", "", TextStyle.Label).Sized(Room, 36).As(out userIdText),
                Skin.Button("clearSaveBtn", "清除存档", ClearSave, Tone.Danger, 300, 80)));

    /// <summary>
    /// The callback learns only the kind of change. What to change and by how much stay in the two
    /// controls handed out, which is why they are kept in fields.
    /// </summary>
    private static StackLayout Stock(string name, string title, Action<Change> onChange, out Dropdown kind,
        out TextField amount) =>
        Column(gap: 10,
            Skin.Section(title, Room),
            Row(gap: 12, Skin.Dropdown("dropdown", 396).As(out kind), Skin.TextField("amount", 192).As(out amount)),
            Row(gap: 12,
                Skin.Button("addBtn", "增加", () => onChange(Change.Add), Tone.Secondary, 192, 76),
                Skin.Button("subtractBtn", "减少", () => onChange(Change.Subtract), Tone.Secondary, 192, 76),
                Skin.Button("removeAllBtn", "清空", () => onChange(Change.RemoveAll), Tone.Danger, 192, 76))).Named(name);

    /// <summary>
    /// Runs on or off when the box raises Changed; SetWithoutNotify alters the box without running
    /// either. At half of Room, two boxes fill a grid row that has no gap.
    /// </summary>
    private static Toggle Cheat(string name, string caption, Action on, Action off) =>
        Skin.CheckBox(name, caption).Sized(Room / 2, 76).Set(box => box.Changed += isOn => (isOn ? on : off)());
}
