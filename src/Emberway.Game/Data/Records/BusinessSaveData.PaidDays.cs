namespace Emberway.Game.Data;

partial class BusinessSaveData
{
    // Two months of days: a clock set back further than that finds the day's payment gone.
    private const int PaidDaysKept = 60;

    /// <summary>
    /// What was paid on today's date by the device's clock. A rollover on a day that the clock ran ahead to clears only
    /// that day's sum: once the clock is set right, the day that was paid on is still paid for.
    /// </summary>
    public float GetTodayPayment() => DayOf(PackedDate.Today)?.Paid ?? 0;

    public int GetSupplyGotLimit(int id) =>
        id == DailySupplyId ? DayOf(PackedDate.Today)?.DayGiftClaims ?? 0 : Data.SupplyGotLimitDict.GetValueOrDefault(id);

    public int AddSupplyGotLimit(int configID)
    {
        Change(() =>
        {
            Data.SupplyGotLimitDict[configID] = Data.SupplyGotLimitDict.GetValueOrDefault(configID) + 1;
            if (configID == DailySupplyId)
            {
                Today().DayGiftClaims++;
            }
        });
        return GetSupplyGotLimit(configID);
    }

    private void Pay(float price)
    {
        Data.Payment += price;
        Data.TodayPayment += price;
        Today().Paid += price;
    }

    private PaidDay? DayOf(long day) => Data.PaidDays.Find(paid => paid.Day == day);

    private PaidDay Today()
    {
        if (DayOf(PackedDate.Today) is { } today)
        {
            return today;
        }

        Data.PaidDays.Add(today = new PaidDay { Day = PackedDate.Today });
        if (Data.PaidDays.Count > PaidDaysKept)
        {
            Data.PaidDays.Remove(Data.PaidDays.MinBy(paid => PackedDate.Decode(paid.Day))!);
        }

        return today;
    }

    /// <summary>A save from before the days were kept had today's payment and day gifts up to the next rollover.</summary>
    private void RepairPaidDays()
    {
        Data.PaidDays ??= [];
        var claims = Data.SupplyGotLimitDict.GetValueOrDefault(DailySupplyId);
        if (Data.PaidDays.Count == 0 && (Data.TodayPayment > 0 || claims > 0))
        {
            Data.PaidDays.Add(new PaidDay { Day = PackedDate.Today, Paid = Data.TodayPayment, DayGiftClaims = claims });
        }
    }

    /// <summary>The payments and day-gift claims of one calendar day.</summary>
    public sealed class PaidDay
    {
        /// <summary>The packed local midnight.</summary>
        public long Day;

        public float Paid;
        public int DayGiftClaims;
    }
}
