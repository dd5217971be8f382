/*
 * Plays bounty missions from the board to the reward: sending heroes, hurrying, refreshing,
 * filling slots and claiming. Most tests replace the board with a single mission through
 * OnlyMission, so that names such as cell0 and slot0 are sure to mean that mission and its slots.
 * The board belongs to the shared save data, so it can be set up in code and then checked after
 * taps in the popups. Prices and rewards are checked as gains, with a minus for what is spent.
 */
using CsCheck;

using static Emberway.Tests.Economy.Shopper;
using Mission = Emberway.Game.Data.BountyTaskSaveData.BountyTaskData;

namespace Emberway.Tests.Economy;

public class BountyTests
{
    // An hour's job for any one hero.
    private const int Errand = 1;

    /// <summary>
    /// This is the live dictionary of the save data, so a write here changes what the game itself
    /// sees.
    /// </summary>
    private static OrderedDictionary<int, Mission> Board => BountyTaskSaveData.instance.Data.bountyTaskDict;

    [Fact]
    public void A_mission_is_sent_hurried_for_a_gold_every_five_minutes_and_claimed()
    {
        using var game = WithOneErrandUnderWay();
        // After 32 of the 60 minutes a little under 28 are left, which makes six begun stretches
        // of five minutes and a price of 6 gold.
        game.Away(TimeSpan.FromMinutes(32));

        AssertGains("1,3,-6", () =>
        {
            game.Tap("speedUpBtn");
            // The second click of the pair must not pay again.
            game.DoubleClick("UIPopup_Confirm/confirmBtn");
        });
        game.Claim("cell0/claimBtn", BountyTaskDataConfig.BountyTaskConfigDict[Errand].rewards);

        Assert.Empty(Board);
        Assert.NotNull(game.Find("UIPopup_BountyTask/emptyText"));
    }

    /// <summary>
    /// The mission can end while the price prompt is already open, or just before the button that
    /// opens it is pressed. Neither may take gold, and the reward must still be there to claim.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mission_that_is_over_by_the_time_of_paying_costs_nothing(bool endsUnderThePrompt)
    {
        using var game = WithOneErrandUnderWay();

        AssertGains("", () =>
        {
            if (endsUnderThePrompt)
            {
                game.Tap("speedUpBtn");
                game.Away(TimeSpan.FromHours(2));
                game.Tap("UIPopup_Confirm/confirmBtn");
            }
            else
            {
                // Only the clock moves here, and the click follows at once, so the button is
                // pressed while the popup may still show the mission as running.
                game.Clock.Advance(TimeSpan.FromHours(2));
                game.ClickAtOnce("speedUpBtn");
                Assert.False(game.IsShowing(UIConst.UIPopup_Confirm));
            }
        });

        game.Claim("oneKeyClaimBtn", BountyTaskDataConfig.BountyTaskConfigDict[Errand].rewards);
    }

    [Fact]
    public void Refreshes_are_free_then_take_a_radar_then_gold()
    {
        using var game = TestGame.AtMainView();
        // One radar and 100 gold cover exactly one refresh each after the free one, so the fourth
        // finds nothing to pay with and leads to the supply page.
        Hold(CurrencyType.Radar, 1);
        Hold(CurrencyType.Bullion, 100);
        game.Open(UIConst.UIPopup_BountyTask);
        game.PassMidnight();

        foreach (var price in new[] { "", "1,8,-1", "1,3,-100" })
        {
            var before = Board.Keys.ToList();
            AssertGains(price, () => game.Tap("refreshBtn"));
            // A refresh must bring five missions under new ids; keeping an old one would lower the
            // count.
            Assert.Equal(5, Board.Keys.Except(before).Count());
        }

        AssertGains("", () => game.Tap("refreshBtn"));
        game.Tap("UIPopup_Lack/okBtn");
        game.WaitUntil(() => game.Find("SupplyPage") is not null, seconds: 1);
    }

    [Fact]
    public void Slots_take_only_heroes_that_fit_and_the_fill_picks_the_weakest()
    {
        const int Brandt = 1, Cinder = 101, Moss = 102, Pixel = 103, Dukes = 106;
        using var game = TestGame.AtMainView(prepare: () =>
        {
            // With the pool levelled to two stars, only the two heroes added below can meet a
            // limit of three.
            BattleSaveData.instance.Data.heroPool.ForEach(hero => hero.star = 2);
            BattleSaveData.instance.AddNewHero(Brandt, star: 5);
            BattleSaveData.instance.AddNewHero(Dukes, star: 3);
            OnlyMission(new() { colorLimit = (int)ColorType.Red, starLimit = 3 }, new(), new());
        });
        game.Open(UIConst.UIPopup_SendHero, 1);
        game.Tap("slot0/button");
        game.Wait(seconds: 0.3f);
        var (drawer, panel) = (game.Get<Node>("heroView"), game.Get<Node>("UIPopup_SendHero/frame/panel"));
        Assert.True(drawer.WorldRect.Max.Y > panel.WorldRect.Y && drawer.SiblingIndex < panel.SiblingIndex,
            "the hero drawer leaves a seam below the task's panel");
        // None of these three heroes may enter the red three-star slot, and the empty slot keeps
        // the send button off.
        Array.ForEach([2, 3, 4], cell => game.Tap($"heroView/cell{cell}/button"));
        Assert.Null(game.Find("slot0/heroItem"));
        Assert.False(game.IsEnabled("UIPopup_SendHero/sendBtn"));

        game.Tap("slot1/button");
        game.Tap("oneKeyPutBtn");
        game.Tap("UIPopup_SendHero/sendBtn");

        // Dukes fits the first slot with exactly three stars, and two-star heroes fill the open
        // slots. The five-star Brandt is passed over, and Cinder stays free.
        Assert.Equal([Dukes, Pixel, Moss], Board[1].heroList.Select(slot => slot.heroSaveId));
        Assert.False(BountyTaskSaveData.instance.IsHeroSend(Cinder));
    }

