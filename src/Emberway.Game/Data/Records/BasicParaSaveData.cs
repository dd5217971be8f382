namespace Emberway.Game.Data;

/// <summary>Small player-wide values: the tutorial's progress, today's boss result and the last server time.</summary>
public sealed class BasicParaSaveData : BaseSaveData<BasicParaSaveData, BasicParaSaveData.SaveData>
{
    // Guides from here on are triggered in play and are not resumed after a restart.
    private const int FirstTriggeredGuide = 1000;

    public void RefreshBossData() => (Data.BossAddLevel, Data.BossCurLevelRestHurt) = (0, 0);

    protected override void InitSaveData() =>
        Data = new SaveData { guideStepId = 1, Today = -1, SoundSwitch = true, MusicSwitch = true };

    protected override void LoadDone()
    {
        Data.LoginInternetTime = Global.LoginInternetTime;
        Data.completeGuideIds ??= [];
        if (Data.guideStepId >= FirstTriggeredGuide)
        {
            Data.guideStepId = -1;
        }
    }

    public sealed class SaveData
    {
        /// <summary>The pending step of the tutorial, or -1.</summary>
        public int guideStepId { get; set; }

        public List<int> completeGuideIds { get; set; } = [];
        public int DoubleEarnAdCount { get; set; }
        public int RecruitAdWatchCount { get; set; }
        public int Today { get; set; }
        public bool SoundSwitch { get; set; }
        public bool MusicSwitch { get; set; }
        public int TotalAdCount { get; set; }
        public int TotalCompleteGameCount { get; set; }
        public int FreeBullion { get; set; }
        public int BossAddLevel { get; set; }
        public int BossCurLevelRestHurt { get; set; }

        /// <summary>A packed date. The launch compares it with the cloud copy's.</summary>
        public long LoginInternetTime { get; set; }
    }
}
