namespace Emberway.Game.Data;

/// <summary>All timing state. Dates are <see cref="PackedDate"/> values, as numbers or as text, unless noted.</summary>
public sealed class TimeSaveData
{
    /// <summary>The <see cref="IncomeTime"/> of a game whose first level is still to be won.</summary>
    public const int IncomeNotStarted = -1;

    public long LastLoginTime;
    public int LoginCount;

    /// <summary>When each time-limited gift that was offered ends; 0 once it is bought.</summary>
    public Dictionary<int, long> SuperGiftTimeDict = [];

    /// <summary>The moment up to which the clock has counted. Only the clock sets it.</summary>
    public string OfflineTime { get; set; } = "";

    /// <summary>Seconds of idle income since the last claim.</summary>
    public CDataModelInt IncomeTime { get; set; } = IncomeNotStarted;

    /// <summary>The next rollover, as plain ticks of local time.</summary>
    public long NewDayTime { get; set; } = Time.Now.Date.AddDays(1).Ticks;

    public string FreeRecruitTime { get; set; } = PackedDate.ToText(DateTime.UnixEpoch.Ticks);
    public string ColorRecruitChangeTime { get; set; } = PackedDate.ToText(PackedDate.Today);
    public int AdAwardCdTime { get; set; }
    public int AdIncomeCdTime { get; set; }
    public long NextWarOrderDay { get; set; } = PackedDate.Pack(Time.Now.Date.AddDays(Config.WAR_ORDER_DAY_INTERVAL));
}
