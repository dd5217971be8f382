using System.Globalization;

namespace Emberway.Game.Data;

/// <summary>
/// The game's side of the save file. Records never write on their own: a frame in which any of them saved ends with
/// one write of them all, so the file is always one consistent moment and no action in it is half done.
/// </summary>
public static class SaveFile
{
    /// <summary>
    /// The shape of the records that this game writes. A save of a higher number comes from a newer game, whose
    /// records this one would cut down to what it knows, so it is never read as this game's. A save without it is 0.
    /// </summary>
    public const int Version = 1;

    public const string VersionKey = "Emberway.SaveVersion";

    // Only a safety net: a hold that nobody releases must not stop saving for the rest of the run.
    private const float LongestHold = 30;

    private static Session State => Run.State<Session>();

    public static string KeyOf(string recordName) => "Managers.Data.SaveData." + recordName;

    /// <summary>The save's version; null for a text that is no version.</summary>
    public static int? VersionOf(IReadOnlyDictionary<string, string?> entries) =>
        !entries.TryGetValue(VersionKey, out var text) ? 0
        : int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var version) ? version
        : null;

    /// <summary>Test-parses every entry. A damaged file is set aside in favour of the previous good version.</summary>
    public static void Open() => _ = State;

    /// <summary>A record's stored data, without creating the record; null when it has no entry.</summary>
    public static TData? Read<TData>(string recordName) where TData : class => ReadEntry<TData>(Find(KeyOf(recordName)));

    /// <summary>The same from a copy of the file, where an entry of JSON null also reads as null.</summary>
    /// <exception cref="System.Text.Json.JsonException">The copy or any of its entries does not parse.</exception>
    /// <exception cref="KeyNotFoundException">The copy has no entry for the record.</exception>
    public static TData? Read<TData>(string recordName, byte[] copy) where TData : class
    {
        var entries = Json.Read<Dictionary<string, string?>>(System.Text.Encoding.UTF8.GetString(copy));
        return entries.TryGetValue(KeyOf(recordName), out var json)
            ? ReadEntry<TData>(json is "null" ? null : json)
            : throw new KeyNotFoundException($"The copy has no {recordName}.");
    }

    /// <summary>
    /// Takes a copy's entries and reloads the records that exist. An entry that the copy lacks stays as it is here, so
    /// a partial copy costs nothing. A damaged copy throws and changes nothing.
    /// </summary>
    public static void Replace(byte[] copy)
    {
        var entries = State.Store.Parse(copy);
        foreach (var (key, json) in Entries.Where(entry => !entries.ContainsKey(entry.Key)))
        {
            Log.Warning($"The copy has no {key}, which is kept from this device.");
            entries[key] = json;
        }

        Adopt(entries);
    }

    /// <summary>The file's entries as they stand, with those taken from the previous good version.</summary>
    internal static IReadOnlyDictionary<string, string> Entries => State.Store.Entries;

    /// <summary>The records that the file lacked and the previous good version held, which it then gave.</summary>
    internal static IReadOnlySet<string> Borrowed => State.Borrowed;

    /// <summary>The readable entries of the previous good version, as they were when the file was opened.</summary>
    internal static IReadOnlyDictionary<string, string> Previous => State.Previous;

    /// <summary>Takes these entries, which must have passed the check of every record, and reloads the records.</summary>
    internal static void Adopt(OrderedDictionary<string, string> entries)
    {
        State.Store.Replace(entries);
        State.Store.Write();
        foreach (var record in Loaded.ToList())
        {
            record.ReLoadSave();
        }
    }

    /// <summary>
    /// Writes the file and hands over its bytes (null for an empty save) once that attempt has ended, however it
    /// ended. The frame is not blocked, except on pause and quit, when no other frame may come.
    /// </summary>
    public static void WriteThen(Action<byte[]?> then)
    {
        if (Run.Current.IsPaused || Run.Current.HasQuit)
        {
            WriteAndWait();
            then(Bytes());
        }
        else
        {
            State.Waiting.Add(then);
            RequestWrite();
        }
    }

    /// <summary>
    /// Call before the first change of an action that spans frames. Until <see cref="ReleaseWrites"/> the file keeps
    /// the present moment, also on pause and quit.
    /// </summary>
    public static void HoldWrites()
    {
        if (!IsHeld)
        {
            // Written now, or a change made just before would have to wait for the release.
            Capture();
            State.Store.Write();
            State.Hold = Ticker.After(LongestHold, () => Log.Warning("Saving was held and never released."));
        }
    }

    public static void ReleaseWrites() => State.Hold?.Stop();

    /// <summary>The records that exist, in the order of all-record operations.</summary>
    internal static IEnumerable<ISaveRecord> Loaded =>
        RecordKind.All.Select(kind => State.Records.GetValueOrDefault(kind.Key)).OfType<ISaveRecord>();

    private static bool IsHeld => State.Hold is { IsActive: true };

    internal static string? Find(string key) => State.Store.Find(key);

    internal static void Track(ISaveRecord record) => State.Records.Add(record.saveKey, record);

    internal static void RequestWrite() => State.IsWriteDue = true;

    internal static void WriteAndWait()
    {
        if (!IsHeld)
        {
            Capture();
        }

        State.Store.WriteAndWait();
    }

    private static TData? ReadEntry<TData>(string? json) where TData : class => json is null ? null : Json.Read<TData>(json);

    private static byte[]? Bytes() => State.Store.IsEmpty ? null : State.Store.ToBytes();

    private static void Capture()
    {
        State.Store.Set(VersionKey, Version.ToString(CultureInfo.InvariantCulture));
        foreach (var record in Loaded)
        {
            State.Store.Set(record.saveKey, record.ToJson());
        }
    }

    /// <exception cref="System.Text.Json.JsonException">The entry is not one that this game can read.</exception>
    internal static void Check(string key, string json)
    {
        if (RecordKind.All.FirstOrDefault(kind => kind.Key == key) is { } known)
        {
            Json.Read(json, known.DataType);
        }
        else if (key == VersionKey && VersionOf(new Dictionary<string, string?> { [key] = json }) is not (>= 0 and <= Version))
        {
            throw new System.Text.Json.JsonException($"The save's version {json} is not one that this game writes.");
        }
    }

    /// <summary>A record that the file lacks is taken from the previous good version, rather than begun anew.</summary>
    private static HashSet<string> Borrow(SaveStore store, OrderedDictionary<string, string> previous)
    {
        HashSet<string> borrowed = [];
        foreach (var kind in RecordKind.All)
        {
            if (store.Find(kind.Key) is null && previous.TryGetValue(kind.Key, out var json))
            {
                Log.Warning($"{SaveStore.FileName} has no {kind.Key}, which comes from {SaveStore.PreviousFileName}.");
                store.Set(kind.Key, json);
                borrowed.Add(kind.Key);
            }
        }

        return borrowed;
    }

    private static void EndFrame()
    {
        // A seed takes a frame to arrive; a new game without its starting goods is not worth keeping.
        if (!State.IsWriteDue || IsHeld || Loaded.Any(record => record.IsSeedPending))
        {
            return;
        }

        State.IsWriteDue = false;
        Capture();
        var attempt = State.Store.Write();
        foreach (var then in State.Waiting)
        {
            var bytes = Bytes();
            Run.Current.Background.When(attempt, _ => then(bytes));
        }

        State.Waiting.Clear();
    }

    private sealed class Session : IDisposable
    {
        public Session()
        {
            Run.Current.FrameEnded += EndFrame;
            Store.Attempted += new DiskFullNotice().Heard;
            // Read only for a gap: a late save's previous version is as large as the file.
            Previous = RecordKind.All.Any(kind => Store.Find(kind.Key) is null) ? Store.ReadPrevious() : [];
            Borrowed = Borrow(Store, Previous);
        }

        public SaveStore Store { get; } = new(Run.Current.Options.DataFolder, Check);
        public OrderedDictionary<string, string> Previous { get; }
        public HashSet<string> Borrowed { get; }
        public Dictionary<string, ISaveRecord> Records { get; } = [];
        public List<Action<byte[]?>> Waiting { get; } = [];
        public Ticker? Hold { get; set; }
        public bool IsWriteDue { get; set; }

        public void Dispose() => Store.Dispose();
    }
}
