/*
 * Runs launches against a save on the device and a copy in the cloud, to check which one wins and
 * that what they held is not lost. The constructor plays to level 12 and quits, which leaves both
 * in one temporary folder. Most tests then alter a side through EditLocal, LoseLocalSave or
 * KeepInCloud while no game runs, launch again, and read the outcome from the running game's
 * static records, the save file or InCloud. Two tests hand CloudSave.Settle an answer built by
 * AnswerWith instead.
 */
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;
using Emberway.Host;
using Emberway.Server;

namespace Emberway.Tests.App;

/// <summary>Each story starts with a save at level 12 that is both on the device and in the cloud.</summary>
[CasesSideBySide]
public sealed class CloudSaveTests : IDisposable
{
    // Two marks in a member that the launch does not look at tell the copies apart.
    private const int Cloud = 111;
    private const int Local = 222;
    private const int Previous = 333;
    /// <summary>
    /// Save adds a mark to this, so the wallets differ as well: 502111 in the cloud, 502222 on the
    /// device, 502333 in the previous save.
    /// </summary>
    private const float Wealth = 502_000;

    // Long enough for the uploads that a start, a purchase and the clock set off.
    private const float UploadsHaveRun = 45;

    private readonly GameSetup _device = new() { DataFolder = Directory.CreateTempSubdirectory("emberway-").FullName };

    public CloudSaveTests()
    {
        using var game = TestGame.AtMainView(level: 12, prepare: () =>
        {
            Mark = Cloud;
            FrequentSaveData.instance.Data.currencyDict[(int)CurrencyType.Money] = Wealth;
        }, setup: _device);
        game.Run.Quit();
    }

    /// <summary>
    /// Goes through the static instance of the record, so it speaks of the game that is running and
    /// has to be read before that game is disposed.
    /// </summary>
    private static int Mark
    {
        get => BasicParaSaveData.instance.Data.FreeBullion;
        set => BasicParaSaveData.instance.Data.FreeBullion = value;
    }

    private string SavePath => Path.Combine(_device.DataFolder!, SaveStore.FileName);

    private static float Money => FrequentSaveData.instance.GetCurrency(CurrencyType.Money);

    /// <summary>
    /// Takes the server's database along with the saves. The stores opened by KeepInCloud and
    /// InCloud are disposed by then and do not pool connections, so they hold no file open.
    /// </summary>
    public void Dispose() => Directory.Delete(_device.DataFolder!, recursive: true);

    [Theory]
    [InlineData(12, -1, Cloud, Cloud)]
    [InlineData(11, -1, Cloud, Cloud)]
    [InlineData(13, -1, Local, Local)]
    [InlineData(11, +1, Local, Local)]
    [InlineData(13, 0, Local, Local)]
    [InlineData(12, 0, Local, Cloud)]
    public void The_cloud_copy_wins_only_when_it_is_later_and_no_less_advanced(
        int localLevel, int localSecondsLater, int played, int inCloud)
    {
        // The cloud copy stays at level 12 with its own time, so the two edits place the device
        // before, level with or after it. In the row 13, -1 the cloud is a second later but a
        // level behind, and the device wins.
        EditLocal(nameof(BattleSaveData), data => data["levelId"] = localLevel);
        EditLocal(nameof(BasicParaSaveData), data =>
        {
            data["FreeBullion"] = Local;
            data["LoginInternetTime"] = (long)data["LoginInternetTime"]! + localSecondsLater * TimeSpan.TicksPerSecond;
        });

        // The first launch shows which save is played. With the local files gone, the second can
        // only show what the cloud holds by then. In the row 12, 0 the two differ: the device's
        // save is played, yet the equal cloud copy is not replaced.
        Assert.Equal(played, MarkAfterLaunch());
        LoseLocalSave();
        Assert.Equal(inCloud, MarkAfterLaunch());
    }

    [Fact]
    public void A_pause_and_a_quit_during_the_launch_do_not_put_a_new_game_over_the_cloud_copy()
    {
        LoseLocalSave();
        using (var game = new TestGame(_device with { Start = _device.Start.AddHours(1) }))
        {
            game.WaitUntil(() => Global.LoginInternetTime != 0);
            // Proves that the pause and the quit fall inside the launch: the login time is known,
            // but the decision between the saves is still open.
            Assert.False(Global.IsLoginLone);
            game.Run.SetPaused(true);
            game.Run.SetPaused(false);
            game.Run.Quit();
        }

        Assert.False(File.Exists(SavePath));
        Assert.Equal(Cloud, MarkAfterLaunch());
    }

