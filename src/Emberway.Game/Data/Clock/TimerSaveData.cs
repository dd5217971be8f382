namespace Emberway.Game.Data;

/// <summary>The timing record, and the game's one-second clock: idle income, cooldowns and the day's rollover.</summary>
public sealed partial class TimerSaveData : BaseSaveData<TimerSaveData, TimerSaveData.SaveData>
{
    private const int EquipBatchSeconds = 60;

    // A day short of the calendar's end, so that the next midnight can still be worked out.
    private static readonly long PlainTicksEnd = DateTime.MaxValue.Ticks - TimeSpan.TicksPerDay;

    private Ticker? _clock;

    // When the clock last counted, in real time: unknown before the run's first count.
    private long? _countedAt;
    private int _incomeCurrencyTimer;
    private int _incomeEquipTimer;

    public TimeSaveData Times => Data.TimeSaveData;

    /// <summary>
    /// The present on the game's count: the device's clock, unless that has been set back behind the moment counted up
    /// to, which then goes on in real time. Waits are measured on it, so that a clock set back makes none longer.
    /// </summary>
    public DateTimeOffset CountedNow
    {
        get
        {
            var now = Time.UtcNow;
            return PackedDate.TryParse(Times.OfflineTime, out var mark) && mark < 0 && PackedDate.Since(mark) is { Ticks: < 0 } ahead
                ? now - ahead
                : now;
        }
    }

    /// <summary>Since the last free recruitment, on the game's count; never less than nothing.</summary>
    public TimeSpan SinceFreeRecruit
    {
        get
        {
            var since = PackedDate.Since(PackedDate.Parse(Times.FreeRecruitTime)) + (CountedNow - Time.UtcNow);
            return since > TimeSpan.Zero ? since : TimeSpan.Zero;
        }
    }

    private int IncomeSecondsLeft => Times.IncomeTime == TimeSaveData.IncomeNotStarted
        ? 0
        : ReturnGiftDataConfig.GetCurLevelConfig().hookDuration * (int)TimeSpan.SecondsPerHour - Times.IncomeTime.Data;

    public override void ReOpenGame()
    {
        CatchUp();
        Ticker.NextFrame(CheckNewDay);
        EventManager.OnReOpenGame.BroadCastEvent();
    }

    public void ResetIncomeTimer()
    {
        Times.IncomeTime.Data = 0;
        SaveDelay();
    }

    public void SetFreeRecruitTime()
    {
        Times.FreeRecruitTime = PackedDate.ToText(PackedDate.At(CountedNow));
        SaveDelay();
    }

    public void SetChangeColorTime()
    {
        Times.ColorRecruitChangeTime = PackedDate.ToText(PackedDate.Today);
        SaveDelay();
    }

    public int GetRewardAdCd() => Times.AdAwardCdTime;

    public void SetRewardAdCd()
    {
        Times.AdAwardCdTime = Config.AWARD_AD_CD_TIME;
        SaveDelay();
    }

    public int GetIncomeAdCd() => Times.AdIncomeCdTime;

    public void SetIncomeAdCd()
    {
        Times.AdIncomeCdTime = Config.AD_INCOME_CD_TIME;
        SaveDelay();
    }

    public void ResetOfflineTime()
    {
        MarkCounted(TimeSpan.Zero);
        Save();
    }

    /// <summary>Accrues many seconds of idle income at once, up to the cap.</summary>
    public void AddIncomeTimer(int time)
    {
        var seconds = Math.Min(time, IncomeSecondsLeft);
        if (seconds <= 0)
        {
            return;
        }

        IncomeSaveData.instance.AddCurrency(seconds);
        IncomeSaveData.instance.AddEquip(seconds);
        Times.IncomeTime.Data += seconds;
        SaveDelay();
    }

    /// <summary>Accrues one second. The goods come in batches.</summary>
    public void UpdateIncomeTimer()
    {
        if (IncomeSecondsLeft <= 0)
        {
            return;
        }

        Times.IncomeTime.Data++;
        if (++_incomeCurrencyTimer >= Config.INCOME_REFRESH_TIME)
        {
            _incomeCurrencyTimer -= Config.INCOME_REFRESH_TIME;
            IncomeSaveData.instance.AddCurrency(Config.INCOME_REFRESH_TIME);
        }

        if (++_incomeEquipTimer >= EquipBatchSeconds)
        {
            _incomeEquipTimer -= EquipBatchSeconds;
            IncomeSaveData.instance.AddEquip(EquipBatchSeconds);
        }

        SaveWhenQuiet(1);
    }

