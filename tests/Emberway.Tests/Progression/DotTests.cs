using static Emberway.Game.Progression.RedPointManager.RedPointState;
using Dot = Emberway.Game.Progression.RedPointManager.RedPointState;

namespace Emberway.Tests.Progression;

public class DotTests
{
    private static RedPointManager Dots => RedPointManager.GetInstance();

    [Fact]
    public void Each_dot_lights_at_its_threshold_and_goes_out_again()
    {
        using var game = TestGame.AtMainView(level: 45);
        var (business, purse, times) = (BusinessSaveData.instance, FrequentSaveData.instance, TimerSaveData.instance.Times);
        var hero = BattleSaveData.instance.Data.heroPool[0];
        var login = TaskLocator.Daily.Tasks.First(task => task.Type == TaskType.Login);
        login.saveData.value = 0;
        business.Data.FreeWarOrderGotLv = 3;
        TimerSaveData.instance.SetFreeRecruitTime();
        purse.AddCurrency(CurrencyType.RecruitMaterialsGivenColor, 9.9f);
        times.IncomeTime.Data = 299;

        Check(DailyTask, () => login.UpdateValue(1), login.GetAward);
        Check(GoldDogTag, () => purse.AddCurrency(CurrencyType.RecruitMaterialsGivenColor, 0.2f), () => purse.AddCurrency(CurrencyType.RecruitMaterialsGivenColor, -1));
        Check(HangUpAward, () => times.IncomeTime.Data = 300, () => times.IncomeTime.Data = 0);
        Check(OrderAward, () => business.Data.WarOrderTotalPoint = 300, business.GetWarOrderAward);
        Check(FirstPay, () => business.AddPayment(1), business.GetFirstPay);
        Check(BaseMoonCardAward, () => business.BuyMoonCard(true), () => business.GetMoonCardAward(true));
        Check(CrusadeAward, () => business.BuyCrusadePage(0), () => Enumerable.Range(1, 10).ToList().ForEach(business.GetCrusadeAward));
        Check(OneKeyEvolution, () => purse.AddHeroPiece(hero.id, 40), () => BattleSaveData.instance.UpHeroStar(hero.id));
        Check(ResetHero, () => { hero.level = 2; BattleSaveData.instance.SetCurTeam([102]); }, () => hero.level = 1);
        Check(FreeCard, () => game.Clock.Advance(TimeSpan.FromDays(1)), TimerSaveData.instance.SetFreeRecruitTime);

        static void Check(Dot dot, Action light, Action clear)
        {
            var before = IsLit(dot);
            light();
            var lit = IsLit(dot);
            clear();
            Assert.Equal((dot, false, true, false), (dot, before, lit, IsLit(dot)));
        }

        static bool IsLit(Dot dot)
        {
            Dots.UpdateResult(dot);
            return Dots.IsShowRed(dot);
        }
    }

    [Fact]
    public void A_dot_that_nobody_renews_follows_within_five_seconds_also_while_the_game_is_frozen()
    {
        using var game = TestGame.AtMainView();
        Time.Scale = 0;

        FrequentSaveData.instance.AddCurrency(CurrencyType.RecruitMaterialsNormal, 10);
        Assert.False(Dots.IsShowRed(SilverDogTag));

        game.Wait(seconds: 5.1f);
        Assert.True(Dots.IsShowRed(SilverDogTag));
    }
}
