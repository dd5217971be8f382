namespace Emberway.Game.Data;

/// <summary>A save record: made on first use from its entry in the save file, or else as in a new game.</summary>
public abstract class BaseSaveData<TRecord, TData> : ISaveRecord
    where TRecord : BaseSaveData<TRecord, TData>, new() where TData : class
{
    // With the driver's tick and a frame on top, a save that is re-armed for ever still fires within 1.5 s.
    private const float LongestPostponement = 1.35f;

    private readonly List<TData> _awaitingSeed = [];
    private bool _isCreated;
    private bool _isReadyDelay;
    private float _delayTimer;
    private double? _deadline;

    public static TRecord instance
    {
        get
        {
            var record = Run.State<TRecord>();
            if (!record._isCreated)
            {
                // Marked first: loading one record may reach another that asks for this one. Tracked whatever the load
                // does, because a record in use that is never saved would lose all that happens to it.
                record._isCreated = true;
                try
                {
                    record.ReLoadSave();
                }
                finally
                {
                    SaveFile.Track(record);
                    SaveUtil.DelaySaveActions.Add(record.DelaySaveStep);
                }
            }

            return record;
        }
    }

    public string saveKey { get; } = SaveFile.KeyOf(typeof(TRecord).Name);

    /// <summary>A wipe replaces this object, so do not keep it or its lists.</summary>
    public TData Data { get; protected set; } = null!;

    public bool IsSeedPending => _awaitingSeed.Contains(Data);

    public static bool HasInstance() => instance is not null;

    public string ToJson() => Json.Write(Data);

    /// <summary>Has this frame end with a write. Until the launch has settled the save, only a forced one does.</summary>
    public void Save(bool isForce = false)
    {
        if (isForce)
        {
            Log.Info("强制保存:" + saveKey);
        }
        else if (!Global.IsLoginLone)
        {
            return;
        }

        Log.Info("保存:" + saveKey);
        SaveFile.RequestWrite();
        (_delayTimer, _isReadyDelay, _deadline) = (0, false, null);
    }

    /// <summary>Arms a save, or starts an armed one's delay again.</summary>
    public void SaveDelay(float delay = 1)
    {
        SaveWhenQuiet(delay);
        _deadline ??= Time.RealElapsed + LongestPostponement;
    }

    public virtual void ClearSave()
    {
        InitSaveData();
        Save();
        LoadDone();
    }

    public void ReLoadSave()
    {
        if (SaveFile.Find(saveKey) is { } json)
        {
            ParseJsonString(json);
            LoadDone();
        }
        else
        {
            ClearSave();
        }
    }

    public virtual void ReOpenGame() { }

    public void DoNothing() { }

    /// <summary>Sets <see cref="Data"/> to that of a new game.</summary>
    protected abstract void InitSaveData();

    /// <summary>Repairs and start-up work, after a load and for a new game alike. It may run more than once.</summary>
    protected abstract void LoadDone();

    protected void ParseJsonString(string json) => Data = Json.Read<TData>(json);

    /// <summary>A field that cannot be read takes its new-game value, and the log says which.</summary>
    protected T Readable<T>(T value, Func<T, bool> isReadable, T fresh, string field)
    {
        if (isReadable(value))
        {
            return value;
        }

        Log.Warning($"{typeof(TRecord).Name}.{field} cannot be read ({value}) and starts as in a new game.");
        SaveDelay();
        return fresh;
    }

    /// <inheritdoc cref="Readable{T}"/>
    protected long ReadableDate(long packed, long fresh, string field) => Readable(packed, PackedDate.IsReadable, fresh, field);

    /// <inheritdoc cref="Readable{T}"/>
    protected string ReadableDate(string text, string fresh, string field) =>
        Readable(text, static text => PackedDate.TryParse(text, out _), fresh, field);

    /// <summary>Arms a save that re-arming may put off for good.</summary>
    protected void SaveWhenQuiet(float delay) => (_delayTimer, _isReadyDelay) = (delay, true);

    /// <summary>Applies a seed file when it arrives, unless the data it was meant for has been replaced by then.</summary>
    protected void RequestSeed<TSeed>(string name, Action<TSeed> apply)
    {
        var target = Data;
        _awaitingSeed.Add(target);
        AssetsUtils.LoadAsset<TextAsset>($"Assets/AssetsBundle/Configs/initSave/{name}.json", asset =>
        {
            _awaitingSeed.Remove(target);
            if (target == Data)
            {
                apply(Json.Read<TSeed>(asset?.Text ?? throw new FileNotFoundException($"The seed {name}.json is missing.")));
            }
        });
    }

    private void DelaySaveStep()
    {
        if (!_isReadyDelay)
        {
            return;
        }

        if (_delayTimer <= 0 || Time.RealElapsed >= _deadline)
        {
            Log.Info("延迟存档");
            Save();
        }
        else
        {
            _delayTimer -= SaveUtil.TickSeconds;
        }
    }
}
