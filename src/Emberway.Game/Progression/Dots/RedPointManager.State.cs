/*
 * Names the dots that screens ask about. Each value is a key into the DotRules table, and one
 * added without a rule there would read as unlit.
 */
namespace Emberway.Game.Progression;

public sealed partial class RedPointManager
{
    public enum RedPointState
    {
        AD,
        FreeCard,
        FirstPay,
        SevenLogin,
        SevenTarget,
        DailyTask,
        WeeklyTask,
        MainTask,
        OrderAward,
        BaseMoonCardAward,
        ProMoonCardAward,
        CrusadeAward,
        FreeGift,
        PayGift,
        ReturnGift,
        BountyTaskAward,
        FreeHangUp,
        HangUpAward,
        ExtractHeroPiece,
        OneKeyEvolution,
        BagItem,
        ResetHero,
        SilverDogTag,
        GoldDogTag,
        HeroLvUp,
    }
}
