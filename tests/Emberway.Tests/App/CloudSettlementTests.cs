/*
 * Generates thousands of launches and checks what CloudSettlement.Of makes of each. A Case joins a
 * device save, perhaps a previous good save, and a cloud copy that is readable or spoilt in one
 * chosen way. Holds lends the device the records that only the previous save has, settles the
 * result against the encoded copy, and compares verdict and entries with rules worked out here
 * from the same sides. A broken rule throws in Expect, which fails the sample.
 */
using System.Text;
using CsCheck;

namespace Emberway.Tests.App;

/// <summary>
/// The launch over any device save, previous good save and cloud copy: no record that one of them holds gives way to
/// a new game's or to one from an older save, and a copy that this game cannot read is never replaced.
/// </summary>
public sealed class CloudSettlementTests
{
    private static readonly string Basic = SaveFile.KeyOf(nameof(BasicParaSaveData));
    private static readonly string Battle = SaveFile.KeyOf(nameof(BattleSaveData));
    private static readonly string Wallet = SaveFile.KeyOf(nameof(FrequentSaveData));
    private static readonly string Bag = SaveFile.KeyOf(nameof(BagSaveData));
    /// <summary>
    /// The order counts: Side.Holds, Case.Spoilt and OfAnotherType are all indexed by position in
    /// this array. Static fields are initialised from top to bottom, so it must also stay above
    /// Sides and Cases, which read its length.
    /// </summary>
    private static readonly string[] Records = [Basic, Battle, Wallet, Bag];

    // A local time as the game packs it, and times near it, so that sides often tie.
    private static readonly long Moment = long.MinValue | new DateTime(2025, 1, 15, 10, 0, 0).Ticks;

    /// <summary>
    /// Six draws in nine fall within two seconds of Moment, so equal and nearly equal times are
    /// common. Two in nine are extremes: (1L &lt;&lt; 62) - 1, for instance, is more ticks than
    /// DateTime can hold, with or without the top bit.
    /// </summary>
    private static readonly Gen<long> Times = Gen.Frequency(
        (6, Gen.Int[-2, 2].Select(seconds => Moment + seconds * TimeSpan.TicksPerSecond)),
        (2, Gen.OneOf(0L, 1L, -1L, long.MaxValue, long.MinValue, 1L << 62, (1L << 62) - 1, long.MinValue | ((1L << 62) - 1))),
        (1, Gen.Long));

    /// <summary>
    /// Four levels in five are 10, 11 or 12, so two sides often tie on level and the time has to
    /// decide. Each record is held or missing independently of the others.
    /// </summary>
    private static readonly Gen<Side> Sides = Gen.Select(
        Gen.Frequency((4, Gen.Int[10, 12]), (1, Gen.Int)), Times, Gen.Bool.Array[Records.Length], Gen.Bool,
        (level, time, holds, hasVersion) => new Side(level, time, holds, hasVersion));

    private static readonly Gen<Case> Cases = Gen.Select(Sides, Sides, Gen.Bool, Sides, Gen.Enum<CopyKind>(),
        Gen.Int[0, Records.Length - 1], (local, previous, hasPrevious, cloud, kind, spoilt) =>
            new Case(local, hasPrevious ? previous : null, cloud, kind, spoilt));

    /// <summary>
    /// Gen.Enum draws from all members, so a new kind is tested at once. It needs a case in
    /// GameData, and Holds must list it if the game can read it; otherwise Holds expects KeepCloud.
    /// </summary>
    private enum CopyKind
    {
        Readable,
        WithNulls,
        NotBase64,
        NotAnObject,
        NewerVersion,
        OddVersion,
        DamagedEntry,
        MemberOfAnotherType,
    }

    [Fact]
    public void No_record_gives_way_to_a_new_game_or_an_older_save_and_an_unreadable_copy_is_kept()
    {
        using var run = new BareRun();
        // The iterations run on one thread. The seed sets the case that CsCheck starts with.
        Cases.Sample(Holds, iter: 3000, threads: 1, seed: "0N0XIzNsQ0O2");
    }

