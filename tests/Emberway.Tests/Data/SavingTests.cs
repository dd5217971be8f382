/*
 * Runs whole games through crashes, quits, replaced files, full disks and damaged dates, then
 * compares the live records with the bytes on disk. A typical test waits for pending saves to
 * settle, changes records, steps or waits, and restarts; after `CrashAndRestart` only what had
 * reached the file can come back. `FileOf` finishes the background work before reading, and
 * `Stored` and `StoredMoney` build on it to read a single record. The file is one JSON object
 * whose entries each hold a record as JSON text.
 */
using System.Text.Json.Nodes;

namespace Emberway.Tests.Data;

[CasesSideBySide]
public sealed class SavingTests
{
    /// <summary>
    /// These are properties and not cached objects, so each use reaches the record that is current
    /// after a restart, a wipe or a replaced file.
    /// </summary>
    private static FrequentSaveData Wallet => FrequentSaveData.instance;
    private static BattleSaveData Battle => BattleSaveData.instance;
    private static BagSaveData Bag => BagSaveData.instance;
    private static float Money => Wallet.GetCurrency(CurrencyType.Money);

    [Fact]
    public void A_new_game_is_seeded_once_even_if_it_crashes_at_once()
    {
        using var game = TestGame.LoggedIn();
        var (money, equips) = (Money, Bag.Data.Equips.Count);
        Assert.True(money > 0 && equips > 0);

        // No time passes between login and crash, so the seed has to be on disk by the time login
        // is done. The second start must then recognise it: seeding twice would double the money
        // or give each hero 120 pieces instead of 60.
        game.CrashAndRestart();

        Assert.Equal((money, equips), (Money, Bag.Data.Equips.Count));
        Assert.Equal([101, 102, 103], Battle.Data.heroPool.Select(hero => hero.id));
        Assert.All(Battle.Data.heroPool, hero => Assert.Equal(60, Wallet.GetHeroPieceCount(hero.id)));
        Assert.Equal([1, 2, 3, 4, 5], BountyTaskSaveData.instance.Data.bountyTaskDict.Keys);
    }

    [Fact]
    public void An_older_save_gets_defaults_repairs_and_the_seed_it_never_had()
    {
        using var game = TestGame.AtMainView();
        // Every entry lacks or spoils something different: missing fields, lists that are too
        // short, nulls where objects belong, a currency table without money, and a key that no
        // record reads.
        var file = new JsonObject
        {
            [SaveFile.KeyOf("BattleSaveData")] =
                """{"heroPool":[{"id":104,"level":3,"star":1}],"battleHeroTeams":[[104]],"levelId":12}""",
            [SaveFile.KeyOf("BasicParaSaveData")] = """{"guideStepId":2500}""",
            [SaveFile.KeyOf("BusinessSaveData")] = """{"IsBuyCrusadePage":[true],"OrderIds":null}""",
            [SaveFile.KeyOf("FrequentSaveData")] = """{"currencyDict":{"8":3}}""",
            [SaveFile.KeyOf("TimerSaveData")] = """{"TimeSaveData":null}""",
            ["Retired"] = "[1]",
        };

        SaveFile.Replace(System.Text.Encoding.UTF8.GetBytes(file.ToJsonString()));
        game.Wait(2);

        // Missing fields take their defaults and short lists are filled up: the hero gets four
        // empty equipment slots, one team becomes three, and the one purchased page is followed by
        // a false.
        Assert.Equal((12, true, 1), (Battle.Data.levelId, Battle.Data.isFirst, Battle.Data.BattleTimeScale));
        Assert.Equal([0, 0, 0, 0], Assert.Single(Battle.Data.heroPool).equipments);
        Assert.Equal([[104], [], []], Battle.Data.battleHeroTeams);
        Assert.Equal((-1, false), (BasicParaSaveData.instance.Data.guideStepId, BasicParaSaveData.instance.Data.SoundSwitch));
        Assert.Equal([true, false], BusinessSaveData.instance.Data.IsBuyCrusadePage);
        Assert.False(BusinessSaveData.instance.IsCompleteOrder("A"));
        // The stored radars are kept, while the money, which this save never had, comes from the
        // seed.
        Assert.Equal(3, Wallet.GetCurrency(CurrencyType.Radar));
        Assert.True(Money > 0);
        Assert.Equal(TimeSaveData.IncomeNotStarted, TimerSaveData.instance.Times.IncomeTime.Data);
        // An entry that no record claims is written back unchanged instead of being dropped.
        Assert.Equal("[1]", (string?)JsonNode.Parse(FileOf(game))!["Retired"]);
    }

