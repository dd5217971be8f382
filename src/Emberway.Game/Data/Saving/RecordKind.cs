namespace Emberway.Game.Data;

/// <summary>One of the twelve save records, which can be described without creating it.</summary>
/// <param name="UploadDelay">Seconds until it saves when an upload is being prepared.</param>
internal sealed record RecordKind(string Key, Type DataType, Func<ISaveRecord> Get, float UploadDelay)
{
    /// <summary>In the order of every all-record operation. The clock is last: its catch-up feeds the others.</summary>
    public static readonly IReadOnlyList<RecordKind> All =
    [
        Of<BagSaveData, BagSaveData.SaveData>(1.0f),
        Of<BasicParaSaveData, BasicParaSaveData.SaveData>(0.5f),
        Of<BattleSaveData, BattleSaveData.SaveData>(0.6f),
        Of<BountyTaskSaveData, BountyTaskSaveData.SaveData>(1.1f),
        Of<BusinessSaveData, BusinessSaveData.SaveData>(0.4f),
        Of<FrequentSaveData, FrequentSaveData.SaveData>(0.3f),
        Of<IncomeSaveData, IncomeSaveData.SaveData>(0.7f),
        Of<RecruitSaveData, RecruitSaveData.SaveData>(0.2f),
        Of<ShopSaveData, ShopSaveData.SaveData>(0.8f),
        Of<SurvivalSaveData, SurvivalSaveData.SaveData>(1.2f),
        Of<TaskSaveData, TaskSaveData.SaveData>(1.3f),
        Of<TimerSaveData, TimerSaveData.SaveData>(0.9f),
    ];

    private static RecordKind Of<TRecord, TData>(float uploadDelay)
        where TRecord : BaseSaveData<TRecord, TData>, new() where TData : class =>
        new(SaveFile.KeyOf(typeof(TRecord).Name), typeof(TData), () => BaseSaveData<TRecord, TData>.instance, uploadDelay);
}
