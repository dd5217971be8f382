using CsCheck;

namespace Emberway.Tests.Data;

/// <summary>
/// The device's clock set forward and back while the game runs or between its runs, among real time that passes: idle
/// time is paid for real time only, a paid day gift stays, and no wait grows past its length.
/// </summary>
[TakesLong]
[CasesSideBySide]
public sealed class RealTimeTests
{
    private const int MinutesInDay = 24 * 60;

    // The supply gift that a day with a payment gives.
    private const int DayGiftId = 2;

    public enum Act
    {
        /// <summary>The clock is set while the game runs, and the window's loop takes the jump for a sleep.</summary>
        Move,

        /// <summary>The machine sleeps with the game minimised, and the clock may be set meanwhile.</summary>
        Sleep,

        /// <summary>The game quits, is closed for a while, and the clock is set before it starts again.</summary>
        Restart,

        /// <summary>Whatever is due is taken: the day gift, the free recruit, a new mission.</summary>
        Take,

        /// <summary>A pack of gold is bought.</summary>
        Pay,
    }

    public sealed record Step(Act Act, int Minutes = 0, int RealMinutes = 0)
    {
        public override string ToString() => Act switch
        {
            Act.Move => $"move {Minutes:+0;-0} min",
            Act.Sleep => $"sleep {RealMinutes} min, moved {Minutes:+0;-0} min",
            Act.Restart => $"restart after {RealMinutes} min, moved {Minutes:+0;-0} min",
            _ => Act.ToString().ToLowerInvariant(),
        };
    }

    private static readonly Gen<int> AnyMove = Gen.Frequency(
        (3, Gen.Int[-3 * MinutesInDay, 3 * MinutesInDay]),
        (2, Gen.Int[-2, 2].Select(days => days * MinutesInDay)));

    private static readonly Gen<Step[]> Steps = Gen.Frequency(
        (3, AnyMove.Select(minutes => new Step(Act.Move, minutes))),
        (2, Gen.Select(Gen.Frequency((2, Gen.Const(0)), (1, AnyMove)), Gen.Int[1, 300],
            (minutes, real) => new Step(Act.Sleep, minutes, real))),
        (2, Gen.Select(AnyMove, Gen.Int[0, 600], (minutes, real) => new Step(Act.Restart, minutes, real))),
        (2, Gen.Const(new Step(Act.Take))),
        (1, Gen.Const(new Step(Act.Pay)))).Array[1, 12];

    private static TimeSaveData Times => TimerSaveData.instance.Times;
    private static BusinessSaveData Business => BusinessSaveData.instance;

    [Fact]
    public void A_running_game_pays_idle_time_and_cools_down_for_the_real_time_that_passed()
    {
        Gen.Select(AnyMove.Array[1, 8], Gen.Int[1, 60].Array[8]).Sample(
            (moves, sleeps) =>
            {
                using var game = TestGame.AtMainView(level: 40, prepare: () => TimerSaveData.instance.ResetIncomeTimer());
                var (income, began) = (Times.IncomeTime.Data, game.Clock.GetTimestamp());
                TimerSaveData.instance.SetRewardAdCd();
                foreach (var (move, sleep) in moves.Zip(sleeps))
                {
                    game.Clock.Move(TimeSpan.FromMinutes(move));
                    TakenForASleep(game);
                    game.Wait(2);
                    game.Away(TimeSpan.FromSeconds(sleep));
                }

                var real = game.Clock.GetElapsedTime(began).TotalSeconds;
                Assert.InRange(Times.IncomeTime.Data - income, 0, real + 1);
                var cooldown = Math.Max(0, Config.AWARD_AD_CD_TIME - real);
                Assert.InRange(Times.AdAwardCdTime, cooldown - 2, cooldown + 2);
            },
            seed: "0N3cXk2VbQ41", iter: 20, threads: 2,
            print: pair => $"moves {string.Join(", ", pair.Item1)}; sleeps {string.Join(", ", pair.Item2)}");
    }

