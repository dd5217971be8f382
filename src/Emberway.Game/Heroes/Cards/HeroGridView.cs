namespace Emberway.Game.Heroes;

/// <summary>The record behind one hero card. A <see cref="SaveId"/> of 0 is an empty place.</summary>
public sealed class HeroItemData(int saveId, int index, bool isSurvival = false, float hpPercent = 1, float ragePercent = 1)
{
    public int SaveId { get; set; } = saveId;
    public int Index { get; set; } = index;
    public bool IsSurvival { get; set; } = isSurvival;
    public float HpPercent { get; set; } = hpPercent;
    public float RagePercent { get; set; } = ragePercent;
}

public sealed class HeroCellContext
{
    public List<HeroItemData> ItemDataList { get; set; } = [];

    /// <summary>The owner's refresh, which sorts its list again and redraws the cards.</summary>
    public Action? CallBack { get; set; }

    public object? UI { get; set; }
}

public sealed class HeroGridView(string name, Func<HeroCellBase> detailCellPrefab, int columns)
    : BaseVirtualGridView<HeroItemData, HeroCellContext>(name, detailCellPrefab, columns)
{
    public void SetContext(object ui, List<HeroItemData> list, Action callBackUpdate) =>
        (Context.UI, Context.ItemDataList, Context.CallBack) = (ui, list, callBackUpdate);
}
