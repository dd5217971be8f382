/*
 * Moves the save data and the clock of a running game across the thresholds of its red dots and
 * reads the dots back from RedPointManager. Most checks renew a dot through UpdateResult before
 * they read it with IsShowRed; the last test leaves the renewal out, to see the manager catch up
 * by itself. The checks of the first test share one game and one purse, so their order matters:
 * each starts from what those before it left behind.
 */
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
        // From here to the first check, every value is put just short of its threshold or marked
        // as used, so that each dot starts dark and one small change lights it.
        login.saveData.value = 0;
        business.Data.FreeWarOrderGotLv = 3;
        TimerSaveData.instance.SetFreeRecruitTime();
        AddTags(9.9f);
        times.IncomeTime.Data = 299;
        purse.GetHeroPieceIds().ToList().ForEach(id => purse.AddHeroPiece(id, -purse.GetHeroPieceCount(id)));

        Check(DailyTask, () => login.UpdateValue(1), login.GetAward);
        // The setup added 9.9 tags, so 0.2 more makes 10.1 and lights the dot, and taking 1 away
        // leaves 9.1.
        Check(GoldDogTag, () => AddTags(0.2f), () => AddTags(-1));
        Check(HangUpAward, () => times.IncomeTime.Data = 300, () => times.IncomeTime.Data = 0);
        Check(OrderAward, () => business.Data.WarOrderTotalPoint = 300, business.GetWarOrderAward);
        Check(FirstPay, () => business.AddPayment(1), business.GetFirstPay);
        Check(BaseMoonCardAward, BuyCardYesterday, () => business.GetMoonCardAward(true));
        Check(CrusadeAward, () => business.BuyCrusadePage(0),
            () => Enumerable.Range(1, 10).ToList().ForEach(business.GetCrusadeAward));
        Check(OneKeyEvolution, () => purse.AddHeroPiece(hero.id, 40), () => BattleSaveData.instance.UpHeroStar(hero.id));
        Check(ResetHero, () => { hero.level = 2; BattleSaveData.instance.SetCurTeam([102]); }, () => hero.level = 1);
        Check(FreeCard, () => game.Clock.Advance(TimeSpan.FromDays(1)), TimerSaveData.instance.SetFreeRecruitTime);
        // At the highest star a hero has no more use for pieces, so a single one lights the dot;
        // pieces left from the star-up above must go first.
        hero.star = HeroDataConfig.HeroConfigDict[hero.id].maxStar;
        DropPieces();
        Check(ExtractHeroPiece, () => purse.AddHeroPiece(hero.id, 1), DropPieces);
        // With experience in hand and no equipment in the bag, money alone switches the level-up
        // dot.
        purse.AddCurrency(CurrencyType.HeroExp, 1e6f);
        BagSaveData.instance.Data.Equips.Clear();
        DropMoney();
        Check(HeroLvUp, () => purse.AddCurrency(CurrencyType.Money, 1e6f), DropMoney);
        var mission = BountyTaskSaveData.instance.Data.bountyTaskDict.Values.First();
        Check(BountyTaskAward, () => mission.state = BountyTaskSaveData.Finished,
            () => BountyTaskSaveData.instance.RemoveTask([mission.id]));

        void DropPieces() => purse.AddHeroPiece(hero.id, -purse.GetHeroPieceCount(hero.id));

        void DropMoney() => purse.AddCurrency(CurrencyType.Money, -purse.GetCurrency(CurrencyType.Money));

        void AddTags(float count) => purse.AddCurrency(CurrencyType.RecruitMaterialsGivenColor, count);

        void BuyCardYesterday()
        {
            business.BuyMoonCard(true);
            // The card's last award is dated yesterday, which leaves today's to be claimed.
            business.Data.BaseMoonCardGetDay = PackedDate.Pack(Time.Now.Date.AddDays(-1));
        }

        static void Check(Dot dot, Action light, Action clear)
        {
            // All three readings are taken before anything is asserted, and the dot is part of the
            // compared tuple, so a failure names the dot and the reading that went wrong.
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
    public void A_finished_target_lights_its_dot_from_its_own_day_until_the_event_ends()
    {
        using var game = TestGame.AtMainView();
        var row = SevenDayTargetDataConfig.SevenDayTargetConfigList.First(task => task.day == 3);

        // The calls run from left to right on one clock, so the readings fall 1, 2, 9 and 10 days
        // after the start: the target of day 3 is dark a day early, lit on its day and dark once
        // the event is over.
        bool[] lit = [IsLitAfter(days: 1), IsLitAfter(days: 1), IsLitAfter(days: 7), IsLitAfter(days: 1)];

        Assert.Equal([false, true, true, false], lit);

        bool IsLitAfter(int days)
        {
            game.Clock.Advance(TimeSpan.FromDays(days));
            foreach (var task in TaskLocator.Seven.Tasks)
            {
                // Progress is set anew after each advance, and all other targets are held at 0 so
                // that none of them can light the shared dot.
                task.saveData.value = task.ID == row.id ? task.TargetValue : 0;
            }

            Dots.UpdateResult(SevenTarget);
            return Dots.IsShowRed(SevenTarget);
        }
    }

    [Fact]
    public void A_dot_that_nobody_renews_follows_within_five_seconds_also_while_the_game_is_frozen()
    {
        using var game = TestGame.AtMainView();
        Time.Scale = 0;

        FrequentSaveData.instance.AddCurrency(CurrencyType.RecruitMaterialsNormal, 10);
        // Read without UpdateResult, the dot still shows its old state although the currency is
        // already there.
        Assert.False(Dots.IsShowRed(SilverDogTag));

        game.Wait(seconds: 5.1f);
        Assert.True(Dots.IsShowRed(SilverDogTag));
    }
}