    [Fact]
    public void A_crash_at_any_frame_leaves_all_of_a_trade_or_none()
    {
        using var game = TestGame.AtMainView();
        // Lets the saves from starting up reach the disk, so that `before` is also what the file
        // holds.
        game.Wait(2);
        var before = (Money, Level: Battle.Data.heroPool[0].level);
        Wallet.AddCurrency(CurrencyType.Money, -100);
        Battle.Data.heroPool[0].level++;

        // Collects each distinct pair of money and level found on disk. The trade touches two
        // records, so a save that wrote them separately would add a third pair, such as less money
        // with the old level. Both expected pairs must turn up, which also proves that the save
        // happens within these frames.
        HashSet<(float, int)> seen = [];
        for (var frame = 0; frame < 45; frame++)
        {
            game.Step();
            seen.Add((StoredMoney(game), Stored<BattleSaveData.SaveData>(game).heroPool[0].level));
        }

        Assert.Equal([before, (before.Money - 100, before.Level + 1)], seen);
        game.CrashAndRestart();
        Assert.Equal((before.Money - 100, before.Level + 1), (Money, Battle.Data.heroPool[0].level));
    }

    [Fact]
    public void Neither_steady_rearming_nor_an_earlier_pause_holds_a_save_back()
    {
        using var game = TestGame.AtMainView();
        game.Away(TimeSpan.FromMinutes(1));
        game.Wait(2);
        var before = Money;

        // Each frame's change asks for a save again. If every request restarted the delay, nothing
        // would be written as long as the changes kept coming.
        for (var frame = 0; frame < 45; frame++)
        {
            Wallet.AddCurrency(CurrencyType.Money, 1);
            game.Step();
        }

        Assert.True(StoredMoney(game) > before);
        Assert.False(SaveUtil.IsClosing);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 11)]
    public void A_victory_and_its_reward_are_kept_together_or_not_at_all(bool isGranted, int level)
    {
        using var game = TestGame.AtMainView(level: 10);
        Wallet.AddCurrency(CurrencyType.Money, 5);
        var before = Money;
        // The 5 added just before must still reach the disk, but nothing changed after this point
        // may until the writes are released.
        SaveFile.HoldWrites();
        Battle.Data.levelId++;
        Battle.SaveDelay(0.1f);
        game.Wait(2);
        Assert.Equal(before, StoredMoney(game));
        // Without the grant the writes stay held through the quit, so the victory is lost with its
        // reward and level 10 can be won again. With it, the release comes after the money is
        // added, so level 11 and the 100 are stored together.
        if (isGranted)
        {
            Wallet.AddCurrency(CurrencyType.Money, 100);
            SaveFile.ReleaseWrites();
        }

        game.QuitAndRestart();

        Assert.Equal((level, before + (isGranted ? 100 : 0)), (Battle.Data.levelId, Money));
    }

    [Fact]
    public void Swapped_equipment_is_saved_on_both_sides()
    {
        // A second piece of the same kind is added, giving equipment ids 1 and 2 to swap.
        using var game = TestGame.AtMainView(prepare: () => Bag.AddNewEquip(Bag.Data.Equips[0].configId));
        game.Wait(2);
        Battle.PutOnEquip(101, equipId: 1);
        Battle.PutOnEquip(102, equipId: 2);
        // Hero 102 already wears piece 2 and now takes piece 1 from hero 101, who must get piece 2
        // in exchange.
        Battle.PutOnEquip(102, equipId: 1);
        game.Wait(1.5f);

        game.CrashAndRestart();

        Assert.Equal([102, 101], Bag.Data.Equips.Select(equip => equip.useHeroId));
        // Empty slots hold 0, so the maximum picks out the one piece a hero wears, or 0 for the
        // third hero, who wears none.
        Assert.Equal([2, 1, 0], Battle.Data.heroPool.Select(hero => hero.equipments.Max()));
    }

    [Fact]
    public void An_upload_wanted_during_another_is_kept_for_the_next_chance()
    {
        using var game = TestGame.AtMainView();
        SaveUtil.IsPostGameSave = true;
        SaveUtil.PostGameSave(0.2f);
        Wallet.AddCurrency(CurrencyType.Bullion, 1);
        SaveUtil.PostGameSave(0.2f);
        // The second call comes while the first upload is under way, so the wish must stay set.
        // Once that upload has had its second to finish, the same call clears the flag at once.
        Assert.True(SaveUtil.IsPostGameSave);

        game.Wait(1);
        SaveUtil.IsPostGameSave = true;
        SaveUtil.PostGameSave(0.2f);
        Assert.False(SaveUtil.IsPostGameSave);
    }

    [Fact]
    public void A_wipe_seeds_again_and_keeps_one_clock()
    {
        using var game = TestGame.AtMainView();
        var seeded = Money;
        Wallet.AddCurrency(CurrencyType.Money, 999);

        SaveUtil.ClearAllSave();
        // The wipe and this reset could each start an income clock. Two of them would count 20
        // over the ten seconds below, not 10.
        TimerSaveData.instance.ResetIncomeTimer();
        game.Wait(10);

        Assert.Equal((seeded, 1), (Money, Battle.Data.levelId));
        Assert.Equal(10, TimerSaveData.instance.Times.IncomeTime.Data);
        Assert.Contains(TaskSaveData.instance.Data.mainTaskList, task => task.value > 0);
    }

    [Fact]
    public void A_disk_that_fills_mid_run_is_told_keeps_the_last_save_and_loses_nothing_once_freed()
    {
        using var game = TestGame.AtMainView();
        game.Wait(2);
        var lastGood = FileOf(game);

        // Linux's /dev/full refuses every write for want of space, as a full disk does.
        var draft = Path.Combine(game.DataFolder, SaveStore.FileName + ".tmp");
        // Saves are written to this draft before they take the real file's place. With the draft
        // linked to a device that is always full, every attempt fails and the last good save stays
        // untouched.
        File.CreateSymbolicLink(draft, "/dev/full");
        Wallet.AddCurrency(CurrencyType.Money, 100);
        game.WaitFor(UIConst.UIPopup_UniversalDialog, seconds: 3);
        Assert.Contains("disk is full", game.TextOf("UIPopup_UniversalDialog/desText"));
        game.Tap("UIPopup_UniversalDialog/confirmBtn");

        // The player has been told once, so further failed attempts must not bring the dialog
        // back.
        Wallet.AddCurrency(CurrencyType.Money, 100);
        game.Wait(5);
        Assert.False(game.IsShowing(UIConst.UIPopup_UniversalDialog));
        Assert.Equal(lastGood, FileOf(game));

        File.Delete(draft);
        // The tip appears once a save gets through again, without any new change to prompt it.
        // Waiting for it makes sure that both hundreds are on disk before the crash.
        game.WaitFor(UIConst.UITip_Normal, seconds: 3);
        var money = Money;
        game.CrashAndRestart();
        Assert.Equal(money, Money);
    }

    [Fact]
    public void A_save_that_stays_unwritable_for_another_reason_is_told_as_a_full_disk_is()
    {
        using var game = TestGame.AtMainView();
        game.Wait(2);
        game.Log.ExpectsErrors = true;
        var path = Path.Combine(game.DataFolder, SaveStore.FileName);
        // A write still running could otherwise put the file back between the deletion and the new
        // directory.
        game.Run.Background.Finish();
        File.Delete(path);
        // A directory in the save's place makes writing fail for a reason other than lack of
        // space.
        Directory.CreateDirectory(path);

        Wallet.AddCurrency(CurrencyType.Money, 100);
        game.WaitFor(UIConst.UIPopup_UniversalDialog, seconds: 6);
        Assert.Contains("cannot be written", game.TextOf("UIPopup_UniversalDialog/desText"));
        Assert.NotEmpty(game.Log.TakeErrors());

        Directory.Delete(path);
        game.WaitFor(UIConst.UITip_Normal, seconds: 3);
        var money = Money;
        // Attempts made after the last check may have logged more errors, so these are taken as
        // well before the restart.
        game.Log.TakeErrors();
        game.CrashAndRestart();
        Assert.Equal(money, Money);
    }

    [Theory]
    [InlineData("OfflineTime", "\"yesterday\"", false)]
    [InlineData("OfflineTime", "\"4611686018427387903\"", false)]
    [InlineData("NextWarOrderDay", "4611686018427387903", false)]
    [InlineData("OfflineTime", "\"yesterday\"", true)]
    public void A_date_that_cannot_be_read_starts_as_in_a_new_game_and_the_clock_runs(
        string field, string value, bool fromCloud)
    {
        using var game = TestGame.AtMainView(prepare: () => TimerSaveData.instance.ResetIncomeTimer());
        var key = SaveFile.KeyOf(nameof(TimerSaveData));
        var file = JsonNode.Parse(FileOf(game))!;
        // The record is text inside the outer JSON, so it has to be parsed on its own, changed,
        // and put back as text.
        var timer = JsonNode.Parse((string)file[key]!)!;
        timer["TimeSaveData"]![field] = JsonNode.Parse(value);
        file[key] = timer.ToJsonString();
        var damaged = System.Text.Encoding.UTF8.GetBytes(file.ToJsonString());
        if (fromCloud)
        {
            SaveFile.Replace(damaged);
        }
        else
        {
            // Quitting comes first so that no save of the running game can overwrite the damaged
            // file.
            game.Run.Quit();
            File.WriteAllBytes(Path.Combine(game.DataFolder, SaveStore.FileName), damaged);
            game.CrashAndRestart();
        }

        var income = TimerSaveData.instance.Times.IncomeTime.Data;
        game.Wait(5);

        // The clock must gain about one a second from whatever value the repaired record starts
        // with, with a margin of one either way.
        Assert.InRange(TimerSaveData.instance.Times.IncomeTime.Data - income, 4, 6);
        Assert.Contains(game.Log.Warnings, warning => warning.Contains(field));
        Assert.DoesNotContain(value.Trim('"'), (string)JsonNode.Parse(FileOf(game))![key]!);
    }

    private static byte[] FileOf(TestGame game)
    {
        game.Run.Background.Finish();
        return File.ReadAllBytes(Path.Combine(game.DataFolder, SaveStore.FileName));
    }

    private static TData Stored<TData>(TestGame game) where TData : class =>
        SaveFile.Read<TData>(typeof(TData).DeclaringType!.Name, FileOf(game))!;

    private static float StoredMoney(TestGame game) =>
        Stored<FrequentSaveData.SaveData>(game).currencyDict[(int)CurrencyType.Money];
}
