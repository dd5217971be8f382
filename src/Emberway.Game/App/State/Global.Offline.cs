namespace Emberway.Game.App;

partial class Global
{
    /// <summary>The whole units that the game's clock has not counted yet; negative if the device's clock went back.</summary>
    /// <param name="doubleIncomeUse">Asks for seconds, whatever the unit.</param>
    public static int GetOfflineTimeToInt(TimeType type, bool doubleIncomeUse = false)
    {
        var counted = TimerSaveData.instance.Times.OfflineTime;
        if (string.IsNullOrEmpty(counted))
        {
            Log.Info("第一次登陆，没有保存离线时间");
            return 0;
        }

        var away = PackedDate.Since(PackedDate.Parse(counted));
        var total = (doubleIncomeUse ? TimeType.Second : type) switch
        {
            TimeType.Second => away.TotalSeconds,
            TimeType.Hour => away.TotalHours,
            _ => away.TotalMinutes,
        };
        return total is > int.MaxValue or < int.MinValue ? int.MinValue : (int)total;
    }
}
