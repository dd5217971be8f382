/*
 * Names the kinds of progress that tasks count; the values follow the order, so a member put in
 * the middle renumbers those after it.
 */
namespace Emberway.Game.App;

public enum TaskType
{
    Default, Login, BattleLevel, LvUpHero, UpStarHero, EnchantEquip, QuickHangUp, GetBooty, RecruitHero, Shopping, AcceptBounty,
    BattleMaze, CompleteLevel, PlayerLv, HeroLv, CompleteChapter, GetMoneyFromBooty, UnlockHero, LoginDays, CompleteMaze,
}
