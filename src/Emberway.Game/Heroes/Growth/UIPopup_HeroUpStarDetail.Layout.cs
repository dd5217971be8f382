/*
 * Lays out the evolution popup: two hero cards with an arrow between them, a row for each compared
 * value, the piece count and the confirm button. Build leaves the texts to OnPageFill, which
 * reaches the controls through the fields assigned here.
 */
namespace Emberway.Game.Heroes;

partial class UIPopup_HeroUpStarDetail
{
    private const float RowWidth = 560;

    /// <summary>
    /// Placed at -140 and 140, the cards sit in the middle of the two halves of the 560-wide row,
    /// and the evolved one is larger, 176 against 160.
    /// </summary>
    private HeroCard _before = null!, _after = null!;
    private ChangeRow _star = null!, _power = null!, _maxLevel = null!, _hp = null!, _atk = null!, _def = null!;
    private Label pieceText = null!;

    protected override Node Build() =>
        Skin.Popup(title: "英雄进化", width: 640, onClose: HideUI, content:
            Column(gap: 8,
                Group("cards",
                    Skin.Rays("rays", 330, Skin.Gold.WithAlpha(0.5f)).At(140, 0),
                    new HeroCard(160).At(-140, 0).As(out _before),
                    Skin.Icon("arrow", "arrow", 72).At(-6, 0),
                    new HeroCard(176).At(140, 0).As(out _after)).Sized(RowWidth, 280),
                new ChangeRow("star", RowWidth, "星级", "medal").As(out _star),
                new ChangeRow("power", RowWidth, "战力", "power").As(out _power),
                new ChangeRow("maxLevel", RowWidth, "等级上限", "up").As(out _maxLevel),
                new ChangeRow("hp", RowWidth, "生命", "heart").As(out _hp),
                new ChangeRow("atk", RowWidth, "攻击", "rifle").As(out _atk),
                new ChangeRow("def", RowWidth, "防御", "shield").As(out _def),
                Row(gap: 10,
                    new Image("icon", "Battle/HeroCard/piece").Sized(52),
                    Skin.Text("name", "碎片", TextStyle.Label),
                    Skin.Text("pieceText", "", TextStyle.Number).As(out pieceText)).Sized(RowWidth, 72),
                Skin.Button("confirmBtn", "进化", BtnConfirmUpCallback, width: 300)));
}
