using Emberway.Host;
using Award = Emberway.Game.Data.ConfigHelper.ParsedAwardConfig;

namespace Emberway.Tests.Economy;

/// <summary>What a player does among the offers, and a way to check what came of it.</summary>
internal static class Shopper
{
    public static float Gold => Held(CurrencyType.Bullion);

    public static float Held(CurrencyType currency) => FrequentSaveData.instance.GetCurrency(currency);

    public static void Hold(CurrencyType currency, float amount) =>
        FrequentSaveData.instance.AddCurrency(currency, amount - Held(currency));

    /// <summary>The player's possessions change by exactly these awards; a negative count is a price.</summary>
    public static void AssertGains(string awards, Action act)
    {
        var expected = Possessions();
        foreach (var award in ConfigHelper.ParseAward(awards))
        {
            expected[Key(award)] = expected.GetValueOrDefault(Key(award)) + award.Count;
        }

        act();
        Assert.Equal(expected.Where(entry => entry.Value != 0), Possessions().Where(entry => entry.Value != 0));
    }

    private static string Key(Award award) => $"{award.ItemType} {award.ID}";

    private static SortedDictionary<string, float> Possessions()
    {
        SortedDictionary<string, float> all = [];
        void Count(ItemType type, int id, float count) =>
            all[$"{type} {id}"] = all.GetValueOrDefault($"{type} {id}") + count;

        Array.ForEach(Enum.GetValues<CurrencyType>()[1..],
            currency => Count(ItemType.Currency, (int)currency, Held(currency)));
        BagSaveData.instance.Data.Items.ForEach(item => Count(ItemType.BagItem, item.id, item.count));
        BagSaveData.instance.Data.Equips.ForEach(piece => Count(ItemType.Equip, piece.configId, 1));
        BattleSaveData.instance.Data.heroPool.ForEach(hero => Count(ItemType.Hero, hero.id, 1));
        foreach (var id in HeroDataConfig.HeroConfigDict.Keys)
        {
            Count(ItemType.HeroPiece, id, FrequentSaveData.instance.GetHeroPieceCount(id));
        }

        return all;
    }

    extension(TestGame game)
    {
        public void Open(string view, int intValue = 0, bool boolValue = false)
        {
            game.Run.Enter();
            UIManager.GetInstance().ShowUI(view, new UIContext { IntValue = intValue, BoolValue = boolValue });
            game.WaitFor(view);
        }

        public void Open(UIPopup_Business.PageName page) => game.Open(UIConst.UIPopup_Business, (int)page);

        public void Close(string view)
        {
            game.Tap(view + "/closeBtn");
            game.WaitUntil(() => !game.IsShowing(view));
        }

        public bool IsEnabled(string path) => game.Get<Button>(path).Enabled;

        /// <summary>Drags a list until the node has come into reach.</summary>
        public void ScrollTo(string list, string path)
        {
            for (var drags = 0; drags < 30 && !game.FindAll(path).Any(game.CanTouch); drags++)
            {
                game.Drag(list, new Vector2(0, 150), seconds: 0.6f);
                game.Wait(seconds: 1);
            }
        }

        /// <summary>Waits for the reward popup and closes it.</summary>
        public void Collect()
        {
            game.WaitFor(UIConst.UIPopup_Reward, seconds: VideoSheet.Seconds + 3);

            // The second half of a double click may have landed on an item.
            if (game.IsShowing(UIConst.UIPopup_ItemInfo))
            {
                game.Close(UIConst.UIPopup_ItemInfo);
            }

            game.Tap("UIPopup_Reward/confirmBtn");
            game.Wait(seconds: 0.3f);
        }

        /// <summary>Two clicks that land in one frame, before anything can cover the button.</summary>
        public void DoubleClick(string path) => game.ClickAtOnce(path, clicks: 2);

        /// <summary>Clicks before the game has had a frame to catch up.</summary>
        public void ClickAtOnce(string path, int clicks = 1)
        {
            game.WaitUntil(() => game.FindAll(path).FirstOrDefault(game.CanTouch) is { } node
                && !game.Run.Pointer.HoldsClicksOn(node), seconds: 3);
            var point = Screen.FromWorld(game.FindAll(path).First(game.CanTouch).WorldRect.Center);
            for (var click = 0; click < clicks; click++)
            {
                game.Run.Pointer.Down(point);
                game.Run.Pointer.Up(point);
            }

            game.Step(2);
        }

        /// <summary>An impatient claim, which must pay once.</summary>
        public void Claim(string path, string awards) => AssertGains(awards, () =>
        {
            game.DoubleClick(path);
            game.Collect();
        });

        public void Pay(string path)
        {
            game.Tap(path);
            game.Tap("PaymentSheet/confirmBtn");
            game.Wait(seconds: 0.5f);
        }

        public void Buy(string path, string awards) => AssertGains(awards, () =>
        {
            game.Pay(path);
            game.Collect();
        });

        /// <summary>Leaves whatever is open where it is, and lets the day turn.</summary>
        public void PassMidnight()
        {
            game.Away(Time.Now.Date.AddDays(1).AddSeconds(-1) - Time.Now);
            game.Wait(seconds: 3);
        }
    }
}
