/*
 * Sets what a team popup must offer: the shown team and actions by hero id.
 */
namespace Emberway.Game.App;

public abstract class UIPopup_TeamConfig
{
    public abstract List<int> GetOnlyShowTeam();
    public abstract void RemoveBattleHero(int id);
    public abstract void GotoBattleHero(int id);
}
