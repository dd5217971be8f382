/*
 * Lists the hero pool in a grid whose popup shrinks to fit its rows. The list is rebuilt at each
 * showing, so it follows the latest fight or rest.
 */
namespace Emberway.Game.Battle;

/// <summary>Every owned hero as today's run has left them, strongest first.</summary>
public sealed class UIPopup_SurvivalHeroDisplay : UIPopupBase
{
    private const float Tallest = 860;

    private SurvivalHeroDisplayGridView gridView = null!;
    private Node _body = null!;

    protected override Node Build() =>
        Skin.Popup("英雄状态", 710, onClose: HideUI, content: Group("body",
            new SurvivalHeroDisplayGridView("gridView").Fill().As(out gridView)).Sized(650, Tallest).As(out _body));

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        var ids = HeroItemDataUtil.StrongestFirst(BattleSaveData.instance.Data.heroPool.Select(hero => hero.id));
        gridView.UpdateContents(ids.Select(id => new SurvivalHeroDisplayItemData(id)));
        // Has to follow UpdateContents, since the height comes from the rows just filled; beyond
        // 860 the grid scrolls instead.
        _body.HugRows(gridView, least: 0, most: Tallest);
        gridView.JumpTo(0);
    }
}
