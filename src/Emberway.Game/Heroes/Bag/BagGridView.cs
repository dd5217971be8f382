namespace Emberway.Game.Heroes;

/// <summary>One owned thing. For equipment the id is the piece's own, not its table row's.</summary>
public sealed class BagItemData(ItemType itemType, int id, int idx)
{
    public ItemType ItemType { get; } = itemType;
    public int Id { get; } = id;

    /// <summary>The place in the list before it was sorted.</summary>
    public int Idx { get; } = idx;

    /// <summary>How many are chosen as enhancement material.</summary>
    public int SelectedCount { get; set; }

    /// <summary>The whole units that can still be chosen.</summary>
    public int UnitsLeft => (ItemType == ItemType.Currency ? (int)Holdings.Of((CurrencyType)Id) : 1) - SelectedCount;
}

public sealed class BagContext
{
    public Action? BagUICallBack { get; set; }

    /// <summary>The enhancement preview is at the highest level, so nothing more can be chosen.</summary>
    public bool IsWillLvMax { get; set; }
}

public sealed class BagGridView(string name, Func<BagCell> buildCell, int columns)
    : BaseVirtualGridView<BagItemData, BagContext>(name, buildCell, columns)
{
    public void SetContext(Action callBackUpdate)
    {
        Context.BagUICallBack = callBackUpdate;
        Refresh();
    }

    public void SetIsWillLvMax(bool isLvMax)
    {
        Context.IsWillLvMax = isLvMax;
        Refresh();
    }
}