    /// <summary>
    /// Checks one case. The expected outcome comes from the sides themselves and not from the
    /// encoded copy, so a mistake in reading that copy cannot hide in both halves of the
    /// comparison.
    /// </summary>
    private static void Holds(Case test)
    {
        var local = test.Local.Entries(mark: "local");
        var previous = test.Previous?.Entries(mark: "previous") ?? [];
        // The settlement gets the device's records together with the borrowed ones, and the
        // borrowed keys apart, since a borrowed record may be older than the rest of the device's
        // save.
        var settled = CloudSettlement.Of(local.Concat(Borrowed(local, previous)).ToDictionary(),
            Borrowed(local, previous).Keys.ToHashSet(), previous, test.GameData());
        var cloud = test.Kind is CopyKind.Readable or CopyKind.WithNulls ? test.CloudRecords() : null;
        var after = settled.Entries;

        if (cloud is null)
        {
            Expect(settled.Verdict == CloudVerdict.KeepCloud, "a copy that cannot be read is kept");
            // The comparison covers order as well as content: the device's entries first, then the
            // borrowed ones.
            Expect(after.SequenceEqual(local.Concat(Borrowed(local, previous))), "nothing is taken from it");
            return;
        }

        Expect(settled.Verdict != CloudVerdict.KeepCloud, "a readable copy is not kept");
        // A record may be absent afterwards only if none of the three sources holds it.
        foreach (var key in Records.Where(key => local.ContainsKey(key) || previous.ContainsKey(key) || cloud.ContainsKey(key)))
        {
            Expect(after.ContainsKey(key), $"{key} is held somewhere and must not start anew");
        }

        var (afterStamp, cloudStamp) = (StampOf(after), StampOf(cloud));
        // The cloud's stamp needs both records, the level from Battle and the time from Basic.
        // With one missing, StampOf would fill in a new game's value, so such a copy must not be
        // taken as ahead.
        var cloudSpeaks = cloud.ContainsKey(Basic) && cloud.ContainsKey(Battle);
        foreach (var (key, json) in local)
        {
            // The device's own record gives way only to the cloud's, and only when the cloud is ahead.
            Expect(after[key] == json || (settled.Verdict == CloudVerdict.TakeCloud && after[key] == cloud[key]),
                $"the device's {key} is kept or taken over by the cloud's");
        }

        if (settled.Verdict == CloudVerdict.TakeCloud)
        {
            // Measured before the settlement, because the entries afterwards may already be the
            // cloud's. Being ahead means that the stamps differ and the cloud's is not the older:
            // a tie leaves the device's save in place.
            var device = StampOf(local.Concat(Borrowed(local, previous)).ToDictionary());
            Expect(cloudSpeaks && device != cloudStamp && !cloudStamp.IsOlderThan(device), "the cloud is taken only when it is ahead");
            return;
        }

        // Whatever the device goes on with reaches the cloud with the next upload.
        foreach (var key in Records.Where(key => cloudSpeaks && cloud.ContainsKey(key) && after[key] != cloud[key]))
        {
            // A record lent by the previous save is judged by that save's stamp, not by the
            // device's. Otherwise a device at level 12 could push a wallet from a level 10 save
            // over the cloud's wallet of level 11.
            var origin = previous.GetValueOrDefault(key) == after[key] && !local.ContainsKey(key) ? StampOf(previous) : afterStamp;
            Expect(!origin.IsOlderThan(cloudStamp), $"the cloud's {key} is not replaced by an older one");
        }
    }

    /// <summary>
    /// Leaves out keys that the device holds, so joining the two sets never meets a duplicate key,
    /// which ToDictionary would reject. The version entry is not among Records and is never
    /// borrowed.
    /// </summary>
    private static Dictionary<string, string> Borrowed(Dictionary<string, string> local, Dictionary<string, string> previous) =>
        previous.Where(entry => !local.ContainsKey(entry.Key) && Records.Contains(entry.Key)).ToDictionary();

    // The game's own rule for how far a save has come: a missing record is a new game's, a time beyond the calendar none.
    private static SaveStamp StampOf(IReadOnlyDictionary<string, string> entries)
    {
        var level = entries.TryGetValue(Battle, out var battle) ? Json.Read<BattleSaveData.SaveData>(battle).levelId : 0;
        var time = entries.TryGetValue(Basic, out var basic) ? Json.Read<BasicParaSaveData.SaveData>(basic).LoginInternetTime : 0;
        return new(level, PackedDate.IsReadable(time) ? PackedDate.Decode(time) : DateTime.MinValue);
    }

