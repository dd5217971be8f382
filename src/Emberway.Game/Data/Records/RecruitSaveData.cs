/*
 * Keeps one saved counter for each recruitment type, which starts over whenever it reaches the
 * configured guarantee.
 */
namespace Emberway.Game.Data;

/// <summary>For each kind of recruitment, the draws made towards its guaranteed hero.</summary>
public sealed class RecruitSaveData : BaseSaveData<RecruitSaveData, RecruitSaveData.SaveData>
{
    public int GetRecruitTimes(RecruitType type) => Data.recruitTimesDict.GetValueOrDefault((int)type);

    public void AddRecruitTimes(RecruitType type, int add)
    {
        // The remainder keeps surplus draws: were the guarantee at 50, a count of 45 plus 10 would
        // be stored as 5.
        Data.recruitTimesDict[(int)type] = (GetRecruitTimes(type) + add) % Config.AT_LEAST_S_TIMES;
        SaveDelay();
    }

    protected override void InitSaveData() => Data = new SaveData();

    protected override void LoadDone() { }

    public sealed class SaveData
    {
        public OrderedDictionary<int, int> recruitTimesDict = [];
    }
}
