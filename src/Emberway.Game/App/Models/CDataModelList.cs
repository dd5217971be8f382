/*
 * Wraps a list so that each change sends an event to the watchers after the list has been updated.
 * Changes that leave other positions alone name the index; those that can move elements report the
 * whole list as changed.
 */
namespace Emberway.Game.App;

public sealed class CDataModelList<T> : IDataModel, IEnumerable<T>
{
    private readonly List<T> m_listVal = [];

    public override int GetCount() => m_listVal.Count;

    /// <summary>
    /// An index outside the list gives the default value instead of throwing.
    /// </summary>
    public T? GetValue(int index) => m_listVal.ElementAtOrDefault(index);

    /// <summary>
    /// Returns false, with no event, when the index is outside the list; it does not extend it.
    /// </summary>
    public bool Set(T val, int index)
    {
        if (!Holds(index))
        {
            return false;
        }

        m_listVal[index] = val;
        Dispatch(new CEventChangeOne(this, index));
        return true;
    }

    public void Add(T val)
    {
        m_listVal.Add(val);
        Dispatch(new CEventAddOne(this, Count - 1));
    }

    /// <summary>
    /// Unlike Set and RemoveAt, an index outside 0 to Count throws. Later elements shift, hence the
    /// event for the whole list.
    /// </summary>
    public void Insert(int index, T val)
    {
        m_listVal.Insert(index, val);
        Dispatch(new CEventChangeAll(this));
    }

    public void RemoveAt(int index)
    {
        if (Holds(index))
        {
            m_listVal.RemoveAt(index);
            Dispatch(new CEventChangeAll(this));
        }
    }

    /// <summary>
    /// The event is sent even if the list was already empty.
    /// </summary>
    public override void Clear()
    {
        m_listVal.Clear();
        Dispatch(new CEventRemoveAll(this));
    }

    public void Sort(Comparison<T> comparison)
    {
        if (Count > 0)
        {
            m_listVal.Sort(comparison);
            Dispatch(new CEventChangeAll(this));
        }
    }

    public T? Find(Predicate<T> predicate) => m_listVal.Find(predicate);

    public int FindIndex(Predicate<T> predicate) => m_listVal.FindIndex(predicate);

    public IEnumerator<T> GetEnumerator() => m_listVal.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private bool Holds(int index) => index >= 0 && index < Count;
}
