/*
 * Looks up task services through a cache that belongs to the current run and is tied to one save
 * object. A lookup asks the cache first and, on a miss, builds the service by name and stores it.
 * Each access goes through Cache, which drops both the services and the listeners once the save
 * object has been replaced, so a service must not be held across such a change.
 */
namespace Emberway.Game.Progression;

/// <summary>Finds the task services by name, in any letter case. A service is made on first use and lasts for the run.</summary>
public static class TaskLocator
{
    public const string SERVICE_MAIN_TASK = "MAIN_TASK";
    public const string SERVICE_DAILY_TASK = "DAILY_TASK";
    public const string SERVICE_WEEKLY_TASK = "WEEKLY_TASK";
    public const string SERVICE_SEVEN_TASK = "SEVEN_TASK";
    public const string SERVICE_NULL = "NULL";

    public static MainTaskService Main => (MainTaskService)GetService(SERVICE_MAIN_TASK);
    public static ActiveTaskService Daily => (ActiveTaskService)GetService(SERVICE_DAILY_TASK);
    public static ActiveTaskService Weekly => (ActiveTaskService)GetService(SERVICE_WEEKLY_TASK);
    public static SevenTaskService Seven => (SevenTaskService)GetService(SERVICE_SEVEN_TASK);

    internal static TaskCache Cache => Run.State<TaskCache>().ValidFor(TaskSaveData.instance.Data);

    public static ITaskService GetService(string serviceName)
    {
        var service = Cache.GetService(serviceName);
        if (service is null)
        {
            service = InitialTaskContext.Lookup(serviceName);
            Cache.AddService(service);
        }

        return service;
    }
}

internal sealed class TaskCache
{
    private readonly List<ITaskService> services = [];
    private TaskSaveData.SaveData? _boundSave;

    /// <summary>The services that progress is reported to.</summary>
    public List<ITaskService> Listeners { get; } = [];

    /// <summary>A wiped or downloaded save brings new progress records, and the old services would count past them.</summary>
    public TaskCache ValidFor(TaskSaveData.SaveData save)
    {
        // Compares by reference, not by content: changed values inside the same save keep the
        // services, and only a different object drops them.
        if (!ReferenceEquals(save, _boundSave))
        {
            _boundSave = save;
            services.Clear();
            // Cleared along with the services, or progress would still go to the dropped ones.
            // TaskUtils fills the empty list again at the next report.
            Listeners.Clear();
        }

        return this;
    }

    public ITaskService? GetService(string name) =>
        services.Find(service => service.GetName().Equals(name, StringComparison.OrdinalIgnoreCase));

    public void AddService(ITaskService service)
    {
        if (!services.Exists(cached => cached.GetName() == service.GetName()))
        {
            services.Add(service);
        }
    }
}

internal static class InitialTaskContext
{
    /// <summary>
    /// Upper-cases without regard to the player's locale, so "main_task" finds MAIN_TASK. An
    /// unknown name gives a NullTaskService, not null or an exception.
    /// </summary>
    public static ITaskService Lookup(string jndiName) => jndiName.ToUpperInvariant() switch
    {
        TaskLocator.SERVICE_MAIN_TASK => new MainTaskService(),
        TaskLocator.SERVICE_DAILY_TASK => new ActiveTaskService(TaskLocator.SERVICE_DAILY_TASK),
        TaskLocator.SERVICE_WEEKLY_TASK => new ActiveTaskService(TaskLocator.SERVICE_WEEKLY_TASK),
        TaskLocator.SERVICE_SEVEN_TASK => new SevenTaskService(),
        _ => new NullTaskService(),
    };
}
