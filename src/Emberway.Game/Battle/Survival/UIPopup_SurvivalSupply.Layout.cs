/*
 * Builds the supply choice as a column of toggle cards, one for each of SURVIVAL_SUPPLY_NUM slots.
 * The cards are made once; OnPageFill later fills those with an offer and hides the rest.
 */
namespace Emberway.Game.Battle;

partial class UIPopup_SurvivalSupply
{
    /// <summary>
    /// The button's height of 76 plus its bottom margin of 16.
    /// </summary>
    private const float ButtonRoom = 92;

    /// <summary>
    /// OnPageFill matches members to offers by position, so the cards must join in slot order.
    /// </summary>
    private readonly ToggleGroup toggles = new();

    protected override Node Build() =>
        Skin.Popup(title: "选择补给", width: 710, content:
            Column(gap: 20, [
                Skin.Text("hint", "选择一件，本次旅程一直有效", TextStyle.Label).Sized(620, 32),
                .. Enumerable.Range(0, Config.SURVIVAL_SUPPLY_NUM).Select(Slot),
                Space(0, 0)]).Named("slots"));

    private Toggle Slot(int slot)
    {
        // The button's action holds the slot number, which Pick uses as the index into the offers.
        var toggle = new Toggle($"slot{slot}", "UI/Skin/card", toggles) { GivesWay = false }.Sized(630, SupplyFace.RowHeight).With(
            new Box("desBg", Skin.Gold.WithAlpha(0.08f), radius: 14).Fill(6).As(out var desCheckedBgGo),
            new SupplyFace().Sized(630, SupplyFace.RowHeight).Top(),
            new Image("light", "UI/Skin/select").Fill(-8).As(out var backLightGo),
            Skin.Button("selectBtn", "确定", () => Pick(slot), width: 210, height: 76).BottomRight(22, 16).As(out var selectBtn));

        // The chosen card grows to hold its button inside its frame.
        toggle.Look = isSelected =>
        {
            desCheckedBgGo.Active = backLightGo.Active = selectBtn.Active = isSelected;
            toggle.Size = toggle.Size with { Y = SupplyFace.RowHeight + (isSelected ? ButtonRoom : 0) };
        };
        return toggle;
    }
}
