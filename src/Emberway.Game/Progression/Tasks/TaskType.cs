namespace Emberway.Game.Progression;

/// <summary>What a task counts. The task tables hold these numbers.</summary>
public enum TaskType
{
    Default = 0,
    Login = 1,
    BattleLevel = 2,
    LvUpHero = 3,
    UpStarHero = 4,
    EnchantEquip = 5,
    QuickHangUp = 6,
    GetBooty = 7,
    RecruitHero = 8,
    Shopping = 9,
    AcceptBounty = 10,
    BattleMaze = 11,
    CompleteLevel = 12,
    PlayerLv = 13,
    HeroLv = 14,
    CompleteChapter = 15,
    GetMoneyFromBooty = 16,
    UnlockHero = 17,
    LoginDays = 18,
    CompleteMaze = 19,
}
