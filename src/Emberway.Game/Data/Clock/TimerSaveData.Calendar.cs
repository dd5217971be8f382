namespace Emberway.Game.Data;

partial class TimerSaveData
{
    // A year of seasons: a clock set back further than that finds the season that it left.
    private const int SeasonsKept = 12;

    /// <summary>
    /// Rolls over once, however many midnights have passed. The next midnight is never moved back: after a clock that
    /// ran ahead is set right, the days that it showed have had their rollover and get none again. The season is looked
    /// at every second, since a clock set right may be back in one that ends before the next new day.
    /// </summary>
    public void CheckNewDay()
    {
        CheckNewWarOrder();
        if (Time.Now.Ticks >= Times.NewDayTime)
        {
            SetNewDayData();
            CheckNewWeek();
        }
    }

    /// <summary>
    /// Ends the season once its last day is past. A clock set back into a season that had ended brings it back as it
    /// stood, and one set forward again brings back the season that it left, so that what was paid for ends on its day
    /// and a season is never begun twice.
    /// </summary>
    public void CheckNewWarOrder()
    {
        var pass = BusinessSaveData.instance;
        var (ended, later) = (pass.Data.EndedWarOrders, pass.Data.LaterWarOrders);
        while (true)
        {
            if (ended.Count > 0 && Time.Now <= PackedDate.Decode(ended[^1].End))
            {
                later.Add(pass.TakeWarOrder(Times.NextWarOrderDay));
                Resume(pass, ended);
            }
            else if (Time.Now > PackedDate.Decode(Times.NextWarOrderDay))
            {
                ended.Add(pass.TakeWarOrder(Times.NextWarOrderDay));
                if (ended.Count > SeasonsKept)
                {
                    ended.RemoveAt(0);
                }

                if (later.Count > 0)
                {
                    Resume(pass, later);
                }
                else
                {
                    pass.ResetWarOrder();
                    Times.NextWarOrderDay = PackedDate.Pack(Time.Now.Date.AddDays(Config.WAR_ORDER_DAY_INTERVAL));
                }
            }
            else
            {
                return;
            }

            SaveDelay();
        }
    }

    private void Resume(BusinessSaveData pass, List<BusinessSaveData.WarOrderSeason> seasons)
    {
        var season = seasons[^1];
        seasons.RemoveAt(seasons.Count - 1);
        pass.PutWarOrder(season);
        Times.NextWarOrderDay = season.End;
    }

    public void SetNewDayData()
    {
        Times.NewDayTime = Time.Now.Date.AddDays(1).Ticks;
        IncomeSaveData.instance.ResetAtOnceIncomeTimes();
        LoginGame();
        ShopSaveData.instance.RefreshShop();
        BountyTaskSaveData.instance.ResetFreeRefresh();
        BountyTaskSaveData.instance.RefreshTask(isNewDay: true);
        SurvivalSaveData.instance.Refresh();
        BasicParaSaveData.instance.RefreshBossData();
        BusinessSaveData.instance.RefreshNewDayData();
        EventManager.OnNewDay.BroadCastEvent();
        SaveDelay();
    }

    public void CheckNewWeek()
    {
        if (Time.Now.DayOfWeek == DayOfWeek.Monday)
        {
            SetNewWeekData();
        }
    }

    public void SetNewWeekData() => EventManager.OnNewWeek.BroadCastEvent();

    /// <summary>Counts a login on a day later than any counted before, so that a clock set back counts none.</summary>
    public void LoginGame()
    {
        if (PackedDate.Decode(Times.LastLoginTime).Date >= Time.Now.Date)
        {
            return;
        }

        Times.LastLoginTime = PackedDate.Today;
        Times.LoginCount++;
        TaskSaveData.instance.CheckDate();
        TaskUtils.UpdateValueAllService(TaskType.Login, 1);
        TaskUtils.UpdateValueAllService(TaskType.LoginDays, 0);
        SaveDelay();
    }
}
