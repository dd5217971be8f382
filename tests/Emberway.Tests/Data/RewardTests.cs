/*
 * Puts awards through the reward popup and checks both sides of it: what the wallet, bag and hero
 * pool receive, and what the player sees and can tap. `ShowUI` grants at once and queues the
 * display, so grants are asserted straight after the call, and the popup's contents only after
 * `WaitFor`. Most tests go through `Show`, which parses an award text of type, id and count, then
 * read the cells back with `Numbers` or the item popup's data with `InfoShown`.
 */
namespace Emberway.Tests.Data;

public sealed class RewardTests
{
    private const string Popup = UIConst.UIPopup_Reward;

    private static float Radars => FrequentSaveData.instance.GetCurrency(CurrencyType.Radar);

    [Fact]
    public void Requests_are_granted_at_once_and_shown_in_turn()
    {
        using var game = TestGame.AtMainView();
        List<string> calls = [];
        // One collector serves both requests, so `ShowUI` has to take over its awards and
        // callbacks at the call. Otherwise the second round would add to the first one's list or
        // replace its callbacks while it still waits to be shown.
        var collector = new UIPopup_Reward.RewardsUIData();
        foreach (var amount in new[] { 7, 20 })
        {
            // Two awards of the same currency must merge into one cell: 6 and 1 show as 7, 19 and
            // 1 as 20.
            collector.AddReward(ItemType.Currency, (int)CurrencyType.Radar, amount - 1);
            collector.AddReward(ItemType.Currency, (int)CurrencyType.Radar, 1);
            collector.GetAwardCallback = () => calls.Add($"granted {Radars}");
            collector.UICallback = () => calls.Add($"hiding {amount}");
            collector.FinishCallback = () => calls.Add($"hidden {amount}");
            UIManager.GetInstance().ShowUI(Popup, collector);
        }

        Assert.Equal(["granted 7", "granted 27"], calls);
        foreach (var amount in new[] { "7", "20" })
        {
            game.WaitFor(Popup);
            Assert.Equal([amount], Numbers(game));
            game.Tap(Popup + "/confirmBtn");
            // Gives the popup time to finish hiding, which runs its finish callback and lets the
            // queued request come up.
            game.Wait(0.5f);
        }

        Assert.Equal(["hiding 7", "hidden 7", "hiding 20", "hidden 20"], calls[2..]);
        Assert.Equal((27, false), (Radars, game.IsShowing(Popup)));
    }

    [Fact]
    public void A_listener_that_throws_leaves_the_grant_whole_and_is_logged()
    {
        using var game = TestGame.AtMainView();
        game.Log.ExpectsErrors = true;
        var wallet = FrequentSaveData.instance;
        var (money, bullion) = (wallet.GetCurrency(CurrencyType.Money), wallet.GetCurrency(CurrencyType.Bullion));
        List<string> heard = [];
        // The throwing listener subscribes first, so the second one hears anything only if each
        // listener's exception is caught separately.
        EventManager.OnCurrencyChanged.Subscribe((_, _) => throw new InvalidOperationException("broken"));
        EventManager.OnCurrencyChanged.Subscribe((type, added) =>
            heard.Add($"{type} {added}: {wallet.GetCurrency(CurrencyType.Money) - money}, {wallet.GetCurrency(CurrencyType.Bullion) - bullion}"));

        Show(game, "1,2,100|1,3,50");

        // The first event already sees both gains, so listeners are told only after the whole
        // grant is in the wallet. Two events meet the broken listener, hence two logged errors.
        Assert.Equal(["Money 100: 100, 50", "Bullion 50: 100, 50"], heard);
        Assert.Equal(["100", "50"], Numbers(game));
        Assert.Equal(2, game.Log.TakeErrors().Count(error => error.Contains("broken")));
    }

