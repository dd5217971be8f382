/*
 * Wraps a dictionary that keeps insertion order and tells watchers of each change, naming the key
 * where just one entry is touched.
 */
namespace Emberway.Game.App;

public sealed class CDataModelMap<K, T> : IDataModel, IEnumerable<KeyValuePair<K, T>> where K : notnull
{
    private readonly OrderedDictionary<K, T> m_mapVal = [];

    public override int GetCount() => m_mapVal.Count;

    public T? GetValue(K key) => m_mapVal.GetValueOrDefault(key);

    public void Set(K key, T val)
    {
        // This must be read before the write, after which the key is always present.
        var isNew = !m_mapVal.ContainsKey(key);
        m_mapVal[key] = val;
        Dispatch(isNew ? new CEventAddOne(this, key) : new CEventChangeOne(this, key));
    }

    public void Remove(K key)
    {
        // Later entries move up one place for ElementAt, so the whole map is reported; a missing
        // key sends nothing.
        if (m_mapVal.Remove(key))
        {
            Dispatch(new CEventChangeAll(this));
        }
    }

    public override void Clear()
    {
        m_mapVal.Clear();
        Dispatch(new CEventRemoveAll(this));
    }

    public KeyValuePair<K, T> ElementAt(int index) => m_mapVal.GetAt(index);

    public IEnumerator<KeyValuePair<K, T>> GetEnumerator() => m_mapVal.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
