namespace Emberway.Game.Data;

partial class TimerSaveData
{
    /// <summary>Rolls over once, however many midnights have passed.</summary>
    public void CheckNewDay()
    {
        KeepNextMidnightNear();
        if (Time.Now.Ticks >= Times.NewDayTime)
        {
            CheckNewWarOrder();
            SetNewDayData();
            CheckNewWeek();
        }
    }

    /// <summary>
    /// The next rollover is never more than a day away, also when a clock that ran ahead set it. Seen at once after a
    /// start or a return, or a jump past midnight would move it on unseen.
    /// </summary>
    private void KeepNextMidnightNear()
    {
        var tomorrow = Time.Now.Date.AddDays(1).Ticks;
        if (Times.NewDayTime > tomorrow)
        {
            Times.NewDayTime = tomorrow;
            SaveDelay();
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

    /// <summary>Counts a login, once a calendar day.</summary>
    public void LoginGame()
    {
        if (PackedDate.Decode(Times.LastLoginTime).Date == Time.Now.Date)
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