    [Fact]
    public void A_clock_set_right_loses_no_paid_day_gift_and_no_wait_grows_past_its_length()
    {
        Steps.Sample(Play, seed: "2hV8xLq0Tn5c", iter: 60, threads: 2, print: steps => string.Join("; ", steps));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_clock_that_ran_days_ahead_and_is_set_right_keeps_the_paid_day_gift_and_waits_no_longer(int daysAhead)
    {
        using var game = TestGame.AtMainView();
        game.Host.DeliverPurchase(PayItemId.Gold60, order: "pack");
        game.Wait(1);

        game.Clock.Move(TimeSpan.FromDays(daysAhead));
        game.Wait(2);
        var mission = BountyTaskSaveData.instance.Data.bountyTaskDict.Values.First(mission => mission.IsUnstarted);
        TimerSaveData.instance.SetFreeRecruitTime();
        BountyTaskSaveData.instance.StartTask(mission.id, new Dictionary<int, int>());
        game.Clock.Move(TimeSpan.FromDays(-daysAhead));
        game.Wait(2);

        Assert.True(Business.GetTodayPayment() > 0, "the day's payment was lost");
        Assert.Equal(0, Business.GetSupplyGotLimit(DayGiftId));
        Assert.InRange(RecruitDraw.SecondsToFreeDraw, 1, Config.FREE_RECRUIT_TIME);
        Assert.InRange(mission.SecondsLeft, 1, mission.Row.time * 3600);
        game.Away(TimeSpan.FromDays(1));
        game.Wait(2);
        Assert.Equal((true, true), (RecruitDraw.SecondsToFreeDraw <= 0, mission.IsFinished));
    }

    [Fact]
    public void A_clock_moved_a_day_ahead_and_back_again_and_again_gives_one_free_recruit_ahead()
    {
        using var game = TestGame.AtMainView();
        var draws = 0;
        for (var toggle = 0; toggle < 4; toggle++)
        {
            foreach (var days in (int[])[0, 1])
            {
                game.Clock.Move(TimeSpan.FromDays(days));
                game.Wait(2);
                if (RecruitDraw.SecondsToFreeDraw <= 0)
                {
                    TimerSaveData.instance.SetFreeRecruitTime();
                    draws++;
                }
            }

            game.Clock.Move(TimeSpan.FromDays(-1));
            game.Wait(2);
        }

        Assert.Equal(2, draws);
    }

    /// <summary>
    /// A pack is bought, and the clock is then moved about with sleeps, restarts, payments and claims, and set right. The
    /// day gift is there on the day it comes to exactly when that day was paid on and its gift not yet taken, no day's
    /// gift is taken twice, and at every step the free recruit and each mission under way wait at most their length. The
    /// free recruit still comes no more often than the real time and the furthest the clock ran ahead allow.
    /// </summary>
    private static void Play(Step[] steps)
    {
        using var game = TestGame.AtMainView();
        game.Host.DeliverPurchase(PayItemId.Gold60, order: "first");
        game.Wait(1);
        var (moved, furthestAhead, orders, draws, began) = (TimeSpan.Zero, TimeSpan.Zero, 0, 0, game.Clock.GetTimestamp());
        HashSet<DateTime> paid = [Time.Now.Date];
        Dictionary<DateTime, int> gifts = [];
        var limit = BusinessSupplyDataConfig.BusinessSupplyConfigDict[DayGiftId].limit;
        bool IsGiftDue() => Business.GetTodayPayment() > 0 && Business.GetSupplyGotLimit(DayGiftId) < limit;

        foreach (var step in steps)
        {
            switch (step.Act)
            {
                case Act.Move:
                    game.Clock.Move(TimeSpan.FromMinutes(step.Minutes));
                    TakenForASleep(game);
                    game.Wait(2);
                    break;
                case Act.Sleep:
                    game.Run.SetPaused(true);
                    game.Clock.Advance(TimeSpan.FromMinutes(step.RealMinutes));
                    game.Clock.Move(TimeSpan.FromMinutes(step.Minutes));
                    game.Run.SetPaused(false);
                    game.Wait(2);
                    break;
                case Act.Restart:
                    game.Run.Quit();
                    game.Clock.Move(TimeSpan.FromMinutes(step.Minutes));
                    game.CrashAndRestart(TimeSpan.FromMinutes(step.RealMinutes));
                    break;
                case Act.Pay:
                    game.Host.DeliverPurchase(PayItemId.Gold60, order: $"order {++orders}");
                    paid.Add(Time.Now.Date);
                    game.Wait(1);
                    break;
                default:
                    if (IsGiftDue())
                    {
                        Business.AddSupplyGotLimit(DayGiftId);
                        gifts[Time.Now.Date] = gifts.GetValueOrDefault(Time.Now.Date) + 1;
                    }

                    if (RecruitDraw.SecondsToFreeDraw <= 0)
                    {
                        TimerSaveData.instance.SetFreeRecruitTime();
                        draws++;
                    }

                    if (BountyTaskSaveData.instance.Data.bountyTaskDict.Values.FirstOrDefault(mission => mission.IsUnstarted) is { } next)
                    {
                        BountyTaskSaveData.instance.StartTask(next.id, new Dictionary<int, int>());
                    }

                    break;
            }

            moved += TimeSpan.FromMinutes(step.Minutes);
            furthestAhead = moved > furthestAhead ? moved : furthestAhead;
            Assert.InRange(RecruitDraw.SecondsToFreeDraw, long.MinValue, Config.FREE_RECRUIT_TIME);
            foreach (var mission in BountyTaskSaveData.instance.Data.bountyTaskDict.Values.Where(mission => mission.IsRunning))
            {
                Assert.InRange(mission.SecondsLeft, 0, mission.Row.time * 3600 + 1);
            }
        }

        Assert.All(gifts.Values, taken => Assert.InRange(taken, 1, limit));
        var counted = game.Clock.GetElapsedTime(began) + furthestAhead;
        Assert.InRange(draws, 0, 1 + (int)(counted / TimeSpan.FromSeconds(Config.FREE_RECRUIT_TIME)));
        game.Clock.Move(-moved);
        game.Wait(2);
        var today = Time.Now.Date;
        Assert.Equal(paid.Contains(today) && gifts.GetValueOrDefault(today) < limit, IsGiftDue());
    }

    /// <summary>What the window's loop did with any jump of the wall clock: it took it for a sleep of the machine.</summary>
    private static void TakenForASleep(TestGame game)
    {
        game.Run.SetPaused(true);
        game.Run.SetPaused(false);
    }
}
