/*
 * Supplies the watcher list and the base of the observable models. A model stores its change first
 * and then calls Dispatch, so a watcher that reads the model sees the new state.
 */
namespace Emberway.Game.App;

public class IEventDispatcher
{
    private readonly List<Action<IEventBase>> m_listSite = [];

    public void AddWatcher(Action<IEventBase>? site)
    {
        if (site is not null)
        {
            m_listSite.Add(site);
        }
    }

    /// <summary>
    /// Takes out the first match only, so a watcher added twice needs removing twice.
    /// </summary>
    public void RemoveWatcher(Action<IEventBase>? site) => m_listSite.Remove(site!);

    public void ClearAllWatcher() => m_listSite.Clear();

    /// <summary>
    /// Watchers run at once, in the order added. The count is read again on each step, so one added
    /// during a dispatch is also called. An exception leaves through the writer, unlike in
    /// FEventRegisterBase.
    /// </summary>
    public void Dispatch(IEventBase? evt)
    {
        for (var i = 0; evt is not null && i < m_listSite.Count; i++)
        {
            m_listSite[i](evt);
        }
    }
}

/// <summary>A value or collection that tells its watchers after each change.</summary>
public class IDataModel : IEventDispatcher
{
    public int Count => GetCount();

    public virtual void Clear() { }

    public virtual int GetCount() => 0;
}

/// <summary>Notifies on every write, even of the same value.</summary>
public abstract class CDataModelValue<T> : IDataModel
{
    public T? Data
    {
        get;
        set
        {
            field = value;
            Dispatch(new CEventChangeOne(this));
        }
    }
}

public sealed class CDataModelBool : CDataModelValue<bool>;

public sealed class CDataModelFloat : CDataModelValue<float>;

public sealed class CDataModelString : CDataModelValue<string>;

public sealed class CDataModelAny : CDataModelValue<object>;
