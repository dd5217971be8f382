using System.Text;
using System.Text.Json;

namespace Emberway.Game.App;

/// <summary>
/// What the launch makes of the device's save and the cloud copy. A record that one side lacks is taken from the other
/// rather than begun anew, and a copy that this game cannot read whole is kept as it is, for the game that wrote it.
/// </summary>
/// <param name="Entries">The device's save file from now on, which later uploads will carry.</param>
/// <param name="Notes">For the log: why the copy was kept, and where each record that the device lacked came from.</param>
/// <param name="Times">For the log: the two save times compared.</param>
public sealed record CloudSettlement(
    CloudVerdict Verdict, OrderedDictionary<string, string> Entries, IReadOnlyList<string> Notes, string Times = "")
{
    private static readonly string BasicKey = SaveFile.KeyOf(nameof(BasicParaSaveData));
    private static readonly string BattleKey = SaveFile.KeyOf(nameof(BattleSaveData));

    /// <param name="local">The device's entries, the borrowed ones among them.</param>
    /// <param name="borrowed">The records that the file lacked and the previous good version gave.</param>
    /// <param name="previous">The previous good version's entries.</param>
    /// <param name="gameData">The copy's Base64 text.</param>
    public static CloudSettlement Of(IReadOnlyDictionary<string, string> local, IReadOnlySet<string> borrowed,
        IReadOnlyDictionary<string, string> previous, string? gameData)
    {
        List<string> notes = [];
        OrderedDictionary<string, string> entries = new(local);
        if (ReadCopy(gameData, notes) is not { } cloud)
        {
            return new(CloudVerdict.KeepCloud, entries, notes);
        }

        // A copy without its battle or basic record says nothing of how far it has come, so it decides nothing.
        var cloudStamp = Has(cloud, BasicKey) && Has(cloud, BattleKey) ? StampOf(cloud, "cloud copy", notes) : (SaveStamp?)null;
        if (cloudStamp is { } copyStamp && borrowed.Count > 0
            && !copyStamp.IsOlderThan(StampOf(previous, SaveStore.PreviousFileName, notes)))
        {
            foreach (var key in borrowed.Where(cloud.ContainsKey))
            {
                entries[key] = cloud[key];
                notes.Add($"{key} comes from the cloud copy, which is no older than {SaveStore.PreviousFileName}.");
            }
        }

        // What the device lacks it takes before the two are compared, so that it is judged by what it does hold. A
        // device without any record is a new one, to which the copy comes as it should.
        var isNewDevice = !entries.Keys.Any(IsRecord);
        foreach (var (key, json) in cloud)
        {
            if (IsRecord(key) && entries.TryAdd(key, json) && !isNewDevice)
            {
                notes.Add($"The save has no {key}, which comes from the cloud copy.");
            }
        }

        var localStamp = StampOf(entries, "save", notes);
        var verdict = cloudStamp is { } stamp ? CloudDecision.Decide(localStamp, stamp) : CloudVerdict.LeaveBoth;
        var times = $"存档时间: 云{cloudStamp?.Time}  本地:{localStamp.Time}";
        if (verdict == CloudVerdict.TakeCloud)
        {
            OrderedDictionary<string, string> taken = new(cloud);
            foreach (var (key, json) in entries)
            {
                if (taken.TryAdd(key, json) && IsRecord(key))
                {
                    notes.Add($"The copy has no {key}, which is kept from this device.");
                }
            }

            return new(verdict, taken, notes, times);
        }

        return new(verdict, entries, notes, times);
    }

    /// <summary>The copy's entries, without those that are null; null for a copy that this game cannot read whole.</summary>
    internal static OrderedDictionary<string, string>? ReadCopy(string? gameData, List<string> notes)
    {
        OrderedDictionary<string, string?> read;
        try
        {
            read = Json.Read<OrderedDictionary<string, string?>>(Encoding.UTF8.GetString(Convert.FromBase64String(gameData ?? "")));
        }
        catch (Exception unreadable) when (unreadable is FormatException or JsonException)
        {
            notes.Add($"The cloud copy cannot be read: {unreadable.Message}");
            return null;
        }

        if (SaveFile.VersionOf(read) is not (>= 0 and <= SaveFile.Version))
        {
            notes.Add($"The cloud copy comes from a newer game: its save version is {read[SaveFile.VersionKey]}.");
            return null;
        }

        OrderedDictionary<string, string> entries = [];
        foreach (var (key, json) in read)
        {
            if (json is null or "null")
            {
                continue;
            }

            try
            {
                SaveFile.Check(key, json);
                entries[key] = json;
            }
            catch (JsonException unreadable)
            {
                notes.Add($"The cloud copy's {key} cannot be read by this game: {unreadable.Message}");
                return null;
            }
        }

        return entries;
    }

    /// <summary>A record that a save lacks counts as a new game's, and a time that no calendar holds as none.</summary>
    internal static SaveStamp StampOf(IReadOnlyDictionary<string, string> entries, string side, List<string> notes)
    {
        var level = entries.TryGetValue(BattleKey, out var battle) ? Json.Read<BattleSaveData.SaveData>(battle).levelId : 0;
        var packed = entries.TryGetValue(BasicKey, out var basic) ? Json.Read<BasicParaSaveData.SaveData>(basic).LoginInternetTime : 0;
        if (PackedDate.IsReadable(packed))
        {
            return new(level, PackedDate.Decode(packed));
        }

        notes.Add($"The {side}'s LoginInternetTime {packed} is no date and counts as none.");
        return SaveStamp.Unknown with { Level = level };
    }

    private static bool Has(IReadOnlyDictionary<string, string> entries, string key) => entries.ContainsKey(key);

    private static bool IsRecord(string key) => RecordKind.All.Any(kind => kind.Key == key);
}
