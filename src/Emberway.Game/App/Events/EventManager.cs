/*
 * Gives game code one static place to find the events it subscribes to or broadcasts. Each
 * property fetches the Table from Run.State on every read, so the events belong to the run and not
 * to this class. They are handed out as FEvent, the type with the public broadcast method, so
 * whoever reads a property can raise the event as well as listen.
 */
namespace Emberway.Game.App;

/// <summary>The game-wide events. <see cref="OnCurrencyChanged"/> carries the amount added, not the new balance.</summary>
public static class EventManager
{
    public static FEvent OnUpdateTask => Run.State<Table>().OnUpdateTask;
    public static FEvent<CurrencyType, float> OnCurrencyChanged => Run.State<Table>().OnCurrencyChanged;
    public static FEvent OnIncomeCurrencyChanged => Run.State<Table>().OnIncomeCurrencyChanged;
    public static FEvent OnIncomeEquipChanged => Run.State<Table>().OnIncomeEquipChanged;
    public static FEvent<ShopType> OnUpdateShop => Run.State<Table>().OnUpdateShop;
    public static FEvent<int> OnUpdateBountyTask => Run.State<Table>().OnUpdateBountyTask;
    public static FEvent<List<int>> OnRemoveBountyTasks => Run.State<Table>().OnRemoveBountyTasks;
    public static FEvent OnNewDay => Run.State<Table>().OnNewDay;
    public static FEvent OnNewWeek => Run.State<Table>().OnNewWeek;
    public static FEvent OnReOpenGame => Run.State<Table>().OnReOpenGame;
    public static FEvent OnPowerChanged => Run.State<Table>().OnPowerChanged;

    /// <summary>
    /// Being private, the table can be reached only through the properties above. The fields are
    /// readonly, so an event object stays the same for the table's whole life and its handlers are
    /// not lost to a replacement.
    /// </summary>
    private sealed class Table
    {
        public readonly FEvent OnUpdateTask = new();
        public readonly FEvent<CurrencyType, float> OnCurrencyChanged = new();
        public readonly FEvent OnIncomeCurrencyChanged = new();
        public readonly FEvent OnIncomeEquipChanged = new();
        public readonly FEvent<ShopType> OnUpdateShop = new();
        public readonly FEvent<int> OnUpdateBountyTask = new();
        public readonly FEvent<List<int>> OnRemoveBountyTasks = new();
        public readonly FEvent OnNewDay = new();
        public readonly FEvent OnNewWeek = new();
        public readonly FEvent OnReOpenGame = new();
        public readonly FEvent OnPowerChanged = new();
    }
}
