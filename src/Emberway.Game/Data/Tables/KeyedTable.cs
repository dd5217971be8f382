namespace Emberway.Game.Data;

/// <summary>The common kind of table: one file whose rows are kept by a key, in file order.</summary>
public abstract class KeyedTable<TSelf, TKey, TRow>(string file, Func<TRow, TKey> keyOf) : ConfigData<TSelf>
    where TSelf : KeyedTable<TSelf, TKey, TRow>, new()
    where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TRow> _rows = [];

    protected static OrderedDictionary<TKey, TRow> Rows => Table._rows;

    public override void Clear() => _rows.Clear();

    protected sealed override void StartLoadConfig() => LoadRows<TRow>(file, Add);

    /// <summary>A table that derives more from its rows does so here.</summary>
    protected virtual void Add(TRow row) => _rows.Add(keyOf(row), row);
}
