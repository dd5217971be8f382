using CsCheck;

namespace Emberway.Tests.Data;

/// <summary>A device clock moved forward and back by any amount, with the game running or between its runs.</summary>
[TakesLong]
[CasesSideBySide]
public sealed class ClockMoveTests
{
    private const int MinutesInDay = 24 * 60;

    public enum Act
    {
        /// <summary>The clock is moved while the game runs, which then plays on for a few seconds.</summary>
        Move,

        /// <summary>The game quits, is really closed for a while, and the clock is moved before it starts again.</summary>
        Restart,

        /// <summary>Whatever the day offers is claimed: the seven-day gift.</summary>
        Claim,
    }

    public sealed record Step(Act Act, int Minutes = 0, int ClosedMinutes = 0)
    {
        public override string ToString() => Act switch
        {
            Act.Move => $"move {Minutes:+0;-0} min",
            Act.Restart => $"restart after {ClosedMinutes} min, moved {Minutes:+0;-0} min",
            _ => "claim",
        };
    }

    private static readonly Gen<int> AnyMove = Gen.Frequency(
        (3, Gen.Int[-3 * MinutesInDay, 3 * MinutesInDay]),
        (2, Gen.Int[-2, 2].Select(days => days * MinutesInDay)));

    private static readonly Gen<Step[]> Moves = Gen.Frequency(
        (3, AnyMove.Select(minutes => new Step(Act.Move, minutes))),
        (2, Gen.Select(AnyMove, Gen.Int[0, 600], (minutes, closed) => new Step(Act.Restart, minutes, closed))),
        (2, Gen.Const(new Step(Act.Claim)))).Array[1, 14];

    private static readonly Gen<int> FarMove = Gen.Frequency(
        (3, Gen.Int[-50 * MinutesInDay, 50 * MinutesInDay]),
        (2, Gen.Int[-45, 45].Select(days => days * MinutesInDay)));

    private static readonly Gen<Step[]> FarMoves = Gen.Frequency(
        (3, FarMove.Select(minutes => new Step(Act.Move, minutes))),
        (2, Gen.Select(FarMove, Gen.Int[0, 30], (minutes, closed) => new Step(Act.Restart, minutes, closed))),
        (3, Gen.Const(new Step(Act.Claim)))).Array[1, 12];

    private static TimeSaveData Times => TimerSaveData.instance.Times;

    [Fact]
    public void A_day_comes_once_and_idle_time_is_paid_once_however_the_clock_is_moved()
    {
        Moves.Sample(Play, seed: "3ZDHTA6Vi9Z1", iter: 40, threads: 2, print: steps => string.Join("; ", steps));
    }

    [Fact]
    public void A_clock_set_right_loses_no_paid_day_and_the_paid_season_ends_on_its_day()
    {
        FarMoves.Sample(PlayPaid, seed: "1kQRRW2Pz9x1", iter: 30, threads: 2, print: steps => string.Join("; ", steps));
    }

    /// <summary>
    /// A rollover needs a day later than any the game has seen. Idle income has only the device's clock between two runs,
    /// so the time that a clock shows ahead is paid in advance, once, and never again when real time gets there.
    /// </summary>
    private static void Play(Step[] steps)
    {
        using var game = TestGame.AtMainView(level: 40, prepare: () => TimerSaveData.instance.ResetIncomeTimer());
        var began = game.Clock.GetUtcNow();
        var (reached, newDays) = (game.Clock.GetLocalNow().Date, 0);
        var (moved, furthestAhead) = (TimeSpan.Zero, TimeSpan.Zero);
        var (logins, bountyId, gifts) = (Times.LoginCount, Bounty.bountyTaskAutoIncreaseId, Business.SevenDayLoginDays());
        var (income, dailyStarts) = (Times.IncomeTime.Data, 0);
        Tasks.getDailyAwardCount = 1;

        void See(DateTimeOffset moment)
        {
            if (moment.Date > reached)
            {
                (reached, newDays) = (moment.Date, newDays + 1);
            }
        }

        void MoveClock(int minutes)
        {
            moved += TimeSpan.FromMinutes(minutes);
            furthestAhead = moved > furthestAhead ? moved : furthestAhead;
        }

        foreach (var step in steps)
        {
            switch (step.Act)
            {
                case Act.Move:
                    game.Clock.Advance(TimeSpan.FromMinutes(step.Minutes));
                    MoveClock(step.Minutes);
                    See(game.Clock.GetLocalNow());
                    game.Wait(2);
                    break;
                case Act.Restart:
                    var away = TimeSpan.FromMinutes(step.ClosedMinutes + step.Minutes);
                    See(game.Clock.GetLocalNow() + away);
                    game.QuitAndRestart(away);
                    MoveClock(step.Minutes);
                    break;
                case Act.Claim when !Business.IsTodayGotSevenDayLogin():
                    Business.GetSevenDayLoginGift();
                    break;
            }

            See(game.Clock.GetLocalNow());
            if (Tasks.getDailyAwardCount == 0)
            {
                (dailyStarts, Tasks.getDailyAwardCount) = (dailyStarts + 1, 1);
            }
        }

        var rollovers = (Bounty.bountyTaskAutoIncreaseId - bountyId) / BountyTaskSaveData.MissionsPerDay;
        Assert.True(rollovers <= newDays, $"{rollovers} rollovers in {newDays} new days");
        Assert.True(Times.LoginCount - logins <= newDays, $"{Times.LoginCount - logins} logins in {newDays} new days");
        Assert.True(Business.SevenDayLoginDays() - gifts <= newDays + 1, $"{Business.SevenDayLoginDays() - gifts} gifts");
        Assert.True(dailyStarts <= newDays, $"the daily tasks started over {dailyStarts} times in {newDays} new days");

        var real = game.Clock.GetUtcNow() - began - moved;
        Assert.InRange(Times.IncomeTime.Data - income, 0, (real + furthestAhead).TotalSeconds + 1);
    }

