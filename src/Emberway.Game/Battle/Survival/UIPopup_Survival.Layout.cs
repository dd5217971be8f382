/*
 * Builds the map screen: the grid at the back, a shade and countdown over its top, and buttons in
 * the corners. Build fills the fields that the popup's other methods write to, so it has to run
 * before UpdateUI.
 */
namespace Emberway.Game.Battle;

partial class UIPopup_Survival
{
    private Label gridNameText = null!;
    private Countdown cutDownText = null!;
    private SurvivalGridView gridView = null!;

    // The map's rows go no higher than just below the countdown, so that no tile lies under it.
    private const float GridTop = 176;

    /// <summary>
    /// The title starts blank because UpdateUI writes the area number into it, through the label
    /// fetched at the end. The countdown pill ends at 118 + 48 = 166, which leaves 10 units above
    /// GridTop.
    /// </summary>
    protected override Node Build() =>
        Skin.FullScreen("", "UI/Places/survival", HideUI,
            new SurvivalGridView("gridView").Fill(0, GridTop, 0, 0).As(out gridView).Set(grid => grid.SetUICallback(UpdateUI)),
            new Image("shade", "UI/Skin/shade").Sized(750, 270).Top(),
            Skin.IconButton("infoBtn", "info", InfoCallback, size: 80).TopLeft(Skin.ScreenMargin, Skin.ScreenMargin),
            Skin.Pill("time", 360, 48).Top(118).With(
                Skin.Icon("icon", "clock", 52).Left(-6),
                new Countdown("cutDownText", Countdown.SecondsToMidnight, TimeLeft).Fill(52, 0, 16, 2).As(out cutDownText)),
            Skin.IconButton("supplyBtn", "supply-drop", SupplyDisplayCallback, "补给", 100).BottomLeft(20, 28),
            Skin.IconButton("heroBtn", "helmet", HeroDisplayCallback, "英雄", 100).BottomLeft(140, 28),
            Skin.IconButton("shopBtn", "shop", ShopBtnCallback, "商店", 100).BottomRight(20, 28))
        .Set(frame => gridNameText = frame.Get<Label>("ribbon/titleText"));
}