    [Fact]
    public void A_local_entry_that_cannot_be_read_does_not_stop_the_launch()
    {
        var file = JsonNode.Parse(File.ReadAllText(SavePath))!;
        file[SaveFile.KeyOf(nameof(BattleSaveData))] = "{\"levelId\":";
        // Removes the previous save too, so that level 12 cannot come from there. The damaged file
        // was parsed into memory before and is written back alone.
        LoseLocalSave();
        File.WriteAllText(SavePath, file.ToJsonString());

        using var game = new TestGame(_device);
        game.Log.ExpectsErrors = true;
        game.WaitForStart();
        game.Log.TakeErrors();

        Assert.Equal((Cloud, 12), (Mark, BattleSaveData.instance.Data.levelId));
    }

    [Theory]
    [InlineData("a member of another type")]
    [InlineData("a newer version")]
    [InlineData("no Base64")]
    public void A_cloud_copy_that_this_game_cannot_read_is_never_replaced_and_the_player_is_told(string kind)
    {
        var copy = JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject();
        var battle = JsonNode.Parse((string)copy[SaveFile.KeyOf(nameof(BattleSaveData))]!)!;
        // Level 77 would show up in the game if any part of this copy were taken over; the
        // device's own save stays at 12.
        battle["levelId"] = 77;
        battle["isFirst"] = kind == "a member of another type" ? "yes" : true;
        copy[SaveFile.KeyOf(nameof(BattleSaveData))] = battle.ToJsonString();
        copy[SaveFile.VersionKey] = kind == "a newer version" ? $"{SaveFile.Version + 1}" : null;
        // The apostrophe in this text is no Base64 character, so decoding it fails.
        var kept = kind == "no Base64" ? "a newer game's own encoding" : Convert.ToBase64String(Encoding.UTF8.GetBytes(copy.ToJsonString()));
        KeepInCloud(kept);
        var (told, errors) = ("", new List<string>());
        using (var game = new TestGame(_device with { Start = _device.Start.AddHours(1) }))
        {
            game.Log.ExpectsErrors = true;
            game.WaitForStart();
            // Tries instead of insisting, so that a missing dialog leaves the text empty and fails
            // the assertion at the end.
            if (game.TryWaitUntil(() => game.IsShowing(UIConst.UIPopup_UniversalDialog), seconds: 5))
            {
                told = game.TextOf("UIPopup_UniversalDialog/desText");
                game.Tap("UIPopup_UniversalDialog/confirmBtn");
            }

            // The purchase, the 45 s, the pause and the quit are all occasions for an upload, and
            // none of them may touch the copy.
            game.Host.DeliverPurchase(PayItemId.Gold60, order: "A");
            game.Wait(UploadsHaveRun);
            game.Run.SetPaused(true);
            game.Run.SetPaused(false);
            game.Run.Quit();
            Assert.Equal(12, BattleSaveData.instance.Data.levelId);
            // Errors are expected above only so that they can be collected here, before the game
            // is disposed; the list must still turn out empty.
            errors = game.Log.TakeErrors();
        }

        Assert.Equal(kept, InCloud());
        Assert.StartsWith("Another device has a newer version of the game", told);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_new_device_hears_of_a_newer_game_only_once_the_tutorial_has_let_go_of_the_screen()
    {
        KeepInCloud("a newer game's own encoding");
        LoseLocalSave();
        using var game = TestGame.NewGame(setup: _device with { Start = _device.Start.AddHours(1) });
        // Gives the dialog the same 5 s in which the test above waits for it, and the tutorial
        // must still be running at the end of them.
        game.Wait(5);
        Assert.True(GuideManager.GetInstance().IsRunning);
        Assert.False(game.IsShowing(UIConst.UIPopup_UniversalDialog));
    }

    [Fact]
    public void A_huge_time_in_the_device_save_is_no_time_and_throws_nothing()
    {
        // As ticks this lies beyond DateTime.MaxValue, so making a date of it would throw. The
        // launch has to warn with the number instead.
        EditLocal(nameof(BasicParaSaveData), data => data["LoginInternetTime"] = long.MaxValue);

        using var game = TestGame.NewGame(setup: _device with { Start = _device.Start.AddHours(1) });

        Assert.Equal((Cloud, 12), (Mark, BattleSaveData.instance.Data.levelId));
        Assert.Contains(game.Log.Warnings, warning => warning.Contains(long.MaxValue.ToString()));
    }

    [Theory]
    [InlineData(nameof(BattleSaveData), true)]
    [InlineData(nameof(BattleSaveData), false)]
    [InlineData(nameof(FrequentSaveData), true)]
    [InlineData(nameof(FrequentSaveData), false)]
    public void A_record_missing_from_the_save_comes_from_the_previous_save_or_the_cloud_copy(string record, bool hasPrevious)
    {
        var file = JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject();
        file.Remove(SaveFile.KeyOf(record));
        File.WriteAllText(SavePath, file.ToJsonString());
        if (!hasPrevious)
        {
            File.Delete(Path.Combine(_device.DataFolder!, SaveStore.PreviousFileName));
        }

        using (var game = TestGame.NewGame(setup: _device with { Start = _device.Start.AddHours(1) }))
        {
            // Sets off uploads, so that a launch that had filled the gap with a new game's record
            // would carry it into the cloud, where the second launch below would find it.
            game.Host.DeliverPurchase(PayItemId.Gold60, order: "A");
            game.Wait(UploadsHaveRun);
            Assert.Equal((12, Wealth), (BattleSaveData.instance.Data.levelId, Money));
            var source = hasPrevious ? SaveStore.PreviousFileName : "the cloud copy";
            // The warning has to name both the missing record and the place it was taken from, the
            // previous save being preferred to the cloud copy.
            Assert.Contains(game.Log.Warnings, warning => warning.Contains(SaveFile.KeyOf(record)) && warning.Contains(source));
            game.Run.Quit();
        }

        LoseLocalSave();
        using var again = TestGame.NewGame(setup: _device with { Start = _device.Start.AddHours(2) });
        Assert.Equal((12, Wealth), (BattleSaveData.instance.Data.levelId, Money));
    }

    /// <summary>
    /// The whole launch, with its uploads, over generated saves on the device, its previous good version and the cloud:
    /// a record that one of them held is never followed by a new game's, and a copy that cannot be read stays as it was.
    /// </summary>
    [Fact]
    public void What_the_device_or_the_cloud_held_outlives_the_launch()
    {
        var source = JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject();
        // A side is a level, a time and three flags for dropped records. The time is a shift of up
        // to a second or an extreme value; long.MinValue is halved because Math.Abs in Save would
        // overflow on it whole.
        var side = Gen.Select(Gen.Int[11, 13], Gen.OneOf(Gen.Int[-1, 1].Select(seconds => seconds * TimeSpan.TicksPerSecond),
            Gen.OneOf(long.MaxValue, long.MinValue / 2)), Gen.Bool.Array[3]);
        var hours = 0;
        // Samples run on one thread because they share the folder, the hour count and the game's
        // static records. Each starts an hour after the one before.
        Gen.Select(side, side, Gen.Bool, Gen.Int[0, 3]).Sample((local, cloud, hasPrevious, copyKind) =>
        {
            var device = Save(source, local, Local);
            File.WriteAllText(SavePath, device.ToJsonString());
            // Clears what the last sample left, since the previous save is written only when
            // hasPrevious is set.
            File.Delete(Path.Combine(_device.DataFolder!, SaveStore.PreviousFileName));
            var previous = Save(source, (12, 0, [false, false, false]), Previous);
            if (hasPrevious)
            {
                File.WriteAllText(Path.Combine(_device.DataFolder!, SaveStore.PreviousFileName), previous.ToJsonString());
            }

            // A readable copy, a newer version's, one in another encoding, one with a member of another type.
            var copy = Save(source, cloud, Cloud);
            if (copyKind == 1)
            {
                copy[SaveFile.VersionKey] = $"{SaveFile.Version + 1}";
            }
            else if (copyKind == 3)
            {
                // Edits a record that Save does not drop, so there is an entry to edit whatever
                // the flags say.
                Edit(copy, nameof(TaskSaveData), data => data["completeMazeCount"] = "many");
            }

            var kept = copyKind == 2 ? "no Base64" : Convert.ToBase64String(Encoding.UTF8.GetBytes(copy.ToJsonString()));
            KeepInCloud(kept);
            using (var game = TestGame.NewGame(setup: _device with { Start = _device.Start.AddHours(++hours) }))
            {
                game.Wait(2);
                game.Run.Quit();
            }

            // After a readable copy the result is looked for in the cloud, where the quit has sent
            // it. Any other copy must not change, so the device's file is read instead.
            var after = copyKind == 0 ? JsonNode.Parse(Convert.FromBase64String(InCloud()))!.AsObject()
                : JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject();
            Assert.True(copyKind == 0 || kept == InCloud(), "a copy that cannot be read stays as it was");
            // A previous save that was not written and a copy that cannot be read count as empty,
            // as the launch has nothing to take from them.
            var held = new[] { device, hasPrevious ? previous : [], copyKind == 0 ? copy : [] };
            foreach (var record in new[] { nameof(BattleSaveData), nameof(FrequentSaveData), nameof(BasicParaSaveData) })
            {
                var key = SaveFile.KeyOf(record);
                var marks = held.Where(save => save.ContainsKey(key)).Select(save => MarkOf(record, (string)save[key]!)).ToList();
                // Any held value will do, whichever save it came from. With the level dropped on
                // the device, 12 in the previous save and 13 in the cloud, both 12 and 13 pass;
                // only if none held the record may it start anew.
                Assert.True(marks.Count == 0 || marks.Contains(MarkOf(record, (string)after[key]!)), $"{record} started anew");
            }
        }, iter: 30, threads: 1, seed: "1pY3sNq0JcU2");
    }

    // A record that holds as its mark a value that differs between the saves, and from a new game's.
    private static JsonObject Save(JsonObject source, (int Level, long Later, bool[] Drops) side, int mark)
    {
        // Copies by way of text, so that the edits below leave the source as it was for the next
        // sample.
        var save = JsonNode.Parse(source.ToJsonString())!.AsObject();
        Edit(save, nameof(BattleSaveData), data => data["levelId"] = side.Level);
        Edit(save, nameof(FrequentSaveData), data => data["currencyDict"]!["2"] = Wealth + mark);
        Edit(save, nameof(BasicParaSaveData), data =>
        {
            data["FreeBullion"] = mark;
            var time = (long)data["LoginInternetTime"]!;
            // A second is 10,000,000 ticks, far less than a day, and is added to the saved time.
            // The extreme values replace it, as adding them could overflow.
            data["LoginInternetTime"] = Math.Abs(side.Later) > TimeSpan.TicksPerDay ? side.Later : time + side.Later;
        });
        // Flags pair with records by position: false, true, false drops only FrequentSaveData.
        // This comes after the edits, which need the entries to be there.
        foreach (var (record, drop) in new[] { nameof(BattleSaveData), nameof(FrequentSaveData), nameof(BasicParaSaveData) }.Zip(side.Drops))
        {
            if (drop)
            {
                save.Remove(SaveFile.KeyOf(record));
            }
        }

        return save;
    }

    private static string MarkOf(string record, string json)
    {
        var data = JsonNode.Parse(json)!;
        return record switch
        {
            nameof(BattleSaveData) => $"{data["levelId"]}",
            nameof(FrequentSaveData) => $"{data["currencyDict"]!["2"]}",
            _ => $"{data["FreeBullion"]}",
        };
    }

    /// <summary>
    /// An entry is a string that itself holds JSON, so it is parsed into a tree of its own, and the
    /// change counts only once it is written back. The record must be present.
    /// </summary>
    private static void Edit(JsonObject save, string record, Action<JsonNode> edit)
    {
        var data = JsonNode.Parse((string)save[SaveFile.KeyOf(record)]!)!;
        edit(data);
        save[SaveFile.KeyOf(record)] = data.ToJsonString();
    }

    [Theory]
    [InlineData(nameof(BasicParaSaveData), null)]
    [InlineData(nameof(BattleSaveData), "null")]
    [InlineData(null, null)] // a copy without records
    public void A_cloud_copy_whose_record_is_null_ends_the_decision_without_an_error(string? record, string? entry)
    {
        var before = File.ReadAllText(SavePath);
        var copy = record is null ? [] : JsonNode.Parse(before)!.AsObject();
        if (record is not null)
        {
            // Gives either a JSON null in place of the entry, or a string whose own JSON is null;
            // the two are met at different steps of reading.
            copy[SaveFile.KeyOf(record)] = entry;
        }

        using var game = new TestGame(_device);

        CloudSave.Settle(AnswerWith(copy));

        Assert.True(Global.IsLoginLone);
        Assert.Empty(game.Log.Printed);
        // The text means "start sending the save", so its absence shows that no upload was begun.
        Assert.DoesNotContain("开始发送存档", game.Log.Lines);
        Assert.Equal(before, File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_later_cloud_copy_that_lacks_records_takes_none_of_them_from_the_device()
    {
        var local = JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject();
        var copy = new JsonObject();
        foreach (var record in new[] { nameof(BasicParaSaveData), nameof(BattleSaveData) })
        {
            copy[SaveFile.KeyOf(record)] = (string?)local[SaveFile.KeyOf(record)];
        }

        var basic = JsonNode.Parse((string)copy[SaveFile.KeyOf(nameof(BasicParaSaveData))]!)!;
        basic["FreeBullion"] = Local;
        // One second later at the same level is enough for the copy to win.
        basic["LoginInternetTime"] = (long)basic["LoginInternetTime"]! + TimeSpan.TicksPerSecond;
        copy[SaveFile.KeyOf(nameof(BasicParaSaveData))] = basic.ToJsonString();
        using var game = new TestGame(_device);

        CloudSave.Settle(AnswerWith(copy));
        // Lets the run's background work end before the save file is read.
        game.Run.Background.Finish();

        var taken = JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject();
        Assert.Equal(local.Select(entry => entry.Key).Order(), taken.Select(entry => entry.Key).Order());
        var wallet = SaveFile.KeyOf(nameof(FrequentSaveData));
        Assert.Equal((string?)local[wallet], (string?)taken[wallet]);
        // Here the mark Local was put on the cloud copy while the device holds Cloud, so this
        // shows that the copy was really taken and the test did not pass by ignoring it.
        Assert.Equal(Local, Mark);
    }

    private static string AnswerWith(JsonObject copy) =>
        new JsonObject { ["gameData"] = Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(copy.ToJsonString())) }
            .ToJsonString();

    // Ends without a quit, which would upload whatever the launch decided.
    private int MarkAfterLaunch()
    {
        using var game = TestGame.NewGame(setup: _device with { Start = _device.Start.AddHours(1) });
        return Mark;
    }

    /// <summary>
    /// Takes the game's own identity from the device folder. The store finds a copy by package and
    /// user, and refuses a signature other than the account's first, so all three must match what
    /// the game sent.
    /// </summary>
    private Account Player()
    {
        var account = HostAccount.LoadOrCreate(_device.DataFolder!);
        return new Account("game.emberway", account.Uid, account.Secret);
    }

    /// <summary>
    /// Writes to the server's database directly, while no game runs. The store does not look into
    /// the bytes, so a text that is no save can be put there too.
    /// </summary>
    private void KeepInCloud(string gameData)
    {
        using var server = new ReportStore(_device.DataFolder!, TimeProvider.System);
        server.KeepSave(Player(), Encoding.UTF8.GetBytes(gameData));
    }

    private string InCloud()
    {
        using var server = new ReportStore(_device.DataFolder!, TimeProvider.System);
        var copy = Array.Empty<byte>();
        // ReadSave swaps the empty array for one of the copy's length. It returns -1 when there is
        // no copy, which becomes an empty string here.
        var length = server.ReadSave(Player(), ref copy);
        return Encoding.UTF8.GetString(copy, 0, Math.Max(0, length));
    }

    /// <summary>
    /// Both files have to go, or the launch could take records from the previous save. The account
    /// and the cloud copy stay in the folder.
    /// </summary>
    private void LoseLocalSave()
    {
        File.Delete(SavePath);
        File.Delete(Path.Combine(_device.DataFolder!, SaveStore.PreviousFileName));
    }

    /// <summary>
    /// Does to the file on the disk what Edit does in memory. The previous save keeps its old
    /// values.
    /// </summary>
    private void EditLocal(string record, Action<JsonNode> edit)
    {
        var file = JsonNode.Parse(File.ReadAllText(SavePath))!;
        var data = JsonNode.Parse((string)file[SaveFile.KeyOf(record)]!)!;
        edit(data);
        file[SaveFile.KeyOf(record)] = data.ToJsonString();
        File.WriteAllText(SavePath, file.ToJsonString());
    }
}
