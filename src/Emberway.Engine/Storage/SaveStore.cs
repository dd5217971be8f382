using System.Text;
using System.Text.Json;

namespace Emberway.Engine.Storage;

/// <summary>
/// The save file: one JSON object from key to text. Entries change in memory; a write replaces the whole file
/// atomically, off the frame's thread, and keeps the version before it.
/// </summary>
public sealed class SaveStore : IDisposable
{
    public const string FileName = "save.json";
    public const string PreviousFileName = "save.previous.json";

    private const float RetrySeconds = 2;

    // How .NET reports a full disk: the errno on Linux, the Win32 error as an HRESULT on Windows.
    private const int LinuxNoSpace = 28;
    private const int LinuxOverQuota = 122;
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsDiskFull = unchecked((int)0x80070070);

    private readonly string _folder;
    private readonly Action<string, string> _check;
    private OrderedDictionary<string, string> _entries = [];
    private Task _writing = Task.CompletedTask;
    private bool _hasChanges;

    // A damaged file that could not be moved is still in place: the first write that succeeds sets it aside.
    private volatile bool _isDamagedInPlace;

    /// <param name="check">Throws a <see cref="JsonException"/> for an entry whose text does not suit its key.</param>
    public SaveStore(string folder, Action<string, string> check)
    {
        (_folder, _check) = (folder, check);
        if (File.Exists(FilePath) && !TryLoad(FilePath))
        {
            Recover();
        }
    }

    /// <summary>Raised on the frame's thread when a write has ended: with its error, or null when it succeeded.</summary>
    public event Action<Exception?>? Attempted;

    public bool IsEmpty => _entries.Count == 0;

    private string FilePath => Path.Combine(_folder, FileName);
    private string PreviousPath => Path.Combine(_folder, PreviousFileName);

    public IReadOnlyDictionary<string, string> Entries => _entries;

    public string? Find(string key) => _entries.GetValueOrDefault(key);

    public void Set(string key, string text)
    {
        _hasChanges |= Find(key) != text;
        _entries[key] = text;
    }

    // A late save's file is large, and it is written often: as a string first, each write would hand the collector
    // twice its size again.
    public byte[] ToBytes() => Json.WriteUtf8(_entries);

    /// <summary>The entries of a copy of the file.</summary>
    /// <exception cref="JsonException">The copy or any of its entries does not parse.</exception>
    public OrderedDictionary<string, string> Parse(byte[] bytes)
    {
        var entries = Json.Read<OrderedDictionary<string, string>>(Encoding.UTF8.GetString(bytes));
        foreach (var (key, text) in entries)
        {
            _check(key, text ?? throw new JsonException($"The entry {key} is null."));
        }

        return entries;
    }

    /// <summary>Takes a copy's entries for its own. A copy that does not parse changes nothing.</summary>
    public void Replace(byte[] bytes) => Replace(Parse(bytes));

    /// <summary>Takes these entries for its own; they must be such as <see cref="Parse"/> gives.</summary>
    public void Replace(OrderedDictionary<string, string> entries) => (_entries, _hasChanges) = (entries, true);

    /// <summary>
    /// The entries of the version before the last write that suit their keys, one by one, so that a damaged entry
    /// costs only itself. None when there is no such file or it cannot be read.
    /// </summary>
    public OrderedDictionary<string, string> ReadPrevious()
    {
        OrderedDictionary<string, string> readable = [];
        if (!File.Exists(PreviousPath))
        {
            return readable;
        }

        try
        {
            foreach (var (key, text) in Json.Read<OrderedDictionary<string, string?>>(File.ReadAllText(PreviousPath)))
            {
                if (text is not null && Suits(key, text))
                {
                    readable[key] = text;
                }
            }
        }
        catch (Exception error) when (error is JsonException || IsFileError(error))
        {
            Log.Info($"{PreviousFileName} cannot be read: {error.Message}");
        }

        return readable;
    }

    /// <summary>Brings the file up to date. The task is that one attempt; a failure is logged and tried again.</summary>
    public Task Write()
    {
        if (_hasChanges || _writing.IsFaulted)
        {
            _hasChanges = false;
            var bytes = ToBytes();
            _writing = _writing.ContinueWith(_ => WriteFile(bytes), TaskScheduler.Default);
            Run.Current.Background.When(_writing, Report);
        }

        return _writing;
    }

    /// <summary>For when no further frame may come: blocks until the attempt has ended.</summary>
    public void WriteAndWait()
    {
        Task.WaitAny(_writing);
        Task.WaitAny(Write());
        if (_writing.Exception?.InnerException is { } error)
        {
            var complaint = $"The save file is not up to date: {error.Message}";
            Log.Warning(complaint);
            Log.Print(complaint, isError: true);
        }
    }

    public void Dispose() => Task.WaitAny(_writing);

    /// <summary>No room is left on the disk, or in the player's share of it.</summary>
    public static bool IsDiskFull(Exception error) =>
        error is IOException { HResult: LinuxNoSpace or LinuxOverQuota or WindowsDiskFull or WindowsHandleDiskFull };

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private bool Suits(string key, string text)
    {
        try
        {
            _check(key, text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void Report(Task attempt)
    {
        var error = attempt.Exception?.InnerException;
        if (error is null)
        {
            Attempted?.Invoke(null);
            return;
        }

        // The player is told of a full disk; anything else is a fault to look into.
        var complaint = $"The save file could not be written: {error.Message}";
        if (IsDiskFull(error))
        {
            Log.Warning(complaint);
        }
        else
        {
            Log.Error(complaint);
        }

        Ticker.After(RetrySeconds, () =>
        {
            // A later attempt has its own retry.
            if (attempt == _writing)
            {
                Write();
            }
        }, TimeBase.Real);
        Attempted?.Invoke(error);
    }

    private void WriteFile(byte[] bytes)
    {
        Directory.CreateDirectory(_folder);
        var draft = FilePath + ".tmp";
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        if (File.Exists(FilePath))
        {
            File.Replace(draft, FilePath, _isDamagedInPlace ? UnusedAsidePath() : PreviousPath);
        }
        else
        {
            File.Move(draft, FilePath);
        }

        _isDamagedInPlace = false;
    }

    private bool TryLoad(string path)
    {
        try
        {
            _entries = Parse(File.ReadAllBytes(path));
            return true;
        }
        catch (Exception error) when (error is JsonException || IsFileError(error))
        {
            Log.Warning($"{Path.GetFileName(path)} is damaged: {error.Message}");
            return false;
        }
    }

    private void Recover()
    {
        try
        {
            if (File.Exists(PreviousPath) && TryLoad(PreviousPath))
            {
                File.Replace(PreviousPath, FilePath, UnusedAsidePath());
                return;
            }

            foreach (var damaged in new[] { PreviousPath, FilePath }.Where(File.Exists))
            {
                File.Move(damaged, UnusedAsidePath());
            }
        }
        catch (Exception error) when (IsFileError(error))
        {
            _isDamagedInPlace = true;
            Log.Error($"The damaged save file could not be set aside: {error.Message}");
        }
    }

    private string UnusedAsidePath() => Enumerable.InfiniteSequence(1, 1)
        .Select(number => Path.Combine(_folder, $"save.damaged-{number}.json"))
        .First(path => !Path.Exists(path));
}
