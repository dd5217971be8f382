using System.Text;

namespace Emberway.Game.Data;

/// <summary>
/// The game's side of the save file. Records never write on their own: a frame in which any of them saved ends with
/// one write of them all, so the file is always one consistent moment and no action in it is half done.
/// </summary>
public static class SaveFile
{
    // Only a safety net: a hold that nobody releases must not stop saving for the rest of the run.
    private const float LongestHold = 30;

    private static Session State => Run.State<Session>();

    public static string KeyOf(string recordName) => "Managers.Data.SaveData." + recordName;

    /// <summary>Test-parses every entry. A damaged file is set aside in favour of the previous good version.</summary>
    public static void Open() => _ = State;

    /// <summary>A record's stored data, without creating the record; null when it has no entry.</summary>
    public static TData? Read<TData>(string recordName) where TData : class => ReadEntry<TData>(Find(KeyOf(recordName)));

    /// <summary>The same from a copy of the file, where an entry of JSON null also reads as null.</summary>
    /// <exception cref="System.Text.Json.JsonException">The copy or any of its entries does not parse.</exception>
    /// <exception cref="KeyNotFoundException">The copy has no entry for the record.</exception>
    public static TData? Read<TData>(string recordName, byte[] copy) where TData : class
    {
        var entries = Json.Read<Dictionary<string, string?>>(Encoding.UTF8.GetString(copy));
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
        foreach (var (key, json) in State.Store.Parse(State.Store.ToBytes()).Where(entry => !entries.ContainsKey(entry.Key)))
        {
            Log.Warning($"The copy has no {key}, which is kept from this device.");
            entries[key] = json;
        }

        State.Store.Replace(Encoding.UTF8.GetBytes(Json.Write(entries)));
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
        foreach (var record in Loaded)
        {
            State.Store.Set(record.saveKey, record.ToJson());
        }
    }

    private static void Check(string key, string json)
    {
        if (RecordKind.All.FirstOrDefault(kind => kind.Key == key) is { } known)
        {
            Json.Read(json, known.DataType);
        }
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
        }

        public SaveStore Store { get; } = new(Run.Current.Options.DataFolder, Check);
        public Dictionary<string, ISaveRecord> Records { get; } = [];
        public List<Action<byte[]?>> Waiting { get; } = [];
        public Ticker? Hold { get; set; }
        public bool IsWriteDue { get; set; }

        public void Dispose() => Store.Dispose();
    }
}
