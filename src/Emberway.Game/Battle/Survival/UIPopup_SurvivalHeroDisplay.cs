namespace Emberway.Game.Battle;

/// <summary>Every owned hero as today's run has left them, strongest first.</summary>
public sealed class UIPopup_SurvivalHeroDisplay : UIPopupBase
{
    private SurvivalHeroDisplayGridView gridView = null!;

    protected override Node Build() =>
        Skin.Sheet("英雄状态", 710, 940, HideUI, new SurvivalHeroDisplayGridView("gridView").Fill().As(out gridView));

    protected override void OnPageStartShow()
    {
        base.OnPageStartShow();
        var ids = HeroItemDataUtil.StrongestFirst(BattleSaveData.instance.Data.heroPool.Select(hero => hero.id));
        gridView.UpdateContents(ids.Select(id => new SurvivalHeroDisplayItemData(id)));
        gridView.JumpTo(0);
    }
}