    /// <summary>
    /// Both monthly cards and the pass are bought, the clock is moved about with claims between, and then set right in
    /// the same real day. Every day of the cards from then on can still be claimed once, no day was claimed twice, and
    /// the paid season runs to the end it had when it was bought.
    /// </summary>
    private static void PlayPaid(Step[] steps)
    {
        using var game = TestGame.AtMainView();
        foreach (var item in (PayItemId[])[PayItemId.MoonCardBase, PayItemId.MoonCardPro, PayItemId.WarOrder])
        {
            game.Host.DeliverPurchase(item, order: $"{item}");
        }

        game.Wait(1);
        var (bought, seasonEnd, moved) = (Time.Now.Date, PackedDate.Decode(Times.NextWarOrderDay), TimeSpan.Zero);
        Assert.True(Business.IsPayedWarOrder());
        Dictionary<bool, List<DateTime>> claimed = new() { [true] = [bought], [false] = [bought] };

        void ClaimCards()
        {
            foreach (var (isBase, days) in claimed)
            {
                if (Business.GetMoonCardDayCutDown(isBase) >= 0 && !Business.IsGotMoonCardAwardToday(isBase))
                {
                    Business.GetMoonCardAward(isBase);
                    days.Add(Time.Now.Date);
                }
            }
        }

        foreach (var step in steps)
        {
            switch (step.Act)
            {
                case Act.Move:
                    game.Clock.Advance(TimeSpan.FromMinutes(step.Minutes));
                    game.Wait(2);
                    break;
                case Act.Restart:
                    game.QuitAndRestart(TimeSpan.FromMinutes(step.ClosedMinutes + step.Minutes));
                    break;
                default:
                    ClaimCards();
                    break;
            }

            moved += step.Act == Act.Claim ? TimeSpan.Zero : TimeSpan.FromMinutes(step.Minutes);
        }

        game.Clock.Advance(-moved);
        game.Wait(2);
        Assert.Equal(bought, Time.Now.Date);
        Assert.True(Business.IsPayedWarOrder(), "the paid pass was lost");
        Assert.Equal(seasonEnd, PackedDate.Decode(Times.NextWarOrderDay));

        // The cards ask the clock alone; the game plays no frame of these days, so they are not seen there.
        var walked = TimeSpan.Zero;
        for (; walked < TimeSpan.FromDays(Config.MOON_CARD_TOTAL_DAY + 1); walked += TimeSpan.FromDays(1))
        {
            ClaimCards();
            game.Clock.Advance(TimeSpan.FromDays(1));
        }

        game.Clock.Advance(-walked);

        var term = Enumerable.Range(0, Config.MOON_CARD_TOTAL_DAY).Select(day => bought.AddDays(day));
        foreach (var (isBase, days) in claimed)
        {
            Assert.Equal(term, days.Order());
        }

        game.Away(seasonEnd - Time.Now - TimeSpan.FromMinutes(1));
        game.Wait(2);
        Assert.True(Business.IsPayedWarOrder(), "the paid season ended early");
        game.Away(TimeSpan.FromMinutes(2));
        game.Wait(2);
        Assert.False(Business.IsPayedWarOrder(), "the paid season ran on past its end");
    }

    private static BountyTaskSaveData.SaveData Bounty => BountyTaskSaveData.instance.Data;

    private static BusinessSaveData Business => BusinessSaveData.instance;

    private static TaskSaveData.SaveData Tasks => TaskSaveData.instance.Data;
}
