namespace Emberway.Game.Data;

partial class TimerSaveData
{
    /// <summary>
    /// Rolls over once, however many midnights have passed. The next midnight is never moved back: after a clock that
    /// ran ahead is set right, the days that it showed have had their rollover and get none again.
    /// </summary>
    public void CheckNewDay()
    {
        if (Time.Now.Ticks >= Times.NewDayTime)
        {
            CheckNewWarOrder();
            SetNewDayData();
            CheckNewWeek();
        }
    }

    public void CheckNewWarOrder()
    {
        if (Time.Now > PackedDate.Decode(Times.NextWarOrderDay))
        {
            BusinessSaveData.instance.ResetWarOrder();
            Times.NextWarOrderDay = PackedDate.Pack(Time.Now.Date.AddDays(Config.WAR_ORDER_DAY_INTERVAL));
            SaveDelay();
        }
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