    [Fact]
    public void After_an_auto_pick_a_job_that_cannot_go_says_in_words_what_it_still_needs()
    {
        using var game = TestGame.AtMainView();
        // A star limit of 0 comes up in about half the slots, so open slots are tried as often as
        // limited ones.
        var slot = Gen.Select(Gen.Int[0, 5], Gen.OneOf(Gen.Const(0), Gen.Int[1, 6]))
            .Select(limits => new BountyTaskSaveData.HeroSendData { colorLimit = limits.Item1, starLimit = limits.Item2 });
        slot.Array[1, 3].Sample(slots =>
        {
            OnlyMission(slots);
            game.Open(UIConst.UIPopup_SendHero, 1);
            game.Tap("oneKeyPutBtn");

            // A missing or hidden label counts as no needs at all. Otherwise each line stands for
            // one slot that the auto pick left empty, so two empty slots must give two lines.
            var needs = game.Find("needText") is Label { ActiveInScene: true } text ? text.Text.Split('\n') : [];
            var empty = Enumerable.Range(0, slots.Length).Count(index => game.Find($"slot{index}/heroItem") is not { ActiveInScene: true });
            Assert.Equal(empty, needs.Length);
            Assert.Equal(empty == 0, game.IsEnabled("UIPopup_SendHero/sendBtn"));
            Assert.All(needs, need => Assert.StartsWith("Needs", need));
            game.Tap("UIPopup_SendHero/closeBtn");
            // The samples share one game and one board, so they run on a single thread, and each
            // waits for the popup to be gone before the next replaces the mission.
            game.WaitUntil(() => !game.IsShowing(UIConst.UIPopup_SendHero));
        }, iter: 25, threads: 1);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Only_a_mission_that_starts_counts_for_the_tasks(bool midnightPasses, int steps)
    {
        using var game = TestGame.AtMainView(prepare: () => OnlyMission(new BountyTaskSaveData.HeroSendData()));
        var task = SevenDayTargetDataConfig.SevenDayTargetConfigList.First(row => row.type == (int)TaskType.AcceptBounty);
        game.Open(UIConst.UIPopup_BountyTask);
        game.Tap("cell0/sendBtn");
        game.Tap("oneKeyPutBtn");
        if (midnightPasses)
        {
            // The day turns while the hero popup is open with its slots filled, so the send that
            // follows comes too late to start the mission.
            game.PassMidnight();
        }

        // A double click must start and count the mission once, which is why one step is expected
        // and not two.
        game.DoubleClick("UIPopup_SendHero/sendBtn");

        Assert.Equal(steps, TaskLocator.Seven.GetEntry(task.id)!.CurValue);
        Assert.Equal(steps, Board.Values.Count(mission => mission.state == BountyTaskSaveData.Running));
    }

    [Fact]
    public void A_claim_pays_the_finished_missions_once_in_one_popup_and_leaves_the_rest()
    {
        using var game = TestGame.AtMainView(prepare: () =>
        {
            Board.Clear();
            // Two finished missions stand around a running one, so a claim that stops at the first
            // unfinished mission would pay only one.
            foreach (var (id, state) in new[] { (1, BountyTaskSaveData.Finished), (2, BountyTaskSaveData.Running), (3, BountyTaskSaveData.Finished) })
            {
                Board[id] = new Mission { id = id, taskId = Errand, state = state, heroList = [new()] };
            }
        });
        var reward = ConfigHelper.ParseAward(BountyTaskDataConfig.BountyTaskConfigDict[Errand].rewards)
            .First(award => award.ItemType == ItemType.Currency);
        // The balance has to be read before the claim, since the payment is checked as a
        // difference of two rewards.
        var before = Held((CurrencyType)reward.ID);

        Assert.Equal(2, Missions.ClaimAll([1, 2, 3]));
        // The finished missions have left the board and the other is still running, so the same
        // ids now claim nothing.
        Assert.Equal(0, Missions.Claim([1, 2, 3]));

        Assert.Equal([2], Board.Keys);
        Assert.Equal(before + 2 * reward.Count, Held((CurrencyType)reward.ID));
        game.WaitFor(UIConst.UIPopup_Reward);
    }

    /// <summary>
    /// Empties the board first, so the mission with id 1 is the only one. It needs the save data to
    /// be loaded, so call it from prepare or once a game is up.
    /// </summary>
    private static void OnlyMission(params BountyTaskSaveData.HeroSendData[] slots)
    {
        Board.Clear();
        Board[1] = new Mission { id = 1, taskId = Errand, heroList = [.. slots] };
    }

    /// <summary>
    /// Sends a hero on the one-hour mission and returns with the bounty popup still open. The
    /// caller owns the game and must dispose of it.
    /// </summary>
    private static TestGame WithOneErrandUnderWay()
    {
        var game = TestGame.AtMainView(prepare: () => OnlyMission(new BountyTaskSaveData.HeroSendData()));
        game.Open(UIConst.UIPopup_BountyTask);
        game.Tap("cell0/sendBtn");
        game.Tap("oneKeyPutBtn");
        game.Tap("UIPopup_SendHero/sendBtn");
        game.Wait(seconds: 0.5f);
        return game;
    }
}
