/*
 * Describes what watchers of an IEventDispatcher receive. GetEventType separates data events from
 * UI events, and a data event then gives its finer kind through GetDataEventType and the model it
 * came from.
 */
namespace Emberway.Game.App;

public interface IEventBase
{
    /// <summary>1 for a data event, 2 for a UI event.</summary>
    int GetEventType();
}

public abstract record IDataEvent(IDataModel DataModel) : IEventBase
{
    public int GetEventType() => 1;

    public abstract int GetDataEventType();
}

/// <summary>
/// KeyID is the index for a CDataModelList and the key for a CDataModelMap.
/// </summary>
public sealed record CEventAddOne(IDataModel DataModel, object? KeyID) : IDataEvent(DataModel)
{
    public override int GetDataEventType() => 1;
}

/// <summary>
/// KeyID stays null when the model is a single value with no positions inside it.
/// </summary>
public sealed record CEventChangeOne(IDataModel DataModel, object? KeyID = null) : IDataEvent(DataModel)
{
    public override int GetDataEventType() => 2;
}

/// <summary>
/// Names a run of entries by its start and length instead of one key.
/// </summary>
public sealed record CEventAddRange(IDataModel DataModel, int Start, int Count) : IDataEvent(DataModel)
{
    public override int GetDataEventType() => 10;
}

public sealed record CEventChangeAll(IDataModel DataModel) : IDataEvent(DataModel)
{
    public override int GetDataEventType() => 100;
}

public sealed record CEventRemoveAll(IDataModel DataModel) : IDataEvent(DataModel)
{
    public override int GetDataEventType() => 101;
}

public sealed record CUIEvent(int UIEventID, Node Target) : IEventBase
{
    public int GetEventType() => 2;
}
