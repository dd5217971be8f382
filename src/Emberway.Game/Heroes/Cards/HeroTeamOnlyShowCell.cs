namespace Emberway.Game.Heroes;

/// <summary>A place in the row of chosen heroes: a tap sends its hero back.</summary>
public sealed class HeroTeamOnlyShowCell(float width = HeroCard.DrawnWidth) : HeroCellBase(width)
{
    public override void ClickMeCallback() => RemoveMe();

    public void RemoveMe()
    {
        if (SaveData is { } hero)
        {
            ((UIPopup_TeamConfig)Context.UI!).RemoveBattleHero(hero.id);
            Context.CallBack?.Invoke();
        }
    }
}