    [Fact]
    public void What_is_only_shown_or_only_returned_is_not_granted()
    {
        using var game = TestGame.AtMainView();
        var shown = new UIPopup_Reward.RewardsUIData
        {
            IsOnlyShow = true,
            GetAwardCallback = () => Assert.Fail("Nothing was granted."),
        };
        shown.AddReward(ItemType.Hero, 1, 1);
        var mixed = new UIPopup_Reward.RewardsUIData();
        mixed.AddReward(ItemType.Currency, (int)CurrencyType.Radar, 5, isOnlyShow: true);
        mixed.AddReward(ItemType.Equip, BagSaveData.instance.Data.Equips[0].id, 0, isFallback: true);

        UIManager.GetInstance().ShowUI(Popup, shown);
        UIManager.GetInstance().ShowUI(Popup, mixed);

        // Had the awards been granted, there would be 5 radars, a fourth hero beside the three
        // starting ones, or a second piece of equipment.
        Assert.Equal((0, 3, 1), (Radars, BattleSaveData.instance.Data.heroPool.Count, BagSaveData.instance.Data.Equips.Count));
    }

    [Fact]
    public void New_heroes_come_first_and_an_owned_one_comes_as_pieces()
    {
        using var game = TestGame.AtMainView();

        Show(game, "2,1,2|5,1,1|5,101,1|5,2,1");

        Assert.Equal(2, game.FindAll(Popup + "/heroItem").Count());
        // The two new heroes get cells of their own and show no number. Hero 101 is already owned
        // and turns into 60 pieces, which join the 60 held from the start to make 120.
        Assert.Equal(["2", "60"], Numbers(game));
        Assert.Equal(120, FrequentSaveData.instance.GetHeroPieceCount(101));
        game.Tap(Popup + "/rewardItem");
        Assert.Equal([2], UIBase.GetUIData<UIPopup_HeroDetail.HeroDetailUIData>(UIConst.UIPopup_HeroDetail)!.HeroIds);
    }

    [Fact]
    public void Equipment_is_one_piece_whatever_its_count_or_colour()
    {
        using var game = TestGame.AtMainView();

        Show(game, "3,2,3");
        game.Tap(Popup + "/rewardItem");

        // The count of 3 in the award text adds a single piece, and the details opened from the
        // cell also say 1.
        Assert.Single(BagSaveData.instance.Data.Equips, equip => equip.configId == 2);
        Assert.Equal((2, 1), InfoShown());
    }

    [Fact]
    public void A_refilled_item_cell_shows_and_opens_only_its_latest_award()
    {
        using var game = TestGame.AtMainView();
        var cell = game.Run.Scene.Root.Add(Skin.ItemCell().Set(item => item.SortOrder = 9000));
        UIUtil.SetItemInfo(cell, ItemType.Hero, 1, 1, isShowGotImg: true);

        // The second filling has to undo the first: hide the parts a hero cell showed and replace
        // its tap action. A leftover action would open the hero details as well. Here the count of
        // 3 is passed on unchanged.
        UIUtil.SetItemInfo(cell, ItemType.Equip, 2, 3);
        game.Tap(cell);
        game.Wait(0.5f);

        Assert.Equal(["iconImg"], cell.Children.Where(part => part.Active).Select(part => part.Name));
        Assert.Equal((2, 3), InfoShown());
        Assert.False(game.IsShowing(UIConst.UIPopup_HeroDetail));
    }

    private static void Show(TestGame game, string awards)
    {
        var rewards = new UIPopup_Reward.RewardsUIData();
        ConfigHelper.ParseAward(awards).ForEach(award => rewards.AddReward(award));
        UIManager.GetInstance().ShowUI(Popup, rewards);
        game.WaitFor(Popup);
    }

    private static IEnumerable<string> Numbers(TestGame game) =>
        game.FindAll(Popup + "/num").Cast<Label>().Select(label => label.Text);

    private static (int Id, int Count) InfoShown()
    {
        // Reads the data the popup was last opened with rather than its labels, so the popup must
        // have been opened before.
        var info = UIBase.GetUIData<UIPopup_ItemInfo.ItemInfoUIData>(UIConst.UIPopup_ItemInfo)!;
        return (info.Id, info.Count);
    }
}