    /// <summary>
    /// Throws instead of returning false, so that the failure names the rule that broke.
    /// </summary>
    private static void Expect(bool holds, string rule)
    {
        if (!holds)
        {
            throw new InvalidOperationException(rule);
        }
    }

    private sealed record Side(int Level, long Time, bool[] Holds, bool HasVersion)
    {
        /// <summary>
        /// The length of the mark goes into every record: 5 for local, 8 for previous, 6 for cloud.
        /// Two sides with the same level and time therefore still differ in text, which lets Holds
        /// tell where a record came from. Marks of equal length would defeat that.
        /// </summary>
        public Dictionary<string, string> Entries(string mark)
        {
            Dictionary<string, string> entries = new()
            {
                [Basic] = $$"""{"LoginInternetTime":{{Time}},"Today":{{mark.Length}},"TotalAdCount":{{Level}}}""",
                [Battle] = $$"""{"levelId":{{Level}},"BattleTimeScale":{{mark.Length}}}""",
                [Wallet] = $$"""{"currencyDict":{"2":{{mark.Length}}},"isInit":true}""",
                [Bag] = $$"""{"equipAutoIncreaseId":{{mark.Length}}}""",
            };
            var held = Records.Where((_, i) => Holds[i]).Select(key => (key, entries[key])).ToDictionary();
            if (HasVersion)
            {
                held[SaveFile.VersionKey] = "1";
            }

            return held;
        }

        /// <summary>
        /// The text generated for a record would show the array only as its type name; this lists
        /// the records held.
        /// </summary>
        public override string ToString() =>
            $"level {Level}, time {Time}, holds {string.Join(" ", Records.Where((_, i) => Holds[i]).Select(key => key.Split('.')[^1]))}";
    }

    private sealed record Case(Side Local, Side? Previous, Side Cloud, CopyKind Kind, int Spoilt)
    {
        // As a newer game may write them, at level 77.
        private static readonly string[] OfAnotherType =
        [
            """{"LoginInternetTime":"soon"}""", """{"levelId":77,"isFirst":"yes"}""", """{"currencyDict":[1]}""",
            """{"Equips":{}}""",
        ];

        /// <summary>
        /// What a correct reader should find in the copy. A record that WithNulls spoils counts as
        /// not held.
        /// </summary>
        public Dictionary<string, string> CloudRecords() =>
            Cloud.Entries(mark: "cloud!").Where(entry => Kind != CopyKind.WithNulls || entry.Key != Records[Spoilt]).ToDictionary();

        public string GameData()
        {
            var entries = Cloud.Entries(mark: "cloud!").ToDictionary(entry => entry.Key, entry => (string?)entry.Value);
            var spoilt = Records[Spoilt];
            // Setting an entry adds it where the cloud side did not hold it, so the damage is
            // present in every case of its kind.
            switch (Kind)
            {
                case CopyKind.WithNulls:
                    // Covers both forms of null: positions 0 and 2 get a JSON null, positions 1
                    // and 3 a string that contains the word null.
                    entries[spoilt] = Spoilt % 2 == 0 ? null : "null";
                    break;
                case CopyKind.NotBase64:
                    return "not Base64!";
                case CopyKind.NotAnObject:
                    // Valid Base64 and valid JSON, but an array, so only the check for an object
                    // can turn it down.
                    return Convert.ToBase64String("[1]"u8);
                case CopyKind.NewerVersion:
                    entries[SaveFile.VersionKey] = $"{SaveFile.Version + 1}";
                    break;
                case CopyKind.OddVersion:
                    entries[SaveFile.VersionKey] = "newest";
                    break;
                case CopyKind.DamagedEntry:
                    entries[spoilt] = "{\"levelId\":";
                    break;
                case CopyKind.MemberOfAnotherType:
                    // Each text is well-formed JSON for the record at the same position, with one
                    // member of a type that does not fit.
                    entries[spoilt] = OfAnotherType[Spoilt];
                    break;
            }

            return Convert.ToBase64String(Encoding.UTF8.GetBytes(Json.Write(entries)));
        }

        public override string ToString() => $"local ({Local}), previous ({Previous}), cloud ({Cloud}), {Kind} at {Records[Spoilt]}";
    }
}
