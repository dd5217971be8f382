namespace Emberway.Game.Match3;

/// <summary>What the end of a campaign battle leaves in the save.</summary>
internal static class CampaignProgress
{
    private const float SaveDelaySeconds = 0.1f;
    private const int FirstLevel = 1;

    public static void Record(bool isVictory)
    {
        var save = BattleSaveData.instance;
        var level = save.Data.levelId;
        if (isVictory && !LevelDataConfig.LevelConfigDict.ContainsKey(level))
        {
            Log.Info("到达最后一关  或者缺少关卡id :" + (level + 1));
            return;
        }

        EventTrackingUtil.SendCompleteLevelEvent(isVictory, level, save.Data.isFirst);
        if (isVictory)
        {
            Advance(level);
        }
        else
        {
            save.Data.isFirst = false;
        }

        save.SaveDelay(SaveDelaySeconds);
    }

    private static void Advance(int level)
    {
        // The result popup lets go once it has granted the rewards, so no save holds the level without them.
        SaveFile.HoldWrites();
        var data = BattleSaveData.instance.Data;
        (data.levelId, data.isFirst) = (level + 1, true);
        TaskUtils.UpdateValueAllService(TaskType.CompleteLevel, 0);
        TaskUtils.UpdateValueAllService(TaskType.CompleteChapter, 0);
        if (level == FirstLevel)
        {
            TimerSaveData.instance.ResetIncomeTimer();
        }

        RedPointManager.GetInstance().UpdateResult(RedPointManager.RedPointState.CrusadeAward);
        RedPointManager.GetInstance().UpdateResult(RedPointManager.RedPointState.SevenTarget);
    }
}