    protected override void InitSaveData() => Data = new SaveData();

    protected override void LoadDone()
    {
        Data.TimeSaveData ??= new TimeSaveData();
        Times.SuperGiftTimeDict ??= [];
        RepairDates(new TimeSaveData());
        if (CatchUp() is > 0 and var offline)
        {
            Log.Info("离线时间：" + offline);
        }

        _clock ??= Ticker.Every(1, Tick, TimeBase.Real);

        // A day that the game starts on is its own at once: left to the first tick, a quit within that second would leave
        // it to a later run, perhaps on a clock set back to a day before it, which would then roll over in its place.
        Ticker.NextFrame(CheckNewDay);
    }

    private void RepairDates(TimeSaveData fresh)
    {
        if (Times.OfflineTime.Length > 0)
        {
            Times.OfflineTime = ReadableDate(Times.OfflineTime, fresh.OfflineTime, nameof(Times.OfflineTime));
        }

        Times.NewDayTime = Readable(Times.NewDayTime, static ticks => ticks >= 0 && ticks <= PlainTicksEnd, fresh.NewDayTime,
            nameof(Times.NewDayTime));
        Times.FreeRecruitTime = ReadableDate(Times.FreeRecruitTime, fresh.FreeRecruitTime, nameof(Times.FreeRecruitTime));
        Times.ColorRecruitChangeTime =
            ReadableDate(Times.ColorRecruitChangeTime, fresh.ColorRecruitChangeTime, nameof(Times.ColorRecruitChangeTime));
        Times.NextWarOrderDay = ReadableDate(Times.NextWarOrderDay, fresh.NextWarOrderDay, nameof(Times.NextWarOrderDay));
        Times.LastLoginTime = ReadableDate(Times.LastLoginTime, fresh.LastLoginTime, nameof(Times.LastLoginTime));
        foreach (var (gift, end) in Times.SuperGiftTimeDict.ToList())
        {
            Times.SuperGiftTimeDict[gift] = ReadableDate(end, 0, $"{nameof(Times.SuperGiftTimeDict)}[{gift}]");
        }
    }

    /// <summary>
    /// Pays for the time away. Within a run that is the real time since the last count, as the ticks pay it: a clock set
    /// forward while the game runs is no time away, and one set back holds nothing up. Between runs there is only the
    /// device's clock.
    /// </summary>
    private int CatchUp()
    {
        var away = _countedAt is { } counted
            ? (int)Math.Min(int.MaxValue, Time.RealSince(counted).TotalSeconds)
            : Global.GetOfflineTimeToInt(TimeType.Second, false);
        MarkCounted(TimeSpan.FromSeconds(Math.Max(0, away)));
        if (away > 0)
        {
            AddIncomeTimer(away);
            CoolDown(away);
            SaveDelay();
        }

        return away;
    }

    private void Tick()
    {
        MarkCounted(TimeSpan.FromSeconds(1));
        CheckNewDay();
        UpdateIncomeTimer();
        CoolDown(1);
        BountyTaskSaveData.instance.UpdateBountyTaskEndTime();
    }

    /// <summary>
    /// Moves the mark on by the time just counted, and up to the present. It never goes back: after the device's clock
    /// has been set back, the hours that it shows again were counted once already.
    /// </summary>
    private void MarkCounted(TimeSpan counted)
    {
        var now = PackedDate.Now;
        if (PackedDate.TryParse(Times.OfflineTime, out var mark) && mark < 0 && PackedDate.Since(mark) < counted)
        {
            now = mark + counted.Ticks;
        }

        Times.OfflineTime = PackedDate.ToText(now);
        _countedAt = Time.RealStamp;
    }

    private void CoolDown(int seconds)
    {
        Times.AdAwardCdTime = Math.Max(0, Times.AdAwardCdTime - seconds);
        Times.AdIncomeCdTime = Math.Max(0, Times.AdIncomeCdTime - seconds);
    }

    public sealed class SaveData
    {
        public TimeSaveData TimeSaveData = new();
    }
}
